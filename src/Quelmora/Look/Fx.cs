namespace Quelmora;

/// <summary>Light, particles and small motions that many screens share. Particle styles are measured in canvas units.</summary>
public static class Fx
{
    public static readonly Color Sunlight = Color.Hex(0xFFE27A);

    public static ParticleStyle Confetti => new()
    {
        Sprites = [Art.Get("Fx/Paper"), Art.Get("Fx/Paper"), Art.Get("Fx/Streamer"), Art.Get("Fx/Star")],
        Colors = [.. ((uint[])[0xFF5A4E, 0xFFD23F, 0x7BDC3C, 0x3FB8FF, 0xB478FF, 0xFF8AC8]).Select(Color.Hex)],
        Lifetime = (2.4f, 3.4f),
        Size = (26, 46),
        Gravity = new Vector2(0, -1150),
        Drag = 2.2f,
        Spin = (-260, 260),
        Flutter = (0.5f, 1.6f),
    };

    /// <summary>Glints that come and go around a prize.</summary>
    public static ParticleStyle Twinkle => new()
    {
        Sprites = [Art.Get("Fx/Sparkle")],
        Colors = [Color.White, Sunlight],
        Rate = 7,
        Lifetime = (0.7f, 1.2f),
        Size = (36, 80),
        Radius = (90, 240),
        Speed = (5, 30),
        Rotation = 0,
        SizeOverLife = new Curve((0, 0), (0.4f, 1), (1, 0)),
    };

    /// <summary>One burst of stars.</summary>
    public static ParticleStyle StarBurst => new()
    {
        Sprites = [Art.Get("Fx/Star"), Art.Get("Fx/Sparkle")],
        Colors = [Color.White, Sunlight, Color.Hex(0xFFB62E)],
        Burst = 24,
        Lifetime = (0.5f, 0.95f),
        Size = (34, 76),
        Speed = (350, 1100),
        Drag = 3.5f,
        Spin = (-200, 200),
        SizeOverLife = new Curve((0, 0.5f), (0.2f, 1), (1, 0.2f)),
    };

    /// <summary>An effect that plays whenever its node becomes active. On a board, scale it by 1 / <see cref="Sprite.UnitsPerWorldUnit"/>.</summary>
    public static ParticleSystem Particles(this Node parent, ParticleStyle style) => parent.Child("Particles").Add(new ParticleSystem(style));

    /// <summary>The sunburst behind a prize.</summary>
    public static Image Rays(this Node parent, float side) => parent.Image("Fx/Rays").Sized(side).Tinted(Sunlight);

    public static Image Glow(this Node parent, float side) => parent.Image("Fx/Glow").Sized(side).Tinted(Sunlight);

    /// <summary>Turns by an angle again and again, at an even pace.</summary>
    public static ValueTween Spin(this Node node, float degrees, float seconds) => node.RotateBy(degrees, seconds).Eased(Ease.Linear).Forever();

    /// <summary>The breathing of a button that wants to be pressed.</summary>
    public static ValueTween Pulse(this Node node) => node.ScaleTo(0.925f, 0.7f).Forever(LoopType.Yoyo);
}
