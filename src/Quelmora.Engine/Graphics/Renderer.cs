using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>Draws the stage: gathers every running graphic, sorts them into one order and paints them.</summary>
public sealed class Renderer
{
    private const float Invisible = 1f / 512;

    private readonly List<Item> _items = [];
    private readonly Painter _painter = new();
    private readonly StillPicture _still;
    private readonly LastFrame _last;

    public Renderer()
    {
        _still = new StillPicture(this);
        _last = new LastFrame(this, _still);
    }

    /// <summary>Whether it draws every frame, as a window does, rather than a picture now and then.</summary>
    public bool EveryFrame
    {
        get => _painter.EveryFrame;
        init => _painter.EveryFrame = value;
    }

    /// <summary>Fills a picture of <see cref="Screen.Size"/> whose top left corner lies at the offset.</summary>
    public void Draw(SKCanvas canvas, Vector2 offset = default)
    {
        RasterCache.BeginFrame();
        _painter.Frame++;
        _painter.BeginFrame(_last.KeptTheRest);
        _items.Clear();
        _painter.Masks.Clear();
        var camera = Camera.Main;
        Gather(Stage.Root, new Inherited(0, 0, 1, camera.View, Screen.Size.Width / (2 * Camera.DefaultSize * 9 / 16)));
        _items.Sort(static (a, b) =>
            a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.State.Depth != b.State.Depth ? b.State.Depth.CompareTo(a.State.Depth) : a.Index - b.Index);

        var view = camera.ToPixels * Matrix3x2.CreateTranslation(offset);
        var outer = canvas.Save();
        canvas.ClipRect(SKRect.Create(offset.X, offset.Y, Screen.Size.Width, Screen.Size.Height));
        canvas.Clear(SKColors.Black);
        var first = Hidden(view, offset);
        _still.Update(canvas, offset, view, _items, first);
        if (!_last.Show(canvas, offset, view, first, _items.Count))
        {
            _still.Show(canvas, offset);
            DrawRange(canvas, view, outer + 1, first, _items.Count, held: false, Rect.Everything);
        }
        canvas.RestoreToCount(outer);
    }

    /// <summary>
    /// Draws the graphics of a stretch of the order that the still picture holds, or those that it does not, onto a canvas whose
    /// save level the clips go back to; only those that may paint within an area of the screen's pixels.
    /// </summary>
    internal void DrawRange(SKCanvas canvas, Matrix3x2 view, int level, int from, int to, bool held, Rect within)
    {
        _painter.DrawOnto(canvas, view);
        Rect? clip = null;
        for (var i = from; i < to; i++)
        {
            if (_still.Holds(i) != held || !_still.AreaAt(i).Overlaps(within))
                continue;
            var item = _items[i];
            if (item.State.Clip != clip)
                SetClip(canvas, level, (clip = item.State.Clip).Value.Transform(view));
            _painter.Begin(item.Graphic, item.State.Opacity, item.State.RestScale);
            var unready = RasterCache.Stale;
            RasterCache.Stale = false;
            Log.Guard((item.Graphic, _painter), static job => job.Graphic.Draw(job._painter));
            if (RasterCache.Stale)
                _still.Unready(item.Graphic);
            RasterCache.Stale |= unready;
        }
        canvas.RestoreToCount(level);
    }

    /// <summary>How many graphics at the start of the order lie wholly under an opaque one that covers the picture.</summary>
    private int Hidden(Matrix3x2 view, Vector2 offset)
    {
        // Hundredths of a pixel make no difference to what is seen, and spare the sums of the transformations.
        var picture = new Rect(offset, offset + new Vector2(Screen.Size.Width, Screen.Size.Height)).Inflate(-0.01f);
        for (var i = _items.Count - 1; i > 0; i--)
        {
            var (graphic, state) = (_items[i].Graphic, _items[i].State);
            if (state.Opacity >= 1 && (state.Clip == Rect.Everything || Holds(state.Clip.Transform(view), picture)) && graphic.Covers(picture, view))
                return i;
        }
        return 0;
    }

    private static bool Holds(Rect outer, Rect inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Max.X >= inner.Max.X && outer.Max.Y >= inner.Max.Y;

    private static void SetClip(SKCanvas canvas, int level, Rect pixels)
    {
        canvas.RestoreToCount(level);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));
    }

    private void Gather(Node node, Inherited state)
    {
        state.Depth += node.Depth;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
                Apply(components[i], ref state);
        }
        if (state.Opacity < Invisible || node.Scale.X == 0 || node.Scale.Y == 0 || state.Clip is { Width: <= 0 } or { Height: <= 0 })
            return;

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true, Alpha: >= Invisible } graphic
                && (!graphic.IsBounded || graphic.Bounds.Overlaps(state.Clip)))
                _items.Add(new Item(graphic, graphic.Order ?? state.Order, _items.Count, state));
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                Gather(children[i], state);
        }
    }

    private void Apply(Component component, ref Inherited state)
    {
        switch (component)
        {
            case Canvas canvas:
                state.Order = canvas.OrderUnder(state.Order);
                break;
            case CanvasScaler scaler:
                state.RestScale = Screen.Size.Width / scaler.Node.Size.X;
                break;
            case CanvasGroup group:
                state.Opacity *= Math.Clamp(group.Alpha, 0, 1);
                break;
            case Clip clip:
                state.Clip = state.Clip.Intersect(clip.Node.WorldRect);
                break;
            case SpriteMask mask:
                _painter.Masks.Add(mask);
                break;
        }
    }

    /// <summary>What a node takes over from those above it. The rest scale is pixels per unit for a node that is not scaled.</summary>
    internal record struct Inherited(int Order, float Depth, float Opacity, Rect Clip, float RestScale);

    internal readonly record struct Item(Graphic Graphic, int Order, int Index, Inherited State);
}
