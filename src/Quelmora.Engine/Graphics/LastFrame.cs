using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>
/// The frame before, kept whole, so that a frame in which little has changed paints only there and copies the rest: a popup
/// whose rows move over a still panel, above a screen whose decorations play under its veil. Where it paints, it paints every
/// graphic there in order, so the frame is the same as one drawn whole. When the changes lie mostly high in the order, over
/// many still graphics, what lies under them is kept as a second picture, which is mended only where a graphic in it changes.
/// </summary>
internal sealed class LastFrame(Renderer renderer, StillPicture still)
{
    /// <summary>
    /// A frame is painted only where it changed when that paints at most this share of the pixels that drawing it whole would:
    /// the frame must still be copied to the screen.
    /// </summary>
    private const float WorthKeeping = 0.8f;

    /// <summary>Pairs of graphics and areas weighed at most in telling what painting the changes costs.</summary>
    private const int MostCounted = 40_000;

    /// <summary>A frame with more changed areas than this, such as a busy board's, is drawn whole without weighing them.</summary>
    private const int MostChanges = 256;

    /// <summary>The picture of what lies under the changes is made once it spares about this share of the screen's pixels a frame.</summary>
    private const float WorthLayering = 0.3f;

    /// <summary>Frames for which the same graphic must be the best one to keep the picture under, before it is made.</summary>
    private const int Steady = 10;

    /// <summary>The picture under the changes is let go once the graphics in it change over more than this share of the screen.</summary>
    private const float TooBusy = 0.35f;

    /// <summary>Pairs of graphics weighed at most in choosing the place, so that a busy screen spends no time on it.</summary>
    private const int MostWeighed = 40_000;

    private readonly List<StillPicture.Change> _changes = new(256);
    private readonly List<Rect> _changed = new(64), _changedUnder = new(64);
    private readonly List<int> _moving = new(256);
    private readonly List<float> _hidden = new(256);
    private readonly Layer _frame = new(), _under = new();

    /// <summary>The last graphic in the picture of what lies under the changes, while there is one.</summary>
    private Graphic? _mark;
    /// <summary>Which still picture the picture under the changes was painted over, as counted when they were made or let go.</summary>
    private int _underOn;
    private Graphic? _candidate;
    private int _candidateFrames;

    /// <summary>Frames in a row in which painting only the changes would have paid, while the frame before is not kept.</summary>
    private int _favourable;

    /// <summary>Whether the last frame painted only where it changed, and showed the rest as it was before.</summary>
    public bool KeptTheRest { get; private set; }

    /// <summary>
    /// Shows the graphics from <paramref name="first"/> on, over the still picture, from the frame before where they have not
    /// changed; false when the frame is better drawn whole.
    /// </summary>
    public bool Show(SKCanvas canvas, Vector2 offset, Matrix3x2 view, int first, int count)
    {
        KeptTheRest = false;
        if (!still.Changed(_changes, _mark))
            return Forget();
        var split = _mark == null || still.PlaceOf(_mark) is var place && place < 0 ? -1 : place + 1;
        if (split < 0 || still.Remade != _underOn)
            _under.Kept = false;
        _changed.Clear();
        _changedUnder.Clear();
        foreach (var change in _changes)
        {
            _changed.Add(change.Area);
            if (change.Place < split)
                _changedUnder.Add(change.Area);
        }
        if (_changes.Count > MostChanges)
            return Forget();
        ToPixels(_changed, offset);
        if (split >= 0 && ToPixels(_changedUnder, offset) > TooBusy)
            (split, _under.Kept) = (-1, false);
        if (!Pays(offset, first, split, count))
        {
            _favourable = 0;
            return Forget();
        }

        // Taking up the frame again costs one drawn whole and copied, which only frames that go on changing little make good.
        if (!_frame.Kept && ++_favourable < Steady)
            return Forget();
        if (split < 0)
            split = Consider(first, count);

        if (!_frame.Ready(canvas) || (split >= 0 && !_under.Ready(canvas)))
            return Forget();
        var toFrame = view * Matrix3x2.CreateTranslation(-offset);
        SKSurface? under = null;
        if (split >= 0)
        {
            if (!_under.Kept)
                Whole(_changedUnder);
            under = _under.Surface!;
            Paint(under.Canvas, _changedUnder, null, toFrame, offset, first, split);
            (_under.Kept, _underOn) = (true, still.Remade);
        }
        else
        {
            _mark = null;
        }
        if (!_frame.Kept)
            Whole(_changed);
        Paint(_frame.Surface!.Canvas, _changed, under, toFrame, offset, split >= 0 ? split : first, count);
        (KeptTheRest, _frame.Kept) = (_frame.Kept, true);

        // Both pictures are opaque and laid down pixel for pixel, without blending.
        canvas.DrawSurface(_frame.Surface, offset.X, offset.Y);
        return true;
    }

    /// <summary>
    /// Whether painting the changes, over the picture of what lies under them where there is one, and copying the frame to the
    /// screen, paints enough fewer pixels than drawing the frame whole, as told by the areas of the graphics.
    /// </summary>
    private bool Pays(Vector2 offset, int first, int split, int count)
    {
        var areas = _changed.Count + _changedUnder.Count;
        if (areas * (count - first) > MostCounted)
            return false;
        var whole = 1f;
        for (var i = first; i < count; i++)
        {
            if (!still.Holds(i))
                whole += StillPicture.Share(still.AreaAt(i));
        }
        var painted = 1 + Painted(_changed, offset, split >= 0 ? split : first, count);
        if (split >= 0)
            painted += Painted(_changedUnder, offset, first, split);
        return painted <= WorthKeeping * whole;
    }

    /// <summary>The screens' worth of pixels painted in some areas by a stretch of the order, over a picture that fills them.</summary>
    private float Painted(List<Rect> areas, Vector2 offset, int from, int to)
    {
        var painted = 0f;
        foreach (var area in areas)
        {
            var within = new Rect(area.Min + offset, area.Max + offset);
            painted += StillPicture.Share(within);
            for (var i = from; i < to; i++)
            {
                if (!still.Holds(i))
                    painted += StillPicture.Share(still.AreaAt(i).Intersect(within));
            }
        }
        return painted;
    }

    private bool Forget()
    {
        _frame.Kept = _under.Kept = false;
        _mark = null;
        return false;
    }

    /// <summary>Paints a stretch of the order within some areas of a picture, over the still picture or another picture of the screen.</summary>
    private void Paint(SKCanvas target, List<Rect> areas, SKSurface? under, Matrix3x2 toFrame, Vector2 offset, int from, int to)
    {
        foreach (var area in areas)
        {
            var level = target.Save();
            target.ClipRect(new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y));
            if (under != null)
            {
                target.DrawSurface(under, 0, 0);
            }
            else
            {
                target.Clear(SKColors.Black);
                still.Show(target, Vector2.Zero);
            }
            renderer.DrawRange(target, toFrame, level + 1, from, to, held: false, new Rect(area.Min + offset, area.Max + offset));
            target.RestoreToCount(level);
        }
    }

    /// <summary>
    /// Chooses where to keep a picture of what lies under the changes: at the place in the order that spares the most still
    /// pixels under the graphics that change above it, less those that change under it, which must be painted twice. It is
    /// made once the same place has been the best for some frames; -1 until then.
    /// </summary>
    private int Consider(int first, int count)
    {
        _moving.Clear();
        _hidden.Clear();
        for (var i = first; i < count; i++)
        {
            if (!still.Unchanged(i))
                _moving.Add(i);
        }
        if (_moving.Count * (count - first) > MostWeighed)
        {
            _candidate = null;
            return -1;
        }
        for (var k = 0; k < _moving.Count; k++)
            _hidden.Add(0);

        // Going up the order: the pixels spared are those of the still graphics under each one that changes above the place.
        var (spared, cost, best, bestGain, next) = (0f, 0f, -1, WorthLayering, 0);
        for (var j = first; j < count; j++)
        {
            if (spared - cost > bestGain && j > first)
                (best, bestGain) = (j, spared - cost);
            if (next < _moving.Count && _moving[next] == j)
            {
                spared -= _hidden[next];
                cost += 2 * StillPicture.Share(still.AreaAt(j));
                next++;
                continue;
            }
            if (still.Holds(j))
                continue;
            var area = still.AreaAt(j);
            for (var k = next; k < _moving.Count; k++)
            {
                var overlap = StillPicture.Share(area.Intersect(still.AreaAt(_moving[k])));
                _hidden[k] += overlap;
                spared += overlap;
            }
        }

        var candidate = best < 0 ? null : still.GraphicAt(best - 1);
        _candidateFrames = candidate != null && candidate == _candidate ? _candidateFrames + 1 : 1;
        _candidate = candidate;
        if (candidate == null || _candidateFrames < Steady)
            return -1;
        (_mark, _under.Kept, _candidateFrames) = (candidate, false, 0);
        return best;
    }

    private static void Whole(List<Rect> areas)
    {
        areas.Clear();
        areas.Add(new Rect(Vector2.Zero, new Vector2(Screen.Size.Width, Screen.Size.Height)));
    }

    /// <summary>
    /// Turns the changed areas into whole pixels of the frame, joining those that overlap, and tells what share of the screen
    /// they take up together.
    /// </summary>
    private static float ToPixels(List<Rect> areas, Vector2 offset)
    {
        var screen = new Vector2(Screen.Size.Width, Screen.Size.Height);
        var kept = 0;
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            var min = Vector2.Clamp(Floor(area.Min - offset), Vector2.Zero, screen);
            var max = Vector2.Clamp(Ceiling(area.Max - offset), Vector2.Zero, screen);
            if (max.X > min.X && max.Y > min.Y)
                areas[kept++] = new Rect(min, max);
        }
        areas.RemoveRange(kept, areas.Count - kept);

        // Joined areas may come to overlap others that they did not before, so the joining goes round until none do.
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < areas.Count; i++)
            {
                for (var j = areas.Count - 1; j > i; j--)
                {
                    if (!areas[i].Overlaps(areas[j]))
                        continue;
                    areas[i] = new Rect(Vector2.Min(areas[i].Min, areas[j].Min), Vector2.Max(areas[i].Max, areas[j].Max));
                    areas[j] = areas[^1];
                    areas.RemoveAt(areas.Count - 1);
                    joined = true;
                }
            }
        }

        var share = 0f;
        foreach (var area in areas)
            share += area.Width * area.Height / (screen.X * screen.Y);
        return share;
    }

    private static Vector2 Floor(Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));

    private static Vector2 Ceiling(Vector2 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y));

    /// <summary>An opaque picture of the screen that is painted over, and whether it holds what it should.</summary>
    private sealed class Layer
    {
        private PixelSize _size;

        public SKSurface? Surface { get; private set; }

        public bool Kept { get; set; }

        /// <summary>Makes the surface, of the screen's size, on the canvas's device; false if it cannot be made.</summary>
        public bool Ready(SKCanvas canvas)
        {
            if (_size != Screen.Size)
            {
                Surface?.Dispose();
                (Surface, _size, Kept) = (null, Screen.Size, false);
            }
            var info = new SKImageInfo(Screen.Size.Width, Screen.Size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            Surface ??= canvas.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
            return Surface != null;
        }
    }
}
