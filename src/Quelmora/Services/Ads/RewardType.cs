namespace Quelmora;

/// <summary>What a rewarded ad was asked for. The name is also the analytics text of the view, so the spelling stays.</summary>
public enum RewardType
{
    Undo = 0,
    Time = 1,
    Screwdriver = 2,
    Bomb = 3,
    FreeSpinRewrad = 4,
    GoldenSpinReward = 5,
    DiamondSpinReward = 6,
    SupremeSpinReward = 7,
    GoldenSpin = 8,
    DiamondSpin = 9,
    SupremeSpin = 10,
    DailyGoalReward = 11,
    DailyChallengeReward = 12,
    GetThemeSkin = 13,
    ClearClaim = 14,
    UnlockHole = 15,
    SigninDouble = 16,
    ContinueGame = 17,
    CalendarReward = 18,
    CalendarPlay = 19,
    GetProfileSkin = 20,
}
