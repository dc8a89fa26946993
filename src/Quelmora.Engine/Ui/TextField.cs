/*
 * Keeps accepted text and caret apart from text still being composed, and shows them together
 * through the label. Changes to the accepted text or caret go through Edit, which also restarts
 * the blink and drops the composition. One static reference holds the focused field: a click takes
 * the focus, while Enter, Back or disabling gives it up.
 */
using System.Globalization;

namespace Quelmora.Engine.Ui;

/// <summary>One line of typed text with a caret. What an input method is still composing shows in place until it is accepted.</summary>
/// <param name="label">Shows the text.</param>
/// <param name="caret">A child of the label.</param>
public sealed class TextField(Text label, Node caret) : PointerTarget
{
    private const float BlinkSeconds = 0.5f;

    private string _value = "";
    private string _composing = "";
    private int _caret;
    private double _lastEdit;

    /// <summary>Raised when the field loses the focus: by Enter, the back key or a press elsewhere.</summary>
    public event Action<string>? EditEnded;

    public static TextField? Focused { get; private set; }

    /// <summary>The most characters that can be typed.</summary>
    public int MaxLength { get; init; } = 64;

    public string Value
    {
        get => _value;
        set => Edit(value, value.Length);
    }

    public void Focus()
    {
        if (Focused == this)
            return;
        // The old field blurs first, so its EditEnded listeners run before this one takes over the
        // host's text entry.
        Focused?.Blur();
        Focused = this;
        Edit(_value, _value.Length);
        App.Host.SetTextEntry(Node.WorldRect.Transform(Camera.Main.ToPixels));
    }

    public void Blur()
    {
        if (Focused != this)
            return;
        // Cleared before the listeners run, so one that disables this field re-enters Blur and
        // returns at once.
        Focused = null;
        Edit(_value, _caret);
        App.Host.SetTextEntry(null);
        Log.Guard(_value, EditEnded);
    }

    internal void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune) && Fonts.Covers(rune.Value)))
        {
            // Counts UTF-16 units: at 63 of 64 a two-unit emoji is skipped, yet a later one-unit
            // letter still fits.
            if (_value.Length + rune.Utf16SequenceLength <= MaxLength)
                Edit(_value.Insert(_caret, rune.ToString()), _caret + rune.Utf16SequenceLength);
        }
    }

    internal void Compose(string text)
    {
        _composing = text;
        label.Value = _value.Insert(_caret, text);
    }

    internal void Press(KeyCode key)
    {
        // Stops lie between text elements, so an "e" with a combining accent has stops 0 and 2,
        // and Backspace at 2 removes both. At either end the stop equals the caret and nothing is
        // removed.
        int[] stops = [.. StringInfo.ParseCombiningCharacters(_value), _value.Length];
        var (before, after) = (stops.LastOrDefault(stop => stop < _caret), stops.FirstOrDefault(stop => stop > _caret, _caret));
        var (value, position) = key switch
        {
            KeyCode.Backspace => (_value.Remove(before, _caret - before), before),
            KeyCode.Delete => (_value.Remove(_caret, after - _caret), _caret),
            KeyCode.Left => (_value, before),
            KeyCode.Right => (_value, after),
            KeyCode.Home => (_value, 0),
            _ => (_value, _value.Length),
        };
        Edit(value, position);
        if (key is KeyCode.Enter or KeyCode.Back)
            Blur();
    }

    protected override void OnDisable() => Blur();

    protected internal override void OnClick() => Focus();

    protected override void LateUpdate()
    {
        caret.SetActive(Focused == this && (int)((Clock.Time - _lastEdit) / BlinkSeconds) % 2 == 0);
        if (!caret.ActiveSelf)
            return;
        var typed = new ShapedText(_value[.._caret] + _composing, richText: false).Break(float.PositiveInfinity)[0].Width;
        // Alignment shares out the free width: a 100 wide text in a 400 wide label at 0.5 starts
        // 150 in.
        var left = label.Node.Rect.Min.X + (label.Node.Size.X - label.FittedSize.X) * label.Align.X;
        caret.LocalPosition = caret.LocalPosition with { X = left + typed * label.FittedFontSize / Font.Size };
    }

    private void Edit(string value, int position)
    {
        (_value, _caret, _lastEdit) = (value, position, Clock.Time);
        Compose("");
    }
}
