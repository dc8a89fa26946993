namespace Quelmora;

/// <summary>The slim banner along the bottom edge: a made-up game's icon, name and line, on a strip of the workshop's wood.</summary>
public sealed class AdBanner : Component
{
    public AdBanner(Node root, int placard, float height)
    {
        Placard = placard;
        var strip = root.Child("Strip").At(Anchor.Bottom, 0, 0).Pivoted(Anchor.Bottom).Sized(1080, height)
            .With(new PointerTarget()).With(new Image { Sprite = Art.Get("Ads/Banner") });
        var side = height * 0.74f;
        strip.Icon(HouseArt.Icon(placard), side).At(Anchor.Left, 40 + side / 2, -2);
        var left = 60 + side + 20;
        strip.Label(HouseArt.Title(placard), Ink.Dark, height * 0.36f).Aligned(Anchor.Left)
            .Stretched(left: left, top: height * 0.14f, right: 190, bottom: height * 0.5f);
        strip.Label(HouseArt.Tagline(placard), Ink.Soft, height * 0.27f).Aligned(Anchor.Left)
            .Stretched(left: left, top: height * 0.5f, right: 190, bottom: height * 0.12f);
        var tag = strip.Image(Art.Ui("Pill")).Sized(120, height * 0.46f).At(Anchor.Right, -100, -2).Node;
        tag.Label("AdTag", Ink.Plain, height * 0.27f).Sized(100, height * 0.4f);
    }

    public int Placard { get; }
}
