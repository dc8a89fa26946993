namespace Quelmora.Tools.Levels;

/// <summary>One plank of a figure: its template, where it lies and the holes cut into it, in its own units.</summary>
public sealed record Part(string Name, Vector2 Size, Vector2 Pos, float Rot, float Scale, Vector2[] Holes, bool Bomb = false)
{
    public Vector2 ScaleVector => new(Scale, Scale);

    public Region Region => Region.Of(Name, Size, Pos, Rot, ScaleVector);

    public IEnumerable<Vector2> WorldHoles => Holes.Select(hole => Region.Place(hole, Pos, Rot, ScaleVector));

    /// <summary>The same plank seen in a mirror standing on the board's middle line.</summary>
    public Part Mirrored() => Anchors.Symmetry(Name) switch
    {
        Anchors.Axis.Vertical => this with { Pos = Flip(Pos), Rot = -Rot, Holes = [.. Holes.Select(Flip)] },
        Anchors.Axis.Horizontal => this with { Pos = Flip(Pos), Rot = 180 - Rot, Holes = [.. Holes.Select(hole => new Vector2(hole.X, -hole.Y))] },
        _ => this with { Pos = Flip(Pos), Rot = 180 + Rot },
    };

    private static Vector2 Flip(Vector2 point) => new(-point.X, point.Y);
}

/// <summary>The room a figure may take: the backboard less a margin, in board coordinates.</summary>
public readonly record struct Frame(float CameraSize)
{
    public float S => CameraSize / Camera.DefaultSize;

    public float Right => 4.6f * S;

    public float Left => -Right;

    public float Top => 6.6f * S;

    public float Bottom => -5.6f * S;

    public float Middle => (Top + Bottom) / 2;

    public float HalfHeight => (Top - Bottom) / 2;

    public bool Holds(Region region, float margin = 0) =>
        region.Min.X >= Left - margin && region.Max.X <= Right + margin && region.Min.Y >= Bottom - margin && region.Max.Y <= Top + margin;
}

/// <summary>A figure being drawn: planks listed from the back to the front.</summary>
public sealed class Sketch(Frame frame, Random random, int size, Func<string, bool> allowed)
{
    public const float Thickness = 1.4f, Inset = 0.7f;

    public List<Part> Parts { get; } = [];

    public Frame Frame { get; } = frame;

    public Random Random { get; } = random;

    /// <summary>About how many planks the figure should have.</summary>
    public int Size { get; } = size;

    public bool Allows(string name) => allowed(name);

    public float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    public int Between(int min, int max) => Random.Next(min, max + 1);

    public bool Chance(double odds) => Random.NextDouble() < odds;

    public T Pick<T>(params T[] options) => options[Random.Next(options.Length)];

    /// <summary>The first allowed template of the list, else the last.</summary>
    public string Prefer(params string[] names) => names.FirstOrDefault(Allows) ?? names[^1];

    /// <summary>A straight plank with holes at both ends and, when asked, evenly between them.</summary>
    public Part Bar(Vector2 a, Vector2 b, int between = 0, bool bomb = false)
    {
        var length = Vector2.Distance(a, b);
        var rot = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
        var half = length / 2;
        var holes = Enumerable.Range(0, between + 2).Select(i => new Vector2(-half + length * i / (between + 1), 0)).ToArray();
        return Add(new Part(BlockShapes.Rect, new(length + 2 * Inset, Thickness), (a + b) / 2, rot, 1, holes, bomb));
    }

    /// <summary>A bar with holes only at the given fractions of its length.</summary>
    public Part BarAt(Vector2 a, Vector2 b, params float[] at)
    {
        var length = Vector2.Distance(a, b);
        var rot = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
        var holes = at.Select(t => new Vector2(-length / 2 + length * t, 0)).ToArray();
        return Add(new Part(BlockShapes.Rect, new(length + 2 * Inset, Thickness), (a + b) / 2, rot, 1, holes));
    }

    /// <summary>A made template; without a choice of anchors, two or three of its own, well apart.</summary>
    public Part Piece(string name, Vector2 at, float rot = 0, int[]? anchors = null, float scale = 0, bool bomb = false)
    {
        scale = scale > 0 ? scale : Anchors.ScaleOf(name);
        var spots = Anchors.Of(name);
        anchors ??= Anchors.Choose(name, Random);
        return Add(new Part(name, BlockShapes.SizeOf(name, default), at, rot, scale, [.. anchors.Select(i => spots[i])], bomb));
    }

    public Part Add(Part part)
    {
        Parts.Add(part);
        return part;
    }

    /// <summary>Draws the planks that the action adds, and their mirror images, each right after its original.</summary>
    public void Both(Action action)
    {
        var first = Parts.Count;
        action();
        var drawn = Parts.Skip(first).ToList();
        Parts.RemoveRange(first, drawn.Count);
        foreach (var part in drawn)
        {
            var mirror = part.Mirrored();
            if (Vector2.Distance(mirror.Pos, part.Pos) < 0.05f && MathF.Abs(Normal(mirror.Rot - part.Rot)) < 0.5f)
            {
                // A plank on the middle line is its own mirror image; its holes are made symmetric instead.
                var holes = part.Holes.Concat(mirror.Holes).ToList();
                Parts.Add(part with { Holes = [.. holes.Where((hole, i) => holes.FindIndex(other => Vector2.Distance(other, hole) < 0.05f) == i)] });
                continue;
            }
            Parts.Add(part);
            Parts.Add(mirror);
        }
    }

    private static float Normal(float degrees) => ((degrees % 360) + 540) % 360 - 180;

    public static Vector2 At(float x, float y) => new(x, y);

    public static Vector2 Polar(Vector2 center, float radius, float degrees) => center + radius * new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
}
