namespace Quelmora;

/// <summary>The slim banner along the bottom edge: a made-up game's icon, name and line, on a strip of the workshop's wood.</summary>
public sealed class AdBanner : Component
{
    public AdBanner(Node root, int placard, float height)
    {
        Placard = placard;
        var strip = root.Child("Strip").With(new PointerTarget()).With(new Image { Sprite = Art.Get("Ads/Banner") });
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom);
        (strip.OffsetMin, strip.OffsetMax) = (Vector2.Zero, new Vector2(0, height));
        var side = height * 0.74f;
        strip.Icon(HouseArt.Icon(placard), side).At(Anchor.Left, 40 + side / 2, -2);
        var left = 60 + side + 20;
        var title = strip.Label(HouseArt.Title(placard), Ink.Dark, height * 0.38f).Aligned(Anchor.Left)
            .Stretched(left: left, top: height * 0.14f, right: 190, bottom: height * 0.5f);
        var line = strip.Label(HouseArt.Line(placard), Ink.Soft, Math.Max(Kit.SmallestText, height * 0.29f)).Aligned(Anchor.Left)
            .Stretched(left: left, top: height * 0.52f, right: 190, bottom: height * 0.1f);
        // One line each, shrunk to fit, in every language.
        title.Wraps = line.Wraps = false;
        var tag = strip.Image(Art.Ui("Pill")).Sized(120, height * 0.46f).At(Anchor.Right, -100, -2).Node;
        tag.Label("AdTag", Ink.Plain, Kit.SmallestText + 2).Sized(100, height * 0.4f);
    }

    public int Placard { get; }
}
