/*
 * Groups plain starting values for a player: a Data object creates one UserInfo, one UserData and
 * one Stats, whose field initializers hold the defaults.
 */
namespace Quelmora.DynamicConfig;

/// <summary>A set of default player records.</summary>
public sealed class Data
{
    public UserInfo userInfo = new();
    public UserData userData = new();
    public Stats stats = new();
}

public sealed class UserData
{
    public int coin = 1000;
    public int gem = 10;
    public int level = 2;
}

public sealed class UserInfo
{
    public bool first;
    public bool sound = true;
    public bool notification = true;
    /// <summary>
    /// Drawn for each new instance, so two default records can differ in name.
    /// </summary>
    public string userName = GameData.GetRandomPlayerName();
    public int avatarIndex, frameIndex;
    /// <summary>
    /// Range takes a start and a count, so this lists 0 to 20.
    /// </summary>
    public List<int> unlockAvatar = [.. Enumerable.Range(0, 21)];
    public List<int> unlockFrame = [0, 1, 2, 3];
    public int strikerIndex, puckIndex, boardIndex, haloIndex;
}

public sealed class Stats
{
    public int played, won, winStreak, bestWinStreak, failStreak;
    public int chestCount = 2, dailyChestCount = 2;
    public int rewardADCount, interADCount;
}
