namespace Quelmora.Engine.Graphics;

/// <summary>A component that draws. Lower orders draw first; equals draw by depth, then in tree order.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies the picture's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The drawing order. Without one it is that of the canvas above, or 0.</summary>
    public int? Order { get; set; }

    /// <summary>Adds its light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }

    public Material? Material
    {
        get;
        set
        {
            field = value;
            value?.User = this;
        }
    }

    /// <summary>The upright box around what is drawn, in the world.</summary>
    public Rect Bounds => LocalBounds.Transform(Node.ToWorld);

    /// <summary>False for graphics that may draw anywhere, and so are never skipped as out of view.</summary>
    protected internal virtual bool IsBounded => true;

    protected virtual Rect LocalBounds => Node.Rect;

    /// <summary>
    /// A digest of what the graphic shows besides its node's pose, its rectangle and its colour, by which a picture kept of it is
    /// known to be out of date; null for one that cannot tell, such as one with a material, whose parameters may change unseen.
    /// </summary>
    protected internal virtual int? Appearance => null;

    /// <summary>
    /// Whether the graphic, drawn at full strength through <paramref name="toPixels"/>, paints every pixel of that area of the
    /// picture opaquely, so that nothing drawn before it can show there.
    /// </summary>
    protected internal virtual bool Covers(Rect pixels, Matrix3x2 toPixels) => false;

    /// <summary>Draws in the node's own coordinates.</summary>
    protected internal abstract void Draw(Painter painter);
}
