namespace Quelmora.Engine.Ui;

/// <summary>A shaped text broken into lines at the largest size that fits its box.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.2f;

    /// <summary>Where the base line lies in its line, so that capitals and digits stand in the middle.</summary>
    private const float BaseLine = (LineHeight + 0.705f) / 2;

    private readonly ShapedText _text;
    private readonly List<(Range Words, float Width)> _lines;

    public TextLayout(ShapedText text, Vector2 box, float largest, float smallest, bool wraps)
    {
        _text = text;
        for (FontSize = largest; ; FontSize = Math.Max(FontSize * 0.96f, smallest))
        {
            _lines = text.Break(wraps ? box.X / Scale : float.PositiveInfinity);
            Size = new Vector2(_lines.Max(line => line.Width) * Scale, _lines.Count * LineHeight * FontSize);

            // The leading above the first line and below the last may stick out of the box.
            Overflows = Size.X > box.X * 1.001f || Size.Y - (LineHeight - 1) * FontSize > box.Y * 1.001f;
            if (!Overflows || FontSize <= smallest)
                return;
        }
    }

    public float FontSize { get; }

    public Vector2 Size { get; }

    public bool Overflows { get; }

    public float Scale => FontSize / Font.Size;

    /// <summary>Every glyph with its origin in the box, y pointing down.</summary>
    public IEnumerable<Glyph> Place(Rect box, Vector2 align)
    {
        var y = -box.Max.Y + (box.Height - Size.Y) * (1 - align.Y) + BaseLine * FontSize;
        foreach (var (words, width) in _lines)
        {
            var x = box.Min.X + (box.Width - width * Scale) * align.X;
            foreach (var word in _text.Words[words])
            {
                foreach (var glyph in word.Glyphs)
                    yield return glyph with { At = new Vector2(x, y) + glyph.At * Scale };
                x += (word.Width + word.Gap) * Scale;
            }
            y += LineHeight * FontSize;
        }
    }
}
