namespace Quelmora;

/// <summary>The paints of buttons, titles and bars.</summary>
public enum Tone
{
    /// <summary>Green: the way on.</summary>
    Go,

    /// <summary>Coins and props.</summary>
    Gold,

    /// <summary>Neutral.</summary>
    Blue,

    /// <summary>Closing and leaving.</summary>
    Red,

    Purple,

    /// <summary>Bare wood: not chosen, or not available.</summary>
    Wood,
}

/// <summary>The colour of a text and of its outline.</summary>
public readonly record struct Ink(Color Fill, TextStyle Style = default)
{
    /// <summary>White with a dark outline, for pictures.</summary>
    public static readonly Ink Light = Outlined(Color.White, 0x5A2D12);

    /// <summary>Brown, for cream.</summary>
    public static readonly Ink Dark = new(Color.Hex(0x7A4A22));

    /// <summary>A quieter brown, for small print on cream.</summary>
    public static readonly Ink Soft = new(Color.Hex(0x9C6B3C));

    public static readonly Ink Gold = Outlined(Color.Hex(0xFFE27A), 0x7A3A08);

    /// <summary>Plain white, for pills.</summary>
    public static readonly Ink Plain = new(Color.White);

    /// <summary>White, outlined in the dark tone of the paint that it stands on.</summary>
    public static Ink On(Tone tone) => Outlined(Color.White, tone switch
    {
        Tone.Go => 0x24700F,
        Tone.Gold => 0xA9500A,
        Tone.Blue => 0x14529A,
        Tone.Red => 0x921E1E,
        Tone.Purple => 0x4A2596,
        _ => 0x7A4A22,
    });

    public static Ink Outlined(Color fill, uint outline) => new(fill, new TextStyle(Color.Hex(outline), OutlineWidth: 0.1f, Lip: 0.05f));
}

/// <summary>The drawing orders of the canvases. The boards' pieces lie between the backdrop and the HUD unless they are lifted.</summary>
public static class DrawOrder
{
    public const int Backdrop = -100;
    public const int Hud = 95;
    public const int Popups = 200;
    public const int Toast = 400;
    public const int Transition = 500;
    public const int Ads = 600;
}
