/*
 * Builds the full-screen ad's nodes once, in the constructor, and keeps those that Update changes
 * on later frames: it turns the rays, pops the panel up, swaps the wait badge for the close button
 * and fills the reward bar.
 */
using Quelmora.Device.Utility;

namespace Quelmora;

public sealed partial class FullScreenAdView
{
    private readonly Node _rays;
    private readonly Node _panel;
    private readonly Button _close;
    private readonly Node _waitBadge;
    private readonly Text _waitText;
    /// <summary>
    /// This and the bar stay null unless the ad is rewarded, so Update tests for null before using
    /// them.
    /// </summary>
    private readonly Text? _rewardText;
    private readonly Image? _rewardBar;

    public FullScreenAdView(Node root, FullScreenAd ad)
    {
        _ad = ad;
        // The remainder keeps the index within Tones: placard 4 gives 4 % 3 = 1, Purple.
        var tone = HouseArt.Tones[ad.Placard % HouseArt.PlacardCount];
        root.Veil(0.86f);
        _rays = root.Image(Art.Get("Fx/Rays")).Sized(1900).At(0, 120).Tinted(Color.White.WithAlpha(0.16f)).Node;

        var tag = root.Image(Art.Ui("Pill")).Sized(150, 76).At(Anchor.TopLeft, 120, -110).Node;
        tag.Label("AdTag", Ink.Plain, 42).Sized(120, 60);

        _close = root.CloseButton(Close).Named("CloseAd").At(Anchor.TopRight, -110, -110);
        // Shares the close button's corner; Update shows one or the other, by CanClose.
        _waitBadge = root.Image(Art.Ui("BadgeWood")).Sized(112).At(Anchor.TopRight, -110, -110).Node;
        _waitText = _waitBadge.Text("", Ink.Light, 56).Sized(90, 70).At(0, 4);

        // Starts at 0.8, the scale from which Update's pop-in begins.
        var panel = _panel = root.Panel(940, 1320).At(0, 10).Scaled(0.8f);
        panel.Title(HouseArt.Title(ad.Placard), tone, 800).At(Anchor.Top, 0, -18);
        var poster = panel.Image(Art.Ui("Well")).Sized(840, 640).At(0, 150).Node;
        poster.Image(HouseArt.Poster(ad.Placard)).Sized(800, 600);
        panel.Label(HouseArt.Tagline(ad.Placard), Ink.Dark, 52).Sized(820, 150).At(0, -285);
        var ribbon = panel.Title("AdComingSoon", Tone.Go, 560).At(0, -480);
        ribbon.Scaled(0.9f);

        if (ad.Format != AdFormat.Rewarded)
            return;
        var reward = root.Child("Reward").Sized(820, 180).At(Anchor.Bottom, 0, 190);
        _rewardText = reward.Text("", Ink.Light, 50).Sized(820, 70).At(0, 50);
        _rewardBar = reward.Bar(760, 56, Tone.Gold).Tinted(Color.White);
        _rewardBar.Node.Parent!.At(0, -30);
        _rewardBar.FillAmount = 0;
    }
}
