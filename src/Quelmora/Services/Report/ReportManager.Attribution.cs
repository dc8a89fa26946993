namespace Quelmora;

// At six levels the attribution service learns that the player got there, but only when the play since the last milestone looks
// real: more level starts and more full-screen ads than the milestone's thresholds.
public static partial class ReportManager
{
    public const string MilestoneMarkKey = "ADjust_Level_Complete_{0}";

    private static readonly Dictionary<int, (int Starts, int Ads, string Token)> Milestones = new()
    {
        [30] = (12, 1, "61dqsa"),
        [60] = (26, 3, "ey4jut"),
        [150] = (80, 11, "tx7hal"),
        [250] = (89, 12, "ub3kez"),
        [500] = (224, 24, "wr52gf"),
        [750] = (224, 24, "oc8pyn"),
    };

    /// <summary>The milestone test, run once the newest level was won and Level has moved on.</summary>
    public static void AdjustReport()
    {
        var level = GameData.Level;
        if (!Milestones.TryGetValue(level, out var milestone))
            return;
        var (ads, starts) = (GameData.CompleteAdDisplayCount, GameData.CompleteLevelCount);
        GameData.CompleteAdDisplayCount = 0;
        GameData.CompleteLevelCount = 0;

        var parameter = $"levelcomplete{level}";
        var (enoughStarts, enoughAds) = (starts > milestone.Starts, ads > milestone.Ads);
        if (enoughStarts && enoughAds)
        {
            Add("AdjustStatus", parameter, "yes");
            ADjustLevelCompleteReport(level);
            return;
        }
        Add("AdjustStatus", parameter, "no");
        Add("MaybeCheat", parameter, (enoughStarts, enoughAds) switch
        {
            (false, false) => "bothnotenough",
            (false, true) => "levelsnotenough",
            _ => "adsnotenough",
        });
    }

    /// <summary>Sends a milestone's attribution event, once an install; the mark is stored first, so a failed send is not repeated.</summary>
    public static void ADjustLevelCompleteReport(int level)
    {
        if (!Milestones.TryGetValue(level, out var milestone))
            return;
        var key = string.Format(System.Globalization.CultureInfo.InvariantCulture, MilestoneMarkKey, level);
        if (Prefs.HasKey(key))
            return;
        Prefs.SetInt(key, 1);
        Phone.Attribution.Track(milestone.Token);
        Log.Info(key);
    }
}
