/*
 * Runs a particle effect inside a node's coordinates. Play or enabling the graphic arms a burst
 * and, if the style has a rate, steady emission. LateUpdate then moves and removes the old
 * particles before it emits new ones, so a newcomer is first drawn where it was born, at age 0.
 * Draw and LocalBounds work out size from a particle's age and the style's curve, and must agree.
 * The effect counts as playing until emission has ended and the list is empty.
 */
using System.Runtime.InteropServices;

namespace Quelmora.Engine.Graphics;

/// <summary>Emits, moves and draws the particles of one style.</summary>
public sealed class ParticleSystem(ParticleStyle style) : Graphic
{
    private readonly List<Particle> _particles = [];
    private Vector2 _lastPosition;
    private float _age;
    /// <summary>
    /// Particles due but not yet emitted. The fraction carries over: a rate of 30 at 60 frames a
    /// second adds 0.5 a frame, giving one particle every second frame.
    /// </summary>
    private float _owed;
    private bool _burstDue;
    private bool _emitting;

    /// <summary>
    /// Living particles keep the values they drew at birth, but a new style's curves, gravity and
    /// drag act on them at once.
    /// </summary>
    public ParticleStyle Style { get; set; } = style;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Destroys the node once the effect has played and its last particle is gone.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>While this node is active, particles fly to it and vanish there.</summary>
    public Node? Attractor { get; set; }

    public int Count => _particles.Count;

    public bool IsPlaying => _burstDue || _emitting || Count > 0;

    /// <summary>Around every particle as it is drawn, whichever way it is turned; nothing but the node's origin when there are none.</summary>
    protected override Rect LocalBounds
    {
        get
        {
            // Inverted extremes, which the first particle with a sprite replaces; if they stay
            // inverted, there was none.
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var particle in _particles)
            {
                if (particle.Sprite is not { } sprite)
                    continue;
                var life = particle.Age / particle.Lifetime;
                var width = Math.Abs(particle.Size * (Style.SizeOverLife?.At(life) ?? 1));
                // Half the diagonal, used on both axes, covers any rotation. A sprite of 20 by 10
                // shown 4 wide reaches 2 × √1.25, about 2.24. Flutter can only flatten it further.
                var reach = new Vector2(width / 2 * new Vector2(1, sprite.Size.Y / sprite.Size.X).Length());
                (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
            }
            return min.X <= max.X ? new Rect(min, max) : default;
        }
    }

    /// <summary>Starts this effect and those under it. The burst comes with the next update, so the node can still be placed.</summary>
    public void Play()
    {
        foreach (var system in Node.GetAll<ParticleSystem>())
            system.Restart();
    }

    /// <summary>Stops emitting, here and below; the particles in the air fly on unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var system in Node.GetAll<ParticleSystem>())
            system.Halt(clear);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Restart();
    }

    protected override void OnDisable() => Halt(clear: true);

    protected override void LateUpdate()
    {
        if (!IsPlaying)
            return;
        var seconds = Clock.DeltaTime;
        Move(seconds);
        // Counted before the age is checked, so the frame that reaches the duration still emits
        // its full share.
        _owed += (_burstDue ? Style.Burst : 0) + (_emitting ? Style.Rate * seconds : 0);
        _burstDue = false;
        _emitting &= (_age += seconds) < Style.Duration;
        for (; _owed >= 1; _owed--)
            Emit();
        if (DestroyWhenDone && !IsPlaying)
            Node.Destroy();
    }

    protected internal override void Draw(Painter painter)
    {
        foreach (var particle in _particles)
        {
            if (particle.Sprite is not { } sprite)
                continue;
            var life = particle.Age / particle.Lifetime;
            var unit = particle.Size * (Style.SizeOverLife?.At(life) ?? 1) / sprite.Size.X;
            // Flutter squeezes the height: at one turn per second it is full at age 0, nothing at
            // 0.25 and full again at 0.5.
            var size = sprite.Size * unit * new Vector2(1, Math.Abs(float.CosPi(2 * particle.Flutter * particle.Age)));
            var tint = Color.FromVector(particle.Color.ToVector() * Color.ToVector() * new Vector4(1, 1, 1, Style.AlphaOverLife.At(life)));
            // Turns the particle about its own centre, then moves it to its place in the node,
            // then into the world; another order would swing it around the node.
            painter.Place(Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation + particle.Spin * particle.Age))
                * Matrix3x2.CreateTranslation(particle.Position) * Node.ToWorld);
            // The pixel size comes from the style's largest size, not the particle's present one,
            // so growing or shrinking does not ask for new pixels.
            painter.DrawSprite(sprite, Rect.Around(Vector2.Zero, size), tint, Style.Size.Max / sprite.Size.X);
        }
    }

    /// <summary>
    /// Particles still in the air are kept, so a replay adds to them.
    /// </summary>
    private void Restart() => (_age, _burstDue, _emitting) = (0, true, Style.Rate > 0);

    private void Halt(bool clear)
    {
        _burstDue = _emitting = false;
        if (clear)
            _particles.Clear();
    }

    private void Move(float seconds)
    {
        // The node's former place in its present coordinates. After a move from x = 3 to x = 5,
        // unturned and unscaled, this is -2, which holds the particles still in the world.
        var left = Style.LeavesTrail ? Node.WorldToLocal(_lastPosition) : default;
        _lastPosition = Node.WorldPosition;
        Vector2? goal = Attractor is { IsActive: true } ? Node.WorldToLocal(Attractor.WorldPosition) : null;
        // Exponential decay makes the loss independent of frame rate: two half steps keep as much
        // as one whole.
        var kept = MathF.Exp(-Style.Drag * seconds);
        // Particle is a struct, so the span is needed to change the list's own items rather than
        // copies. Nothing may be added or removed until the loop ends.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Style.Gravity * seconds) * kept;
            particle.Position += particle.Velocity * seconds + left;
            if (goal is not { } point)
                continue;
            // Closes about an eighth of the remaining distance per frame at 60 frames a second,
            // while the particle's own speed dies away faster.
            particle.Position = Vector2.Lerp(particle.Position, point, 1 - MathF.Exp(-8 * seconds));
            particle.Velocity *= MathF.Exp(-12 * seconds);
            // Arrival within half its size ends the particle's life, so the removal below takes it
            // in this same update.
            if (Vector2.Distance(particle.Position, point) < particle.Size / 2)
                particle.Age = particle.Lifetime;
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void Emit()
    {
        // Sprites and Colors must not be empty, or the indexing below throws. A null sprite still
        // makes a particle that lives and counts but is not drawn.
        var (style, random) = (Style, Chance.Decor);
        // One direction serves both the starting offset and the velocity, so particles fly
        // straight outwards from the origin.
        var direction = Angle.Direction(style.Direction.Draw());
        _particles.Add(new Particle
        {
            Sprite = style.Sprites[random.Next(style.Sprites.Length)],
            Color = style.Colors[random.Next(style.Colors.Length)],
            Position = (style.Origin?.Invoke(random) ?? Vector2.Zero) + direction * style.Radius.Draw()
                + style.Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f),
            Velocity = direction * style.Speed.Draw(),
            Lifetime = style.Lifetime.Draw(),
            Size = style.Size.Draw(),
            Rotation = style.Rotation.Draw(),
            Spin = style.Spin.Draw(),
            Flutter = style.Flutter.Draw(),
        });
    }

    private struct Particle
    {
        public Sprite? Sprite;
        public Color Color;
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Size, Rotation, Spin, Flutter;
    }
}
