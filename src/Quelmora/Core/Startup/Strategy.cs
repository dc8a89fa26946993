namespace Quelmora;

/// <summary>The A/B test groups of this installation.</summary>
public static class Strategy
{
    public const string LevelOrderPlayer = "LevelOrderPlayerCanceled";
    public const string TestLeaderboard = "TestLeaderboardPlayer";
    public const string TestHoleColor = "TestHoleColorCanceled";

    /// <summary>The share of installations that stay outside the leaderboard test.</summary>
    private const float Untested = 0.19f;

    public static readonly int levelOrderMode = 3;
    public static readonly int holeColorMode = -1;

    public static string country = "";

    /// <summary>Where the leaderboard reaches the player: -1 no group, 0 on the game page, 1 on the result page.</summary>
    public static int leaderboardMode = -1;

    public static void FirstInstallInit()
    {
        country = GetISOCountryCode();
        if (Chance.Value >= Untested)
            LeaderboardTest();
    }

    public static void GetProperty() => leaderboardMode = Prefs.GetInt(TestLeaderboard, -1);

    public static string GetISOCountryCode()
    {
        var code = (ApplicationManager.Activity.getSystemService(Context.TELEPHONY_SERVICE) as ITelephonyManager)?.getNetworkCountryIso();
        return string.IsNullOrEmpty(code) ? "unknown" : code;
    }

    public static void LeaderboardTest() => ReportManager.TestLeaderboardPlayer(Draw(TestLeaderboard, "GamePage", "FinalPage"));

    public static void LevelOrderTest() => ReportManager.TestLevelOrderPlayer(Draw(LevelOrderPlayer, "Normal", "Style2", "Style3", "Style5"));

    public static void HoleColorTest() => ReportManager.TestHoleColorPlayer(Draw(TestHoleColor, "Black", "White"));

    /// <summary>Stores one of the groups by its number and answers its name.</summary>
    private static string Draw(string key, params string[] groups)
    {
        var group = Chance.Range(0, groups.Length);
        Prefs.SetInt(key, group);
        return groups[group];
    }

    [ResetOnBoot]
    private static void Reset() => (country, leaderboardMode) = ("", -1);
}
