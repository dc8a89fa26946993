using System.Globalization;
using System.Text;

namespace Quelmora;

/// <summary>
/// The picture of a block: tinted glass cut to the block's outline, with a bevelled rim, a sheen and a few scratches, so that the
/// screws and blocks behind it show through.
/// </summary>
public static class BlockArt
{
    private const float Unit = Sprite.UnitsPerWorldUnit, Margin = 10;
    private static readonly Dictionary<(int, ColorEnum, bool), Sprite> Made = [];

    /// <summary>The glass of a block, or its thin edge when <paramref name="edge"/> is set.</summary>
    public static Sprite Get(int id, ColorEnum color, bool edge = false)
    {
        if (!Made.TryGetValue((id, color, edge), out var sprite))
            Made[(id, color, edge)] = sprite = Draw(id, color, edge);
        return sprite;
    }

    private static Sprite Draw(int id, ColorEnum color, bool edge)
    {
        var outline = DailyBlockShapes.Outline(id);
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        var size = (max - min) * Unit + new Vector2(2 * Margin);
        var path = PathOf(outline, min, max);
        var (light, body, dark) = (DailyPalette.Hex(DailyPalette.Light(color)), DailyPalette.Hex(DailyPalette.Body(color)),
            DailyPalette.Hex(DailyPalette.Edge(color)));
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{size.X:0.#}" height="{size.Y:0.#}" data-pivot="{(-min.X * Unit + Margin) / size.X:0.####} {(-min.Y * Unit + Margin) / size.Y:0.####}">
            <defs>
              <linearGradient id="g" x1="0" y1="0" x2="0.3" y2="1">
                <stop offset="0" stop-color="{light}" stop-opacity="0.62"/>
                <stop offset="0.55" stop-color="{body}" stop-opacity="0.44"/>
                <stop offset="1" stop-color="{dark}" stop-opacity="0.58"/>
              </linearGradient>
              <linearGradient id="s" x1="0" y1="0" x2="1" y2="1">
                <stop offset="0" stop-color="#FFFFFF" stop-opacity="0.55"/>
                <stop offset="0.35" stop-color="#FFFFFF" stop-opacity="0.08"/>
                <stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/>
              </linearGradient>
              <clipPath id="c"><path d="{path}"/></clipPath>
            </defs>
            """);
        if (edge)
        {
            svg.Append(CultureInfo.InvariantCulture, $"""<path d="{path}" fill="none" stroke="{dark}" stroke-opacity="0.9" stroke-width="9" stroke-linejoin="round"/>""");
        }
        else
        {
            svg.Append(CultureInfo.InvariantCulture, $"""
                <path d="{path}" fill="url(#g)"/>
                <g clip-path="url(#c)">
                  <rect x="0" y="0" width="{size.X * 0.55f:0.#}" height="{size.Y:0.#}" fill="url(#s)" transform="skewX(-18)"/>
                  <path d="M {size.X * 0.62f:0.#} {size.Y * 0.2f:0.#} l {size.X * 0.12f:0.#} {size.Y * 0.1f:0.#} M {size.X * 0.2f:0.#} {size.Y * 0.72f:0.#} l {size.X * 0.08f:0.#} {size.Y * 0.05f:0.#}" stroke="#FFFFFF" stroke-opacity="0.35" stroke-width="3" stroke-linecap="round"/>
                  <path d="{path}" fill="none" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="10" transform="translate(3 4)"/>
                </g>
                <path d="{path}" fill="none" stroke="{dark}" stroke-width="6" stroke-linejoin="round"/>
                """);
        }
        svg.Append("</svg>");
        return Sprite.FromSvg($"DailyGame/Game/Block/{id}_{(int)color}{(edge ? "b" : "")}", svg.ToString());
    }

    private static string PathOf(Vector2[] outline, Vector2 min, Vector2 max) =>
        "M " + string.Join(" L ", outline.Select(point => string.Create(CultureInfo.InvariantCulture,
            $"{(point.X - min.X) * Unit + Margin:0.#} {(max.Y - point.Y) * Unit + Margin:0.#}"))) + " Z";
}
