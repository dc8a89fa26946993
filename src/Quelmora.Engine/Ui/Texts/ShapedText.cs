using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quelmora.Engine.Ui;

/// <summary>A glyph on the base line of its word, in units of <see cref="Font.Size"/>, y pointing down.</summary>
internal readonly record struct Glyph(SKPath Outline, Vector2 At, Color? Color);

/// <summary>Glyphs that stay together on one line, and the blank that follows them.</summary>
internal sealed class Word
{
    public List<Glyph> Glyphs { get; } = [];

    public float Width { get; set; }

    public float Gap { get; set; }

    public bool EndsLine { get; set; }
}

/// <summary>A text cut into shaped words at the places where a line may break.</summary>
internal sealed partial class ShapedText
{
    private const char InvisibleBreak = '\u200B';
    private const string NeverStartLine = "、。，．・：；？！）」』】ー～ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:)";
    private const string NeverEndLine = "（「『【(";

    private readonly StringBuilder _run = new();
    private Font? _font;
    private Color? _color;
    private Word _word = new();

    /// <param name="richText">Whether <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;/color&gt;</c> are tags rather than text.</param>
    public ShapedText(string text, bool richText)
    {
        for (var i = 0; i < text.Length;)
        {
            if (richText && text[i] == '<' && ColorTag().Match(text, i) is { Success: true } tag)
            {
                EndRun();
                _color = Color.Parse(tag.Groups[1].ValueSpan);
                i += tag.Length;
                continue;
            }
            var cluster = text.AsSpan(i, StringInfo.GetNextTextElementLength(text.AsSpan(i)));
            Add(cluster, i > 0 ? text[i - 1] : ' ');
            i += cluster.Length;
        }
        EndWord();
    }

    public List<Word> Words { get; } = [];

    /// <summary>Fills lines of at most a width; a word wider than that gets a line of its own.</summary>
    public List<(Range Words, float Width)> Break(float width)
    {
        var lines = new List<(Range, float)>();
        var (first, used) = (0, 0f);
        for (var i = 0; i < Words.Count; i++)
        {
            used += Words[i].Width;
            if (Words[i].EndsLine || i == Words.Count - 1 || used + Words[i].Gap + Words[i + 1].Width > width + 0.01f)
            {
                lines.Add((first..(i + 1), used));
                (first, used) = (i + 1, 0);
            }
            else
            {
                used += Words[i].Gap;
            }
        }
        return lines;
    }

    /// <summary>Japanese is written without blanks and may break between almost any two characters.</summary>
    private static bool BreaksFreely(char c) => c is (>= '\u3000' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF60');

    [GeneratedRegex(@"\G(?:<color=(#[0-9A-Fa-f]{6,8})>|</color>)")]
    private static partial Regex ColorTag();

    private void Add(ReadOnlySpan<char> cluster, char previous)
    {
        var first = cluster[0];
        if (first is '\n' or '\r' or ' ' or InvisibleBreak)
        {
            _word.EndsLine = first is '\n' or '\r';
            _word.Gap = first == ' ' ? Fonts.For(' ').Shape(" ").Width : 0;
            EndWord();
            return;
        }
        if ((BreaksFreely(first) || BreaksFreely(previous)) && _run.Length > 0
            && !NeverStartLine.Contains(first) && !NeverEndLine.Contains(previous))
            EndWord();

        Rune.DecodeFromUtf16(cluster, out var rune, out _);
        var font = Fonts.For(rune.Value);
        if (font != _font)
            EndRun();
        _font = font;
        _run.Append(cluster);
    }

    private void EndRun()
    {
        if (_font == null || _run.Length == 0)
            return;
        var shaped = _font.Shape(_run.ToString());
        _run.Clear();
        foreach (var (glyph, point) in shaped.Codepoints.Zip(shaped.Points))
            _word.Glyphs.Add(new Glyph(_font.Outline((ushort)glyph), new Vector2(_word.Width + point.X, point.Y), _color));
        _word.Width += shaped.Width;
    }

    private void EndWord()
    {
        EndRun();
        Words.Add(_word);
        _word = new Word();
    }
}
