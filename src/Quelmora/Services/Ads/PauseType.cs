namespace Quelmora;

/// <summary>Why the app is about to lose the focus.</summary>
public enum PauseType
{
    None = 0,
    InterstitialAD = 1,
    RewardAD = 2,
    Rate = 4,
    PrivacyPolicy = 5,
    Email = 6,
}
