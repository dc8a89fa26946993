namespace Quelmora;

/// <summary>The occasion of the next interstitial; its name is the analytics text of the show.</summary>
public enum InterType
{
    FB_Ground = 0,
    NormalReset = 1,
    DailyReset = 2,
    NormalComplete = 3,
    DailyComplete = 4,
    NormalDefeated = 5,
    DailyDefeated = 6,
}
