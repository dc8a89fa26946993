namespace Quelmora.Engine.Graphics;

/// <summary>A line through points of the world: a plain stroke, or a sprite laid along each stretch.</summary>
public sealed class LineRenderer : Graphic
{
    public List<Vector2> Points { get; } = [];

    public float Width { get; set; } = 0.1f;

    /// <summary>Drawn from each point to the next, its x axis along the line.</summary>
    public Sprite? Segment { get; set; }

    protected internal override bool IsBounded => false;

    protected internal override void Draw(Painter painter)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            var stretch = Points[i] - Points[i - 1];
            painter.Place(Matrix3x2.CreateRotation(MathF.Atan2(stretch.Y, stretch.X)) * Matrix3x2.CreateTranslation(Points[i - 1]));

            // Segments overlap a little, so that no gap opens on the outside of a bend.
            var area = new Rect(new Vector2(-Width / 8, -Width / 2), new Vector2(stretch.Length() + Width / 8, Width / 2));
            if (Segment == null)
                painter.Canvas.DrawLine(0, 0, stretch.Length(), 0, painter.Paint(Color, Width));
            else
                painter.DrawSprite(Segment, area, Color, Width / Segment.Size.Y);
        }
    }
}
