using SkiaSharp;

namespace Quelmora;

/// <summary>A wall across the picture with the hole of a steel nut in it. The hole turns with the node and is shut at one scale of it, wider than the picture at another.</summary>
public sealed class Iris(Sprite? wall, float closedScale, float openScale) : Graphic
{
    private const float RimWidth = 70;

    private static readonly (Color Color, float Width)[] Rim =
    [
        (new Color(0.25f, 0.12f, 0.03f, 0.35f), 1.5f), (Color.Hex(0x47546A), 1), (Color.Hex(0x9FAEC3), 0.82f), (Color.Hex(0xE8EEF6), 0.4f),
    ];

    protected override bool IsBounded => false;

    protected override void Draw(Painter painter)
    {
        var canvas = Node.Parent!;
        var radius = Tool.Remap(closedScale, openScale, 0, canvas.Size.Length() * 0.62f, Node.Scale.X);
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Enumerable.Range(0, 6).Select(i => (SKPoint)(Angle.Direction(60 * i - Node.Rotation) * radius))], true);
        using var hole = builder.Detach();

        painter.Place(canvas.ToWorld);
        painter.Canvas.Save();
        painter.Canvas.ClipPath(hole, SKClipOperation.Difference);
        if (wall != null)
            painter.DrawSprite(wall, canvas.Rect, Color);
        painter.Canvas.Restore();
        foreach (var (color, width) in Rim)
            painter.Canvas.DrawPath(hole, painter.Paint(color, Math.Clamp(radius, 0.01f, RimWidth) * width));
    }
}
