namespace Quelmora;

/// <summary>The pictures of the house ads: three made-up games of the workshop's own, each with a poster and an icon.</summary>
public static class HouseArt
{
    public const int PlacardCount = 3;

    public const string Reel = "Ads/Reel";

    /// <summary>The paint of each placard's title plank.</summary>
    public static readonly Tone[] Tones = [Tone.Blue, Tone.Purple, Tone.Gold];

    public static Sprite? Poster(int placard) => Art.Get($"Ads/Poster{placard % PlacardCount}");

    public static Sprite? Icon(int placard) => Art.Get($"Ads/Icon{placard % PlacardCount}");

    public static string Title(int placard) => $"AdTitle{placard % PlacardCount}";

    public static string Tagline(int placard) => $"AdTagline{placard % PlacardCount}";

    /// <summary>The short line of the banner.</summary>
    public static string Line(int placard) => $"AdLine{placard % PlacardCount}";
}
