namespace Quelmora;

/// <summary>
/// The nine colours of the daily board. They differ in lightness as well as in hue, so that no two are told apart by hue alone:
/// yellow and cyan are the lightest, violet and blue the darkest.
/// </summary>
public static class DailyPalette
{
    /// <summary>Top light, body, and the dark edge of each colour, by <see cref="ColorEnum"/>.</summary>
    private static readonly (uint Light, uint Body, uint Edge)[] Tones =
    [
        (0x6FA8FF, 0x2160D8, 0x0C2F7A),
        (0xB8F6FF, 0x43D3EC, 0x11788C),
        (0xA6EE7C, 0x3CA93A, 0x175E16),
        (0x8A919E, 0x4B5261, 0x1E222B),
        (0xFFC27A, 0xFF8420, 0x9A4200),
        (0xFFD3EC, 0xFF8CC6, 0xB0336F),
        (0xFF8A86, 0xD62B33, 0x6E0E14),
        (0xC3A4FF, 0x7646D8, 0x34167D),
        (0xFFF4A8, 0xFFD21F, 0xA07800),
    ];

    public static uint Light(ColorEnum color) => Tones[Index(color)].Light;

    public static uint Body(ColorEnum color) => Tones[Index(color)].Body;

    public static uint Edge(ColorEnum color) => Tones[Index(color)].Edge;

    public static string Hex(uint rgb) => $"#{rgb:X6}";

    private static int Index(ColorEnum color) => Math.Clamp((int)color, 0, Tones.Length - 1);
}
