namespace Quelmora;

/// <summary>The pictures of the leaderboard, achievements, sign-in and wheel.</summary>
public static class RankArt
{
    public const string Folder = "Sprites/Progression/";

    public static Sprite? Get(string name) => Art.Get(Folder + name);

    public static Sprite? Avatar(int index) => Get($"Avatar{Math.Clamp(index, 0, ShareClass.AvatarCount - 1)}");

    public static Sprite? Frame(int index) => Get($"Frame{Math.Clamp(index, 0, ShareClass.FrameCount - 1)}");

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

    /// <summary>A picture and its frame on top, at one size.</summary>
    public static (Image Avatar, Image Frame) Head(this Node parent, float side)
    {
        var avatar = parent.Icon(Avatar(0), side);
        var frame = parent.Icon(Frame(0), side * 1.14f);
        return (avatar, frame);
    }
}
