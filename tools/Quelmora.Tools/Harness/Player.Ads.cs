using Quelmora.Device.Utility;

namespace Quelmora.Tools;

public sealed partial class Player
{
    /// <summary>The full-screen ad in front of the game, if any.</summary>
    public static FullScreenAd? Ad => Phone.Network?.Showing;

    /// <summary>Waits until the ad network has a rewarded ad ready, as it has a second or two after the start.</summary>
    public void WaitForAds() => WaitUntil(() => AdManager.Instance.IsRewardLoaded(), what: "with a rewarded ad ready");

    /// <summary>Waits out and closes the interstitial that a result screen may bring up within two seconds; does nothing when none comes.</summary>
    public void DismissAd()
    {
        for (var frames = 0; Ad == null && frames < 120; frames++)
            Host.Step();
        if (Ad == null)
            return;
        WaitUntil(() => Ad!.CanClose, limit: 5, what: "able to close the ad");
        Click("CloseAd");
        Host.Step();
    }

    /// <summary>Watches the ad that has come up to its end, closes it, and lets the reward arrive.</summary>
    public void WatchAd()
    {
        WaitUntil(() => Ad != null, limit: 1, what: "showing an ad");
        Wait((Ad!.Format == AdFormat.Rewarded ? FullScreenAd.RewardAfter : FullScreenAd.InterstitialCloseAfter) + 0.1);
        Click("CloseAd");
        Host.Step();
    }
}
