namespace Quelmora.AchievementConfig;

// The daily goals, each paying 15 coins. A goal is built either by the roll, which draws its target now, or from its stored record.

public sealed class LevelAchievementD : AchievementEntityD
{
    public LevelAchievementD(AchievementID id) : base(id, 5 * Chance.Range(4, 7)) { }

    public LevelAchievementD(AchievementEntityD stored) : base(stored) { }

    public override void OnGoClick() => GoPlay();
}

public sealed class PropAchievementD : AchievementEntityD
{
    public PropAchievementD(AchievementID id) : base(id, Chance.Value < 0.5f ? 3 : 5) { }

    public PropAchievementD(AchievementEntityD stored) : base(stored) { }

    public override void OnGoClick() => GoPlay();
}

public sealed class CollectAchievementD : AchievementEntityD
{
    public CollectAchievementD(AchievementID id) : base(id, 1) { }

    public CollectAchievementD(AchievementEntityD stored) : base(stored) { }

    public override void OnGoClick() => GoPopup(PopupType.Theme);
}

public sealed class WheelAchievementD : AchievementEntityD
{
    public WheelAchievementD(AchievementID id) : base(id, 1) { }

    public WheelAchievementD(AchievementEntityD stored) : base(stored) { }

    public override void OnGoClick() => GoPopup(PopupType.Wheel);
}

public sealed class DailyGameAchievementD : AchievementEntityD
{
    public DailyGameAchievementD(AchievementID id) : base(id, 1) { }

    public DailyGameAchievementD(AchievementEntityD stored) : base(stored) { }

    public override void OnGoClick() => GoDaily();
}

/// <summary>A sign-in goal; the roll never draws it.</summary>
public sealed class ActionAchievementD : AchievementEntityD
{
    public ActionAchievementD(AchievementID id) : base(id, 1) { }

    public ActionAchievementD(AchievementEntityD stored) : base(stored) { }

    public override void OnGoClick() => GoPopup(PopupType.Signin);
}

/// <summary>A goal of levels that opens the next classic level; the roll never draws it.</summary>
public sealed class DailyAchievementD : AchievementEntityD
{
    public DailyAchievementD(AchievementID id) : base(id, 5 * Chance.Range(4, 7)) { }

    public DailyAchievementD(AchievementEntityD stored) : base(stored) { }

    public override void OnGoClick() => GoPlay();
}
