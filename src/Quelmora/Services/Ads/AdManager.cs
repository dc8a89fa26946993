namespace Quelmora;

/// <summary>
/// Decides when ads appear and hands rewards back to the game over "RewardFinish". Features call it as
/// <c>AdManager.Instance.OnAdBtnClick(RewardType.Bomb)</c>.
/// </summary>
public sealed class AdManager : MonoSingleton<AdManager>
{
    /// <summary>The purpose of the latest rewarded-ad request; every listener of "RewardFinish" compares it with its own.</summary>
    public static RewardType rewardType;

    /// <summary>The occasion of the next interstitial; callers set it just before <see cref="TryShowInterstitial"/>.</summary>
    public static InterType interType;

    /// <summary>The height to keep free at the bottom of the screen, in canvas units.</summary>
    public float BannerHeight => 0;

    /// <summary>Asks for an interstitial, which the spacing rules may refuse.</summary>
    public void TryShowInterstitial()
    {
    }

    /// <summary>Whether a rewarded ad is ready to be shown.</summary>
    public bool IsRewardLoaded() => false;

    /// <summary>A feature's rewarded-ad button.</summary>
    public void OnAdBtnClick(RewardType type)
    {
        rewardType = type;
        if (!IsRewardLoaded())
            GameTip.Send("No ads available", 3);
    }
}
