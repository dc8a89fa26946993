namespace Quelmora;

/// <summary>The avatars and frames that the player owns.</summary>
public sealed class Profile
{
    public List<int> Avatar = [0];
    public List<int> Frame = [0];
}

/// <summary>The backgrounds, screw skins and boards that the player owns.</summary>
public sealed class Skin
{
    public List<int> bg = [0];
    public List<int> bolt = [0];
    public List<int> board = [0];
}

/// <summary>Counts of the older calendar's levels, and of the first to fourth wheel spins of a day.</summary>
public sealed class Record
{
    public int dailyCount;
    public int tsDailyCount;
    public int fullDailyCount;
    public int regularWheelCount;
    public int goldenWheelCount;
    public int diamondWheelCount;
    public int supremeWheelCount;
}
