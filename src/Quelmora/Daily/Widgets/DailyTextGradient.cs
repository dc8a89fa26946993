namespace Quelmora;

/// <summary>The daily screens' name for the text gradient: the same two colours over every glyph.</summary>
public sealed class DailyTextGradient : TextGradient;
