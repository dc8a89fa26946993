/*
 * Draws a block's pictures as SVG text and turns them into sprites, each made once and then served
 * from a dictionary. Get gives the tinted glass, drawn by Draw and PathOf; Edge gives a rim whose
 * colours encode directions. Both start from DailyBlockShapes.Outline and work out the same size
 * and pivot, so that rim and glass line up; a change to that arithmetic belongs in both. World y
 * points up and picture y points down, so heights are flipped on the way.
 */
using System.Globalization;
using System.Text;

namespace Quelmora;

/// <summary>
/// The picture of a block: tinted glass cut to the block's outline, with a bevelled rim, a sheen and a few scratches, so that the
/// screws and blocks behind it show through.
/// </summary>
public static class BlockArt
{
    /// <summary>
    /// Margin leaves room on each side for the rim, whose stroke is centred on the outline and so
    /// reaches half of EdgeWidth, 6, beyond it.
    /// </summary>
    private const float Unit = Sprite.UnitsPerWorldUnit, Margin = 10;
    private const float EdgeWidth = 12;
    private static readonly Dictionary<(int, ColorEnum), Sprite> Made = [];
    /// <summary>
    /// Keyed by id alone, since the rim holds directions and no block colour.
    /// </summary>
    private static readonly Dictionary<int, Sprite> Edges = [];

    /// <summary>The glass of a block.</summary>
    public static Sprite Get(int id, ColorEnum color)
    {
        if (!Made.TryGetValue((id, color), out var sprite))
            Made[(id, color)] = sprite = Draw(id, color);
        return sprite;
    }

    /// <summary>
    /// The rim of a block's glass for the edge material: a band along the outline whose red and green hold the outward direction at
    /// each point, in the picture's axes (x right, y down, 0.5 for none), so that the material can light the side that faces up.
    /// </summary>
    public static Sprite Edge(int id)
    {
        if (Edges.TryGetValue(id, out var sprite))
            return sprite;
        var outline = DailyBlockShapes.Outline(id);
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        var size = (max - min) * Unit + new Vector2(2 * Margin);
        var points = outline.Select(point => new Vector2((point.X - min.X) * Unit + Margin, (max.Y - point.Y) * Unit + Margin)).ToArray();
        // Becomes twice the signed area, whose sign tells which way round the points run. The
        // outlines differ in this: Box runs counter-clockwise and comes out negative here because
        // y is flipped, while Plus runs clockwise and comes out positive.
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
            area += Cross(points[i], points[(i + 1) % points.Length]);
        var svg = new StringBuilder();
        // The pivot is the block's own origin as a fraction of the picture, from the left and from
        // the bottom. The invariant culture keeps decimal points, since a decimal comma would
        // break the SVG numbers.
        svg.Append(CultureInfo.InvariantCulture, $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{size.X:0.#}" height="{size.Y:0.#}" data-pivot="{(-min.X * Unit + Margin) / size.X:0.####} {(-min.Y * Unit + Margin) / size.Y:0.####}">
            """);
        for (var i = 0; i < points.Length; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Length]);
            // Neighbouring points must differ: a zero-length edge has no direction and Normalize
            // would give NaN.
            var along = Vector2.Normalize(b - a);
            // A quarter turn of the edge's direction, towards the side that the area's sign marks
            // as outside. The bottom edge of a Box runs along (1, 0) with a negative area, which
            // gives (0, 1), down in the picture, and so the stroke #80FF80.
            var outward = area > 0 ? new Vector2(along.Y, -along.X) : new Vector2(-along.Y, along.X);
            svg.Append(CultureInfo.InvariantCulture, $"""<line x1="{a.X:0.##}" y1="{a.Y:0.##}" x2="{b.X:0.##}" y2="{b.Y:0.##}" stroke="#{Channel(outward.X):X2}{Channel(outward.Y):X2}80" stroke-width="{EdgeWidth}" stroke-linecap="round"/>""");
        }
        svg.Append("</svg>");
        return Edges[id] = Sprite.FromSvg($"DailyGame/Game/BlockEdge/{id}b", svg.ToString());

        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - b.X * a.Y;

        // Maps -1 to 0, 0 to 128 and 1 to 255.
        static int Channel(float value) => (int)MathF.Round(Math.Clamp(value * 0.5f + 0.5f, 0, 1) * 255);
    }

    private static Sprite Draw(int id, ColorEnum color)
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
        // The clip keeps the skewed sheen and the two scratches inside the outline; their places
        // are fractions of the size, so they scale with the block.
        svg.Append(CultureInfo.InvariantCulture, $"""
            <path d="{path}" fill="url(#g)"/>
            <g clip-path="url(#c)">
              <rect x="0" y="0" width="{size.X * 0.55f:0.#}" height="{size.Y:0.#}" fill="url(#s)" transform="skewX(-18)"/>
              <path d="M {size.X * 0.62f:0.#} {size.Y * 0.2f:0.#} l {size.X * 0.12f:0.#} {size.Y * 0.1f:0.#} M {size.X * 0.2f:0.#} {size.Y * 0.72f:0.#} l {size.X * 0.08f:0.#} {size.Y * 0.05f:0.#}" stroke="#FFFFFF" stroke-opacity="0.35" stroke-width="3" stroke-linecap="round"/>
            </g>
            """);
        svg.Append("</svg>");
        return Sprite.FromSvg($"DailyGame/Game/Block/{id}_{(int)color}", svg.ToString());
    }

    private static string PathOf(Vector2[] outline, Vector2 min, Vector2 max) =>
        "M " + string.Join(" L ", outline.Select(point => string.Create(CultureInfo.InvariantCulture,
            $"{(point.X - min.X) * Unit + Margin:0.#} {(max.Y - point.Y) * Unit + Margin:0.#}"))) + " Z";
}
