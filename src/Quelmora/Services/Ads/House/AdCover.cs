namespace Quelmora;

/// <summary>The card that tells a returning player that an ad is about to play, for the two seconds before it does.</summary>
[Template(Path)]
public sealed class AdCover : Component
{
    public const string Path = "Prefabs/ADCover";

    private readonly Node _reel;

    public AdCover(Node root)
    {
        root.Stretched().Veil(0.7f);
        var card = root.Panel(840, 640).At(0, 60);
        card.Title("AdComing", Tone.Blue, 620).At(Anchor.Top, 0, -18);
        _reel = card.Icon(Art.Get(HouseArt.Reel), 200).At(0, 50).Node;
        card.Label("AdComingText", Ink.Dark, 48).Sized(700, 140).At(0, -170);
    }

    /// <summary>The reel turns on real time, like everything about ads.</summary>
    protected override void Update() => _reel.Rotation -= 120 * Clock.RealDeltaTime;
}
