namespace Quelmora.Engine.Graphics;

public readonly record struct PixelSize(int Width, int Height)
{
    /// <summary>Reads "540x960"; null if the text is no such size.</summary>
    public static PixelSize? Parse(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height)
        && width is >= 90 and <= 8192 && height is >= 160 and <= 8192
            ? new PixelSize(width, height)
            : null;

    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>The picture that the game fills. Its pixels follow the window; its shape is fixed when the run starts.</summary>
public static class Screen
{
    private const float Widest = 9f / 16, Narrowest = 9f / 22;

    /// <summary>The picture's true size, without any bars around it.</summary>
    public static PixelSize Size { get; private set; }

    /// <summary>Width over height.</summary>
    public static float Aspect { get; private set; }

    /// <summary>Makes the picture as large as fits into the given pixels.</summary>
    public static void FitInto(PixelSize room)
    {
        var width = Math.Max(Math.Min(room.Width, (int)MathF.Round(room.Height * Aspect)), 1);
        Size = new PixelSize(width, Math.Max(Math.Min(room.Height, (int)MathF.Round(width / Aspect)), 1));
    }

    internal static void Reset(PixelSize size)
    {
        Aspect = Math.Clamp((float)size.Width / size.Height, Narrowest, Widest);
        FitInto(size);
    }
}
