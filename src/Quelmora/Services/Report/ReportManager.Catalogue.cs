/*
 * Turns moments of play into named analytics events. FullAds, VideoAds and LevelPass each fan one
 * moment out into several events, through methods that can also be called alone. Nothing is sent
 * from here: the events go through Add into the queue, and OnTiktok sends them later, one at a
 * time. Level, ad types and test modes are read at the call, so they must be up to date before it.
 */
namespace Quelmora;

// Every analytics event of the game. "Level" is GameData.Level when the event is queued.
public static partial class ReportManager
{
    /// <summary>
    /// Whole-number division puts a hundred levels in a group: level 99 gives "group0", 100 gives
    /// "group1". It serves as the parameter's name, with the level as its value.
    /// </summary>
    private static string Group => $"group{GameData.Level / 100}";

    /// <summary>
    /// Only the presence of the key counts, not what is stored under it.
    /// </summary>
    private static bool InLeaderboardTest => Prefs.HasKey(Strategy.TestLeaderboard);

    private static bool InHoleColorTest => Prefs.HasKey(Strategy.TestHoleColor);

    /// <summary>
    /// A mode other than 0 or 1 gives an empty text. The event still goes out with its "Type"
    /// parameter then, because OnTiktok looks only at the parameter's name.
    /// </summary>
    private static string LeaderboardGroup => Strategy.leaderboardMode switch { 0 => "GamePage", 1 => "FinalPage", _ => "" };

    /// <summary>
    /// Used as a value in the ad events but as a parameter name in TestHoleColorLevelPassed, where
    /// an empty text needs a case of its own.
    /// </summary>
    private static string HoleColorGroup => Strategy.holeColorMode switch { 0 => "Black", 1 => "White", _ => "" };

    /// <summary>An interstitial was shown.</summary>
    public static void FullAds()
    {
        // One interstitial queues three events, and one more for each test the player is in, so
        // the queue needs three to five sends to get past it.
        FullAdsShow();
        FullAdsByLevel();
        FullAdsType();
        TestLeaderboardFullAds();
        TestHoleColorFullAds();
    }

    public static void FullAdsShow() => Add("FullAdsShow");

    public static void FullAdsByLevel() => Add("FullAdsByLevel", Group, GameData.Level);

    /// <summary>
    /// The type is turned into text now, so a later change of interType does not alter an event
    /// that is already waiting.
    /// </summary>
    public static void FullAdsType() => Add("FullAds", "Type", AdManager.interType.ToString());

    public static void TestLeaderboardFullAds()
    {
        if (InLeaderboardTest)
            Add("TestLeaderboardFullAds", "Type", LeaderboardGroup);
    }

    public static void TestHoleColorFullAds()
    {
        if (InHoleColorTest)
            Add("TestHoleColorFullAds", "Type", HoleColorGroup);
    }

    /// <summary>A rewarded ad was watched to its reward.</summary>
    public static void VideoAds()
    {
        VideoAdsShow();
        VideoAdsByLevel();
        VideoAdsType();
        TestLeaderboardVideoAds();
        TestHoleColorVideoAds();
    }

    public static void VideoAdsShow() => Add("VideoAdsShow");

    public static void VideoAdsByLevel() => Add("VideoAdsByLevel", Group, GameData.Level);

    public static void VideoAdsType() => Add("VideoAds", "Type", AdManager.rewardType.ToString());

    public static void TestLeaderboardVideoAds()
    {
        if (InLeaderboardTest)
            Add("TestLeaderboardVideoAds", "Type", LeaderboardGroup);
    }

    public static void TestHoleColorVideoAds()
    {
        if (InHoleColorTest)
            Add("TestHoleColorVideoAds", "Type", HoleColorGroup);
    }

    /// <summary>The newest classic level was won; Level has already moved on.</summary>
    public static void LevelPass()
    {
        // Both read the level after the win: the win that moves Level to 100 is counted under
        // "group1" and is already too late for the hole-colour event.
        LevelPassed();
        TestHoleColorLevelPassed();
    }

    public static void LevelPassed()
    {
        // The same number goes out twice, by group and ungrouped: at 250 as LevelPassed:group2:250
        // and NewLevelPassed:type:250.
        Add("LevelPassed", Group, GameData.Level);
        Add("NewLevelPassed", "type", GameData.Level);
    }

    /// <summary>Goes without a parameter while the player is in no hole-colour group.</summary>
    public static void TestHoleColorLevelPassed()
    {
        if (!InHoleColorTest || GameData.Level >= 100)
            return;
        // OnTiktok sends an event with an empty parameter name bare, so a level passed along with
        // it would not arrive.
        if (HoleColorGroup is "")
            Add("TestHoleColorLevelPassed");
        else
            Add("TestHoleColorLevelPassed", HoleColorGroup, GameData.Level);
    }

    /// <summary>A classic level was lost.</summary>
    public static void LevelFail() => LevelFailed();

    public static void LevelFailed() => Add("LevelFailed", Group, GameData.Level);

    public static void GameCountAfterAds() => Add("GameCountAfterAds");

    public static void FullAdsIsReady(bool ready) => Add("FullAdsIsReady", "state", ready ? "yes" : "no");

    public static void FullAdsIsReadyAfterFirstShow(bool ready)
    {
        // Queues nothing until an interstitial was shown in this run; Reset clears the flag on
        // boot.
        if (FirstShowed)
            Add("FullAdsIsReadyAfterFirstShow", "state", ready ? "yes" : "no");
    }

    public static void NetworkConnect(bool on) => Add("NetworkConnect", "state", on ? "on" : "off");

    public static void NetworkUseable(bool on) => Add("NetworkUseable", "state", on ? "on" : "off");

    /// <summary>A step of a level in the run that began straight in the game: "Enter", "Start", "Pass" or "Next".</summary>
    public static void PlayerFirstPathNode(int level, string type)
    {
        // The level counts from zero and the text from one: level 0 with "Enter" gives
        // "Game1_Enter".
        if (Splash.FirstIn)
            Add("PlayerFirstPathNode", "type", $"Game{level + 1}_{type}");
    }

    /// <summary>A prop was used, by its name: "Undo", "Time", "Screwdriver" or "Bomb".</summary>
    public static void OnUseProp(string prop) => Add("Props", "Type", prop);

    public static void RateStar(int num) => Add("RateStar", "star", num);

    public static void RateFiveStar() { }

    public static void TestLeaderboardPlayer(string name) => Add("TestLeaderboardPlayer", "Type", name);

    public static void TestHoleColorPlayer(string name) => Add("TestHoleColorPlayer", "Type", name);

    public static void TestLevelOrderPlayer(string name) { }

    public static void TestLevelOrderFullAds() { }

    public static void TestLevelOrderVideoAds() { }

    public static void TestLevelOrderLevelPassed() { }
}
