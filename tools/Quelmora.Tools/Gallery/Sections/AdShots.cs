/*
 * Lists the ad pictures for the gallery. Each shot starts from home, waits 1.5 seconds, then asks
 * AdManager for an ad or sends the player away, and the last wait picks the moment that is
 * captured.
 */
namespace Quelmora.Tools;

/// <summary>The house ads: the banner, both full-screen placards and the cover before an ad on return.</summary>
internal sealed class AdShots : IGallerySection
{
    public IEnumerable<Shot> Shots =>
    [
        Shot.FromHome("ad-banner", 5, player => player.Wait(1.5)),
        Shot.FromHome("ad-interstitial", 5, player =>
        {
            player.Wait(1.5);
            AdManager.Instance.TryShowInterstitial();
            player.Wait(0.5);
        }),
        Shot.FromHome("ad-interstitial-closable", 5, player =>
        {
            player.Wait(1.5);
            AdManager.Instance.TryShowInterstitial();
            // Same steps as the shot before, but 2.5 seconds after the request instead of 0.5, to
            // catch the ad's later state.
            player.Wait(2.5);
        }),
        Shot.FromHome("ad-rewarded", 5, player =>
        {
            player.Wait(1.5);
            AdManager.Instance.ShowReward();
            player.Wait(2.2);
        }),
        Shot.FromHome("ad-rewarded-earned", 5, player =>
        {
            player.Wait(1.5);
            AdManager.Instance.ShowReward();
            // Waits 5 seconds where "ad-rewarded" waits 2.2, so that the two differ only in how
            // far the ad has run.
            player.Wait(5);
        }),
        Shot.FromHome("ad-cover", 5, player =>
        {
            player.Wait(1.5);
            player.Away(61);
            player.Wait(0.5);
        }),
    ];
}
