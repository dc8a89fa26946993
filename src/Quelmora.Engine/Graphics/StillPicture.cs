using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>
/// The first graphics of the drawing order, kept as one picture while they look as they did: a backdrop under a scrolling list,
/// or the whole game behind a cover, where nothing moves. A change to any of them lets the picture go, and it is made again once
/// they hold still for two frames.
/// </summary>
internal sealed class StillPicture(Renderer renderer)
{
    /// <summary>Graphics that fill less than this many screens together are drawn as quickly as their picture would be.</summary>
    private const float WorthKeeping = 1.5f;

    private List<Look> _seen = [];
    private List<Look> _last = [];
    private (int First, Matrix3x2 View, PixelSize Size) _for, _lastFor;
    private SKSurface? _surface;
    private PixelSize _surfaceSize;
    private SKImage? _picture;
    private int _count;

    /// <summary>Shows the picture of the graphics from <paramref name="first"/> on that it holds.</summary>
    /// <returns>The first graphic that is still to be drawn.</returns>
    public int Show(SKCanvas canvas, Vector2 offset, Matrix3x2 view, List<Renderer.Item> items, int first)
    {
        (_seen, _last, _lastFor) = (_last, _seen, _for);
        _for = (first, view, Screen.Size);
        _seen.Clear();
        var cover = App.Cover;
        for (var i = first; i < items.Count; i++)
        {
            var (item, node) = (items[i], items[i].Graphic.Node);

            // Under a cover the game stands still, whatever its graphics are; elsewhere only those that can tell what they show.
            var appearance = cover != null && !node.IsUnder(cover) ? 0 : item.Graphic.Appearance;
            if (appearance is not { } known)
                break;
            _seen.Add(new Look(item, node.ToWorld, node.Rect, item.Graphic.Color, known));
        }

        var still = 0;
        if (_for == _lastFor)
        {
            while (still < _seen.Count && still < _last.Count && _seen[still] == _last[still])
                still++;
        }
        if (_picture != null && still < _count)
            Drop();
        if (_picture == null && (still < 2 || Area(items, first, first + still, view) < WorthKeeping || !Make(canvas, view, offset, first, still)))
            return first;
        canvas.DrawImage(_picture, offset.X, offset.Y, new SKSamplingOptions(SKFilterMode.Nearest), null);
        return first + _count;
    }

    private static float Area(List<Renderer.Item> items, int from, int to, Matrix3x2 view)
    {
        var (screen, area) = (new Vector2(Screen.Size.Width, Screen.Size.Height), 0f);
        for (var i = from; i < to; i++)
        {
            var pixels = items[i].Graphic.Bounds.Transform(view);
            var size = Vector2.Clamp(pixels.Size, Vector2.Zero, screen);
            area += size.X * size.Y / (screen.X * screen.Y);
        }
        return area;
    }

    private bool Make(SKCanvas canvas, Matrix3x2 view, Vector2 offset, int first, int count)
    {
        if (_surfaceSize != Screen.Size)
        {
            _surface?.Dispose();
            (_surface, _surfaceSize) = (null, Screen.Size);
        }
        var info = new SKImageInfo(Screen.Size.Width, Screen.Size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface ??= canvas.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        if (_surface == null)
            return false;
        var target = _surface.Canvas;
        var level = target.Save();
        target.Clear(SKColors.Black);
        RasterCache.Stale = false;
        renderer.DrawRange(target, view * Matrix3x2.CreateTranslation(-offset), level + 1, first, first + count);
        target.RestoreToCount(level);

        // A picture that is still being made would be missing from the copy, so the copy waits for a frame that has them all.
        if (RasterCache.Stale)
            return false;
        (_picture, _count) = (_surface.Snapshot(), count);
        return true;
    }

    private void Drop()
    {
        _picture?.Dispose();
        (_picture, _count) = (null, 0);
    }

    private readonly record struct Look(Renderer.Item Item, Matrix3x2 World, Rect Rect, Color Color, int Appearance);
}
