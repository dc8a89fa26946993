/*
 * Collects captioned pictures and lays them out in a grid, left to right and then down. Add scales
 * each picture to the cell width and keeps the copy, Save measures all copies and draws them into
 * one PNG, and Dispose frees them.
 */
using SkiaSharp;

namespace Quelmora.Tools;

/// <summary>Many pictures, reduced and captioned, in one.</summary>
public sealed class ContactSheet(int columns, int cellWidth) : IDisposable
{
    private const int Gap = 8, CaptionHeight = 24;

    /// <summary>
    /// Holds the scaled copies, which belong to this sheet until Dispose.
    /// </summary>
    private readonly List<(string Caption, SKBitmap Picture)> _cells = [];

    /// <summary>Keeps a reduced copy; the picture stays the caller's.</summary>
    public void Add(string caption, SKBitmap picture)
    {
        // Keeps the proportions in whole numbers: a 1080 by 1920 picture in a 300 cell becomes 300
        // by 533.
        var size = new SKImageInfo(cellWidth, picture.Height * cellWidth / picture.Width);
        _cells.Add((caption, picture.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear))));
    }

    public void Save(string file)
    {
        // With no pictures there is no tallest one to measure, and no file is written.
        if (_cells.Count == 0)
            return;
        // Every row is as high as the tallest picture needs, so rows line up even when heights
        // differ.
        var (pitchX, pitchY) = (cellWidth + Gap, _cells.Max(cell => cell.Picture.Height) + CaptionHeight + Gap);
        // The row count is rounded up: 8 pictures in 6 columns take (8 + 5) / 6 = 2 rows. Fewer
        // pictures than columns make a narrower sheet.
        using var sheet = new SKBitmap(Math.Min(columns, _cells.Count) * pitchX + Gap, (_cells.Count + columns - 1) / columns * pitchY + Gap);
        using var canvas = new SKCanvas(sheet);
        using var typeface = SKTypeface.FromFile(Path.Combine(AssetLibrary.FindFolder(), "Fonts", "Nunito.ttf"));
        using var font = new SKFont(typeface, 15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(0x2B, 0x25, 0x30));
        foreach (var (index, (caption, picture)) in _cells.Index())
        {
            var (x, y) = (Gap + index % columns * pitchX, Gap + index / columns * pitchY);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
            // Placed under the picture's own lower edge, not the row's, so a short picture keeps
            // its caption close.
            canvas.DrawText(caption, x + cellWidth / 2f, y + picture.Height + 18, SKTextAlign.Center, font, ink);
        }
        sheet.SavePng(file);
    }

    public void Dispose() => _cells.ForEach(cell => cell.Picture.Dispose());
}
