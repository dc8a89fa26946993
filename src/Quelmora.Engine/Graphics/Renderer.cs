using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>Draws the stage: gathers every running graphic, sorts them into one order and paints them.</summary>
public sealed class Renderer
{
    private const float Invisible = 1f / 512;

    private readonly List<Item> _items = [];
    private readonly Painter _painter = new();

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
        _items.Clear();
        _painter.Masks.Clear();
        var camera = Camera.Main;
        Gather(Stage.Root, new Inherited(0, 0, 1, camera.View, Screen.Size.Width / (2 * Camera.DefaultSize * 9 / 16)));
        _items.Sort(static (a, b) =>
            a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.State.Depth != b.State.Depth ? b.State.Depth.CompareTo(a.State.Depth) : a.Index - b.Index);

        var view = camera.ToPixels * Matrix3x2.CreateTranslation(offset);
        _painter.BeginFrame(canvas, view);
        var outer = canvas.Save();
        canvas.ClipRect(SKRect.Create(offset.X, offset.Y, Screen.Size.Width, Screen.Size.Height));
        canvas.Clear(SKColors.Black);
        Rect? clip = null;
        foreach (var item in _items)
        {
            if (item.State.Clip != clip)
                SetClip(canvas, outer + 1, (clip = item.State.Clip).Value.Transform(view));
            _painter.Begin(item.Graphic, item.State.Opacity, item.State.RestScale);
            Log.Guard((item.Graphic, _painter), static job => job.Graphic.Draw(job._painter));
        }
        canvas.RestoreToCount(outer);
    }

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
    private record struct Inherited(int Order, float Depth, float Opacity, Rect Clip, float RestScale);

    private readonly record struct Item(Graphic Graphic, int Order, int Index, Inherited State);
}
