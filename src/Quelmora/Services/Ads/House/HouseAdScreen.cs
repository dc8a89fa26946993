/*
 * Keeps at most one banner in _banner and gives each full-screen ad a root of its own, both
 * persistent and scaled by CanvasMatch.
 */
using Quelmora.Device.Utility;

namespace Quelmora;

/// <summary>Draws the stand-in network's house ads in the game's own look: a slim banner and full-screen placards.</summary>
public sealed class HouseAdScreen : IAdScreen
{
    private Node? _banner;

    public void SetBanner(bool visible, int heightPixels, int placard)
    {
        if (!visible)
        {
            _banner?.Destroy();
            _banner = null;
            return;
        }
        // Turns device pixels into canvas units: with a canvas 1920 high on a 2400-pixel screen,
        // 150 pixels become 120. CanvasScaler.Reference steps in while screenSize has no height.
        var reference = ShareClass.screenSize.Y > 0 ? ShareClass.screenSize.Y : CanvasScaler.Reference.Y;
        var height = reference * heightPixels / Screen.Size.Height;
        // A living banner with the same placard stays, so repeated calls do not rebuild it.
        if (_banner?.Get<AdBanner>() is { } shown && shown.Placard == placard && _banner.IsAlive)
            return;
        _banner?.Destroy();
        _banner = Canvas.CreateRoot(Stage.Root, "AdBanner", DrawOrder.Ads).With(new CanvasMatch());
        _banner.Persistent = true;
        _banner.Add(new AdBanner(_banner, placard, height));
    }

    public void Present(FullScreenAd ad)
    {
        var root = Canvas.CreateRoot(Stage.Root, "FullScreenAd", DrawOrder.Ads + 10).With(new CanvasMatch());
        root.Persistent = true;
        root.Add(new FullScreenAdView(root, ad));
        // FullScreenAdView clears this on closing, if it is still its own node.
        App.Cover = root;
    }

    /// <summary>The ads of this run are drawn here.</summary>
    [ResetOnBoot]
    private static void Install() => Phone.Network.Screen = new HouseAdScreen();
}
