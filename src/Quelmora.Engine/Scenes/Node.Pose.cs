namespace Quelmora.Engine.Scenes;

// Where a node is. Y points up and angles run counter-clockwise, in degrees. Every node is also a rectangle anchored in its
// parent's; nodes of the board simply leave theirs empty.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Matrix3x2 _toWorld;
    private Vector2 _size;
    private bool _stale = true;

    /// <summary>The pivot's offset from the anchor.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public float Rotation { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Distance behind the parent. Among equals in drawing order, and in physics queries, the lowest is in front.</summary>
    public float Depth { get; set; }

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point that the node turns and scales about, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Size
    {
        get => Fresh()._size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The node's rectangle in its own coordinates.</summary>
    public Rect Rect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => Position - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => Position + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldDepth => Depth + (Parent?.WorldDepth ?? 0);

    /// <summary>The upright box around the node's rectangle, in the world.</summary>
    public Rect WorldRect => Rect.Transform(ToWorld);

    public Matrix3x2 ToWorld => Fresh()._toWorld;

    private Vector2 AnchorSpan => (AnchorMax - AnchorMin) * (Parent?.Size ?? default);

    private Vector2 AnchorPoint => Parent == null ? default : (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot) * Parent.Size;

    public void SetScale(float scale) => Scale = new Vector2(scale);

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, ToWorld);

    /// <summary>A node scaled to nothing has no inside; every point then maps to its origin.</summary>
    public Vector2 WorldToLocal(Vector2 point) => Matrix3x2.Invert(ToWorld, out var inverse) ? Vector2.Transform(point, inverse) : default;

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        Position = min + SizeDelta * Pivot;
    }

    private void Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;
        slot = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (_stale)
            return;
        _stale = true;
        foreach (var child in _children)
            child.Invalidate();
    }

    private Node Fresh()
    {
        if (!_stale)
            return this;
        _size = AnchorSpan + SizeDelta;
        var (sin, cos) = float.SinCosPi(Rotation / 180);
        var at = LocalPosition;
        var local = new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, at.X, at.Y);
        _toWorld = Parent == null ? local : local * Parent.ToWorld;
        _stale = false;
        return this;
    }
}
