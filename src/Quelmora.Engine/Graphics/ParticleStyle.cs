namespace Quelmora.Engine.Graphics;

/// <summary>A value that each particle draws for itself between two ends: <c>2</c> or <c>(1, 3)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) ends) => new(ends.Min, ends.Max);

    internal float Draw() => float.Lerp(Min, Max, Chance.Decor.NextSingle());
}

/// <summary>How an effect looks and moves. Lengths are in the units of the emitter's node, angles in degrees.</summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle takes one of these pictures.</summary>
    public required Sprite?[] Sprites { get; init; }

    /// <summary>Each particle takes one of these tints.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Particles emitted at once when the effect starts.</summary>
    public int Burst { get; init; }

    /// <summary>Particles emitted per second for the duration.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    public Spread Lifetime { get; init; } = 1;

    /// <summary>The width of a particle.</summary>
    public Spread Size { get; init; } = 1;

    public Spread Speed { get; init; }

    public Spread Direction { get; init; } = (0, 360);

    /// <summary>Particles start this far out in their direction.</summary>
    public Spread Radius { get; init; }

    /// <summary>Particles start anywhere in a box of this size.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Where each particle starts before <see cref="Radius"/> and <see cref="Area"/> move it; by default the emitter's centre.</summary>
    public Func<Random, Vector2>? Origin { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; init; }

    public Spread Rotation { get; init; } = (0, 360);

    /// <summary>Degrees per second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turns per second about the particle's own axis, as paper and leaves do.</summary>
    public Spread Flutter { get; init; }

    /// <summary>The size's factor over a particle's life, from 0 to 1.</summary>
    public Curve? SizeOverLife { get; init; }

    public Curve AlphaOverLife { get; init; } = new((0.65f, 1), (1, 0));

    /// <summary>Particles stay behind when the emitter moves.</summary>
    public bool LeavesTrail { get; init; }
}
