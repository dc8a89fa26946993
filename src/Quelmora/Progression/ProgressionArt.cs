/*
 * Finds sprites by name under one folder and picks the icon for each kind of achievement,
 * borrowing the prop pictures for the prop goals. Wheel icons are numbered by distance from
 * Regular, so Regular uses Wheel0 and the enum's order must match the sprite names. An unlisted id
 * gives null.
 */
namespace Quelmora;

/// <summary>The pictures of the leaderboard, achievements, sign-in and wheel.</summary>
public static class RankArt
{
    /// <summary>
    /// Ends with a slash because Get simply puts the name after it.
    /// </summary>
    public const string Folder = "Sprites/Progression/";

    public static Sprite? Get(string name) => Art.Get(Folder + name);

    /// <summary>The icon of an achievement's kind.</summary>
    public static Sprite? Achievement(AchievementID id) => id switch
    {
        AchievementID.Level => Get("Level"),
        AchievementID.Bomb => Art.Prop(PropType.Bomb),
        AchievementID.Time => Art.Prop(PropType.Time),
        AchievementID.Screwdriver => Art.Prop(PropType.Screwdriver),
        AchievementID.Undo => Art.Prop(PropType.Undo),
        AchievementID.SkinBG => Get("Picture"),
        AchievementID.SkinBolt => Get("Bolt"),
        AchievementID.LogInto => Get("CalendarBlue"),
        >= AchievementID.Regular and <= AchievementID.Supreme => Get($"Wheel{id - AchievementID.Regular}"),
        AchievementID.DailyGame => Get("Calendar"),
        AchievementID.DailyGameMonth => Get("CalendarGold"),
        _ => null,
    };
}
