/*
 * Holds the pictures of avatars and frames and the rules that unlock them. HeadData.Load turns a
 * JSON list of paths into two sprite arrays, and the tables of UnlockCondition give the rule for
 * the same index; HeadItem.Init brings the two together. A condition stores no progress but reads
 * GameData whenever it is asked, so its answers follow the player's counters.
 */
namespace Quelmora;

/// <summary>The avatar and frame pictures, listed in "Sprites/HeadData" by path.</summary>
public sealed class HeadData
{
    /// <summary>
    /// The position in the array is the item's identity: ownership in GameData.Profile is looked up
    /// by this index, so reordering the list would give players other pictures.
    /// </summary>
    public Sprite?[] Avatars = [];
    public Sprite?[] Frames = [];

    public static HeadData Load(string path)
    {
        // A missing list throws here, and a list without the key "Avatars" or "Frames" throws on
        // the next line.
        var lists = Json.Read<Dictionary<string, string[]>>(AssetLibrary.Text(path) ?? throw new FileNotFoundException($"There is no list \"{path}\"."));
        return new HeadData { Avatars = [.. lists["Avatars"].Select(Art.Get)], Frames = [.. lists["Frames"].Select(Art.Get)] };
    }
}

/// <summary>What unlocks an avatar or a frame.</summary>
public enum EnumUnlockType
{
    Ad = 0,
    levels = 1,
    dailyChallenge = 2,
    dailyMission = 3,
    SignIn = 4,
}

/// <summary>The progress that one avatar or frame waits for, and whether it also asks for a rewarded ad once that is reached.</summary>
public sealed class UnlockCondition(EnumUnlockType type, int target, bool needAd)
{
    public int target = target;
    public string ShowText = "";
    public EnumUnlockType type = type;
    public bool needAd = needAd;

    /// <summary>The counter, kept between 0 and the target.</summary>
    public int Process => type == EnumUnlockType.Ad ? 0 : Math.Clamp(Counter, 0, Math.Max(target, 0));

    /// <summary>
    /// The zero for other types is only a fallback, since Process answers for Ad before it looks
    /// here.
    /// </summary>
    private int Counter => type switch
    {
        EnumUnlockType.levels => GameData.Level,
        EnumUnlockType.dailyChallenge => GameData.DailyLevel,
        EnumUnlockType.dailyMission => GameData.DailyFullCompeled,
        EnumUnlockType.SignIn => GameData.SigninDay,
        _ => 0,
    };

    /// <summary>
    /// An Ad item with target 0 is done at once (0 &gt;= 0), so needAd alone keeps it locked. For
    /// 15 levels, Level 14 gives false, while Level 40 is cut to 15 and gives true.
    /// </summary>
    public bool IsProcessDone() => Process >= target;

    /// <summary>Whether the item unlocks by itself.</summary>
    public bool CheckIsUnlocked() => IsProcessDone() && !needAd;

    /// <summary>
    /// The last arm serves SignIn. Process is already limited to the target, so the text can read
    /// 15/15 but not 40/15.
    /// </summary>
    public string GetShowText() => type switch
    {
        EnumUnlockType.Ad => LanguageService.Get("Unlock by watching a video"),
        EnumUnlockType.levels => LanguageService.Get("Unlock by completing {0}/{1} levels", Process, target),
        EnumUnlockType.dailyChallenge => LanguageService.Get("Unlock by completing {0}/{1} daily challenges", Process, target),
        EnumUnlockType.dailyMission => LanguageService.Get("Unlock by fully completing {0}/{1} daily goals", Process, target),
        _ => LanguageService.Get("Unlock by signing in for {0}/{1} days", Process, target),
    };

    /// <summary>
    /// Rows are matched to pictures by index, so a new avatar needs a row at the same place;
    /// HeadItem.Init logs an error and leaves the condition null for an index past the end. The
    /// rows at 11 to 14 unlock without an ad.
    /// </summary>
    public static readonly UnlockCondition[] Avatars =
    [
        new(EnumUnlockType.Ad, 0, true),
        new(EnumUnlockType.dailyChallenge, 3, true),
        new(EnumUnlockType.SignIn, 3, true),
        new(EnumUnlockType.dailyChallenge, 5, true),
        new(EnumUnlockType.levels, 15, true),
        new(EnumUnlockType.levels, 25, true),
        new(EnumUnlockType.dailyChallenge, 10, true),
        new(EnumUnlockType.dailyMission, 7, true),
        new(EnumUnlockType.Ad, 0, true),
        new(EnumUnlockType.Ad, 0, true),
        new(EnumUnlockType.dailyMission, 15, true),
        new(EnumUnlockType.SignIn, 2, false),
        new(EnumUnlockType.levels, 12, false),
        new(EnumUnlockType.dailyChallenge, 1, false),
        new(EnumUnlockType.dailyMission, 1, false),
        new(EnumUnlockType.dailyMission, 2, true),
        new(EnumUnlockType.SignIn, 7, true),
        new(EnumUnlockType.SignIn, 14, true),
        new(EnumUnlockType.levels, 50, true),
    ];

    /// <summary>
    /// Matched by index in the same way as the avatars. Here the rows at 9, 10, 14 and 15 unlock
    /// without an ad.
    /// </summary>
    public static readonly UnlockCondition[] Frames =
    [
        new(EnumUnlockType.Ad, 0, true),
        new(EnumUnlockType.dailyMission, 3, true),
        new(EnumUnlockType.dailyMission, 10, true),
        new(EnumUnlockType.levels, 30, true),
        new(EnumUnlockType.dailyChallenge, 3, true),
        new(EnumUnlockType.dailyChallenge, 10, true),
        new(EnumUnlockType.SignIn, 15, true),
        new(EnumUnlockType.levels, 70, true),
        new(EnumUnlockType.dailyMission, 20, true),
        new(EnumUnlockType.levels, 15, false),
        new(EnumUnlockType.dailyChallenge, 1, false),
        new(EnumUnlockType.SignIn, 5, true),
        new(EnumUnlockType.Ad, 0, true),
        new(EnumUnlockType.Ad, 0, true),
        new(EnumUnlockType.dailyMission, 1, false),
        new(EnumUnlockType.SignIn, 3, false),
    ];
}
