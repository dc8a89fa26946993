using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>
/// The graphics that have looked the same for a while, kept as one picture under those that move: a backdrop and the buttons on
/// it around a few that bob, a map's frame around its scrolling rows, the whole game behind a cover, where nothing moves. A graphic
/// may go into the picture although moving ones come before it in the order, as long as it touches none of them, for then the order
/// between them makes no difference. A change to any graphic in the picture, or a moving one that comes to touch it, lets the
/// picture go; it is made again once the graphics have held still long enough.
/// </summary>
internal sealed class StillPicture(Renderer renderer)
{
    /// <summary>Graphics that fill less than this many screens together are drawn as quickly as their picture would be.</summary>
    private const float WorthKeeping = 1.5f;

    /// <summary>Frames for which a graphic must look the same before it goes into a new picture.</summary>
    private const int Settled = 30;

    /// <summary>A picture is made again to take in graphics that have settled since once they fill this share of the screen.</summary>
    private const float WorthGrowing = 0.1f;

    /// <summary>Room for the graphics of a busy screen, made at once, so that the lists do not grow while frames are drawn.</summary>
    private const int Room = 512;

    private readonly List<Look> _seen = new(Room);
    private readonly List<int> _age = new(Room);
    private readonly List<Rect> _areas = new(Room);
    private readonly List<bool> _kept = new(Room);
    private readonly List<Look> _held = new(Room);
    private readonly List<Rect> _moving = new(Room);
    private Dictionary<Graphic, (Look Look, int Age, int Place, Rect Area)> _now = new(Room), _before = new(Room);
    private HashSet<Graphic> _unready = new(Room), _unreadyBefore = new(Room);
    private (int First, Matrix3x2 View, PixelSize Size) _for, _lastFor;
    private (Matrix3x2 View, PixelSize Size) _pictureFor;
    private SKSurface? _surface;
    private PixelSize _surfaceSize;
    private SKImage? _picture;

    /// <summary>
    /// Keeps, makes or lets go the picture of the graphics from <paramref name="first"/> on as they now stand; <see cref="Holds"/>
    /// then tells which of them need not be drawn again.
    /// </summary>
    public void Update(SKCanvas canvas, Vector2 offset, Matrix3x2 view, List<Renderer.Item> items, int first)
    {
        Watch(items, first, view);
        if (_picture != null && (!StillHolds() || Grows()))
            Drop();
        if (_picture == null && !Choose())
            return;
        if (_picture == null && !Make(canvas, view, offset))
            _kept.Clear();
    }

    /// <summary>Shows the picture, if there is one, with its top left corner at a point of the canvas.</summary>
    public void Show(SKCanvas canvas, Vector2 at)
    {
        if (_picture != null)
            canvas.DrawImage(_picture, at.X, at.Y, new SKSamplingOptions(SKFilterMode.Nearest), null);
    }

    /// <summary>Counts the pictures made and let go: the graphics that the picture holds change only with it.</summary>
    public int Remade { get; private set; }

    /// <summary>Whether the graphic at this place in the order is shown by the picture.</summary>
    public bool Holds(int index) => index - _for.First is var k && k >= 0 && k < _kept.Count && _kept[k];

    /// <summary>The pixels that the graphic at this place in the order may paint.</summary>
    public Rect AreaAt(int index) => index - _for.First is var k && k >= 0 && k < _areas.Count ? _areas[k] : Rect.Everything;

    /// <summary>Notes a graphic that was drawn before all of its pixels were made, and so will look otherwise once they are.</summary>
    public void Unready(Graphic graphic) => _unready.Add(graphic);

    /// <summary>
    /// Gathers the pixels that may look otherwise than in the frame before, each with the place in the order where the change
    /// lies: where graphics have changed, come or gone, or were drawn before they were ready. One that has gone counts as lying
    /// at the start of the order if it came no later than <paramref name="mark"/>, and otherwise at its end. False when the changes
    /// cannot be told apart, as when the order or the view changed, or a graphic that may paint anywhere changed.
    /// </summary>
    public bool Changed(List<Change> changes, Graphic? mark)
    {
        changes.Clear();
        if (_for != _lastFor)
            return false;
        var (last, found) = (-1, 0);
        for (var k = 0; k < _seen.Count; k++)
        {
            var graphic = _seen[k].Graphic;
            var place = _for.First + k;
            if (_before.TryGetValue(graphic, out var before))
            {
                if (before.Place < last)
                    return false;
                (last, found) = (before.Place, found + 1);
                if (_age[k] > 0 && !_unreadyBefore.Contains(graphic))
                    continue;
                if (!Add(changes, before.Area, place))
                    return false;
            }
            if (!Add(changes, _areas[k], place))
                return false;
        }
        if (found == _before.Count)
            return true;
        var marked = mark != null && _before.TryGetValue(mark, out var atMark) ? atMark.Place : int.MaxValue;
        foreach (var (graphic, gone) in _before)
        {
            if (!_now.ContainsKey(graphic) && !Add(changes, gone.Area, gone.Place <= marked ? -1 : int.MaxValue))
                return false;
        }
        return true;
    }

    /// <summary>Where a graphic lies in the order, or -1 if it is not drawn.</summary>
    public int PlaceOf(Graphic graphic) => _now.TryGetValue(graphic, out var now) ? _for.First + now.Place : -1;

    /// <summary>The graphic at a place in the order, from the first one watched on.</summary>
    public Graphic GraphicAt(int index) => _seen[index - _for.First].Graphic;

    /// <summary>Whether the graphic at a place in the order has looked the same as in the frame before.</summary>
    public bool Unchanged(int index) => _age[index - _for.First] > 0 && !_unreadyBefore.Contains(_seen[index - _for.First].Graphic);

    private static bool Add(List<Change> changes, Rect area, int place)
    {
        if (area == Rect.Everything)
            return false;
        changes.Add(new Change(area, place));
        return true;
    }

    /// <summary>Pixels of the screen that may have changed, and the place in the order of the graphic that changed them.</summary>
    public readonly record struct Change(Rect Area, int Place);

    /// <summary>Notes how each graphic looks, and for how many frames it has looked so.</summary>
    private void Watch(List<Renderer.Item> items, int first, Matrix3x2 view)
    {
        (_now, _before, _lastFor) = (_before, _now, _for);
        (_unready, _unreadyBefore) = (_unreadyBefore, _unready);
        _for = (first, view, Screen.Size);
        _seen.Clear();
        _age.Clear();
        _areas.Clear();
        _now.Clear();
        _unready.Clear();
        var cover = App.Cover;
        var same = _for == _lastFor;
        for (var i = first; i < items.Count; i++)
        {
            var (item, node) = (items[i], items[i].Graphic.Node);

            // Only graphics that can tell what they show are kept, but under a cover the game stands still, whatever its graphics are.
            var appearance = item.Graphic.Appearance ?? (cover != null && !node.IsUnder(cover) ? 0 : null);
            var look = new Look(item.Graphic, item.Order, item.State, node.ToWorld, node.Rect, item.Graphic.Color, appearance ?? 0, appearance != null);
            var age = look.Known && same && _before.TryGetValue(item.Graphic, out var before) && before.Look == look ? before.Age + 1 : 0;
            var area = Area(item, view);
            _seen.Add(look);
            _age.Add(age);
            _areas.Add(area);
            _now[item.Graphic] = (look, age, i - first, area);
        }
        if (_picture != null && _pictureFor != (view, Screen.Size))
            Drop();
    }

    /// <summary>
    /// Whether every graphic in the picture is there in turn and looks as it did, and nothing drawn before it in the order that is
    /// not in the picture touches it; notes which graphics the picture holds this frame.
    /// </summary>
    private bool StillHolds()
    {
        _kept.Clear();
        _moving.Clear();
        var next = 0;
        for (var k = 0; k < _seen.Count; k++)
        {
            var area = _areas[k];
            var held = next < _held.Count && _seen[k].Graphic == _held[next].Graphic;
            _kept.Add(held);
            if (!held)
                _moving.Add(area);
            else if (_seen[k] != _held[next++] || Touches(area))
                return false;
        }
        return next == _held.Count;
    }

    /// <summary>Whether a new picture would hold enough more of the screen than this one to be worth making.</summary>
    private bool Grows()
    {
        _moving.Clear();
        var gained = 0f;
        for (var k = 0; k < _seen.Count; k++)
        {
            var area = _areas[k];
            if (_age[k] < Settled || Touches(area))
                _moving.Add(area);
            else if (!_kept[k])
                gained += Share(area);
        }
        return gained >= WorthGrowing;
    }

    /// <summary>Chooses the graphics for a new picture: those that have settled and touch nothing that comes before them and moves.</summary>
    private bool Choose()
    {
        _kept.Clear();
        _moving.Clear();
        var filled = 0f;
        for (var k = 0; k < _seen.Count; k++)
        {
            var area = _areas[k];
            var kept = _age[k] >= Settled && !Touches(area);
            _kept.Add(kept);
            if (!kept)
            {
                _moving.Add(area);
                continue;
            }
            filled += Share(area);
        }
        if (filled >= WorthKeeping)
            return true;
        _kept.Clear();
        return false;
    }

    /// <summary>The share of the screen that an area of pixels takes up, at most all of it.</summary>
    internal static float Share(Rect area)
    {
        var screen = new Vector2(Screen.Size.Width, Screen.Size.Height);
        var size = Vector2.Clamp(area.Size, Vector2.Zero, screen);
        return size.X * size.Y / (screen.X * screen.Y);
    }

    private bool Touches(Rect area)
    {
        foreach (var moving in _moving)
        {
            if (moving.Overlaps(area))
                return true;
        }
        return false;
    }

    /// <summary>The pixels that a graphic may paint, with one to spare for the soft edges of shapes.</summary>
    private static Rect Area(Renderer.Item item, Matrix3x2 view)
    {
        if (!item.Graphic.IsBounded)
            return Rect.Everything;
        var bounds = item.Graphic.Bounds;
        if (item.State.Clip != Rect.Everything)
            bounds = bounds.Intersect(item.State.Clip);
        return bounds.Transform(view).Inflate(1);
    }

    private bool Make(SKCanvas canvas, Matrix3x2 view, Vector2 offset)
    {
        if (_surfaceSize != Screen.Size)
        {
            _surface?.Dispose();
            (_surface, _surfaceSize) = (null, Screen.Size);
        }
        // The picture starts black and is painted over, so it is opaque, and said to be: it is then laid down without blending.
        var info = new SKImageInfo(Screen.Size.Width, Screen.Size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        _surface ??= canvas.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        if (_surface == null)
            return false;
        var target = _surface.Canvas;
        var level = target.Save();
        target.Clear(SKColors.Black);
        RasterCache.Stale = false;
        renderer.DrawRange(target, view * Matrix3x2.CreateTranslation(-offset), level + 1, _for.First, _for.First + _kept.Count, held: true, Rect.Everything);
        target.RestoreToCount(level);

        // A picture that is still being made would be missing from the copy, so the copy waits for a frame that has them all.
        if (RasterCache.Stale)
            return false;
        _picture = _surface.Snapshot();
        Remade++;
        _pictureFor = (_for.View, _for.Size);
        _held.Clear();
        for (var k = 0; k < _kept.Count; k++)
        {
            if (_kept[k])
                _held.Add(_seen[k]);
        }
        return true;
    }

    private void Drop()
    {
        Remade++;
        _picture?.Dispose();
        _picture = null;
        _kept.Clear();
        _held.Clear();
    }

    /// <summary>How a graphic is drawn. Its place in the order is not part of it: the picture's graphics are found again in turn.</summary>
    private readonly record struct Look(Graphic Graphic, int Order, Renderer.Inherited State, Matrix3x2 World, Rect Rect, Color Color,
        int Appearance, bool Known);
}
