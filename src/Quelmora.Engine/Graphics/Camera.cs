namespace Quelmora.Engine.Graphics;

/// <summary>The view onto the world, centred on its origin. Pixels count from the top left.</summary>
public sealed class Camera
{
    public const float DefaultSize = 9.6f;

    public static Camera Main { get; internal set; } = new();

    /// <summary>World units from the centre to the top edge. Every scene starts with the default.</summary>
    public float Size
    {
        get;
        set
        {
            field = value;
            Stage.FindAll<CanvasScaler>().ForEach(static scaler => scaler.Fit());
        }
    } = DefaultSize;

    /// <summary>The part of the world that is in the picture.</summary>
    public Rect View => Rect.Around(Vector2.Zero, new Vector2(Screen.Aspect, 1) * 2 * Size);

    public Matrix3x2 ToPixels =>
        new(Screen.Size.Width / View.Width, 0, 0, -Screen.Size.Height / View.Height, Screen.Size.Width / 2f, Screen.Size.Height / 2f);

    public Vector2 WorldToPixel(Vector2 point) => Vector2.Transform(point, ToPixels);

    public Vector2 PixelToWorld(Vector2 pixel) =>
        new Vector2(pixel.X / Screen.Size.Width - 0.5f, 0.5f - pixel.Y / Screen.Size.Height) * View.Size;
}
