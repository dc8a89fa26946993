namespace Quelmora;

/// <summary>The kinds of achievement, stored by number.</summary>
public enum AchievementID
{
    Level = 0,
    Bomb = 1,
    Time = 2,
    Screwdriver = 3,
    Undo = 4,
    SkinBG = 5,
    SkinBolt = 6,
    LogInto = 7,
    Regular = 8,
    Golden = 9,
    Diamond = 10,
    Supreme = 11,
    DailyGame = 12,
    DailyGameMonth = 13,
}
