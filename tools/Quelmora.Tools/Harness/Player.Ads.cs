using Quelmora.Device.Utility;

namespace Quelmora.Tools;

public sealed partial class Player
{
    /// <summary>The full-screen ad in front of the game, if any.</summary>
    public static FullScreenAd? Ad => Phone.Network?.Showing;

    /// <summary>Waits until the ad network has a rewarded ad ready, as it has a second or two after the start.</summary>
    public void WaitForAds() => WaitUntil(() => AdManager.Instance.IsRewardLoaded(), what: "with a rewarded ad ready");

    /// <summary>Watches the ad that has come up to its end, closes it, and lets the reward arrive.</summary>
    public void WatchAd()
    {
        WaitUntil(() => Ad != null, limit: 1, what: "showing an ad");
        Wait((Ad!.Format == AdFormat.Rewarded ? FullScreenAd.RewardAfter : FullScreenAd.InterstitialCloseAfter) + 0.1);
        Click("CloseAd");
        Host.Step();
    }
}
