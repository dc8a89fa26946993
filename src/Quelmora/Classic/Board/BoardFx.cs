namespace Quelmora;

/// <summary>The board's particle effects, measured in canvas units: their nodes are scaled down to the world.</summary>
public static class BoardFx
{
    public const float ToWorld = 1 / Sprite.UnitsPerWorldUnit;

    /// <summary>Metal dust when a screw turns in its hole.</summary>
    public static ParticleStyle Turn => new()
    {
        Sprites = [Art.Get("Fx/Dot"), Art.Get("Fx/Sparkle")],
        Colors = [Color.White, Color.Hex(0xC9D4E2), Fx.Sunlight],
        Burst = 9,
        Lifetime = (0.25f, 0.45f),
        Size = (10, 24),
        Speed = (120, 300),
        Radius = (30, 45),
        Drag = 5,
        SizeOverLife = new Curve((0, 1), (1, 0.2f)),
    };

    /// <summary>A ring of light where a tap lands.</summary>
    public static ParticleStyle Tap => new()
    {
        Sprites = [Art.Get("Fx/Ring")],
        Burst = 1,
        Lifetime = 0.35f,
        Size = 150,
        Rotation = 0,
        SizeOverLife = new Curve((0, 0.3f), (1, 1.1f)),
        AlphaOverLife = new Curve((0, 0.9f), (1, 0)),
    };

    /// <summary>Splinters and smoke where a bomb goes off or the screwdriver pulls a screw.</summary>
    public static ParticleStyle Blast => new()
    {
        Sprites = [Art.Get("Fx/Puff"), Art.Get("Fx/Puff"), Art.Get("Fx/Star"), Art.Get("Fx/Dot")],
        Colors = [Color.White, Color.Hex(0xFFD257), Color.Hex(0xFF9420), Color.Hex(0xC9D4E2)],
        Burst = 26,
        Lifetime = (0.45f, 0.9f),
        Size = (30, 90),
        Speed = (250, 900),
        Drag = 4,
        Spin = (-200, 200),
        SizeOverLife = new Curve((0, 0.6f), (0.3f, 1), (1, 0.3f)),
    };

    /// <summary>Confetti from the bottom corners when a plank leaves the board.</summary>
    public static ParticleStyle Complete => Fx.Confetti with
    {
        Burst = 18,
        Speed = (600, 1100),
        Direction = (70, 110),
        Lifetime = (0.8f, 1.3f),
        Size = (18, 34),
    };

    /// <summary>Gives a board node an effect of these canvas-unit particles at a draw order.</summary>
    public static ParticleSystem Effect(this Node parent, ParticleStyle style, int order, bool playOnEnable = false)
    {
        var particles = parent.Particles(style);
        particles.Node.SetScale(ToWorld);
        particles.Order = order;
        particles.PlayOnEnable = playOnEnable;
        return particles;
    }
}
