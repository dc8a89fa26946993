namespace Quelmora.Engine;

/// <summary>Angles in degrees, counter-clockwise.</summary>
public static class Angle
{
    /// <summary>The same angle within [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        var turned = degrees - 360 * MathF.Floor(degrees / 360);
        return turned >= 360 ? 0 : turned;
    }

    /// <summary>The shortest turn from one angle to another.</summary>
    public static float Between(float from, float to) => 180 - Normalize(from - to + 180);

    /// <summary>The unit vector at that angle from the x axis.</summary>
    public static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    public static float Of(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector2 Rotated(this Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
}
