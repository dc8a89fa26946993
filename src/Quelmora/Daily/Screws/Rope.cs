namespace Quelmora;

/// <summary>
/// A rope or chain line between two screws: points joined by sticks under gravity, solved a few times a physics step. Its ends
/// follow the two screws until it has been cut twice; then it falls as a whole.
/// </summary>
public sealed class Rope : Component
{
    /// <summary>The snap of a rope that lets go, which the daily effects lack.</summary>
    public const string SnapSound = "ropeSnap";

    public float gravity = 30;
    public int stiffness = 4;
    public bool startPointLock = true;
    public bool endPointLock = true;
    public LineRenderer lineRenderer = null!;
    public List<Particle> particles = [];
    public List<Stick> sticks = [];
    public Node? start, end;
    public float ZDepth;
    public int cutNum;
    public bool updatePos = true;

    /// <summary>Heard when the line lets go: a rope snaps, a chain's line only falls.</summary>
    public string? dropSound;

    /// <summary>Lays out the points of a line from one screw toward another, one every <paramref name="spacing"/>, in the world.</summary>
    public static void LayPoints(LineRenderer line, Vector2 from, Vector2 to, float spacing)
    {
        var distance = Vector2.Distance(from, to);
        var count = Math.Max((int)MathF.Ceiling(distance / spacing), 2);
        var along = distance > 0 ? (to - from) / distance : Vector2.Zero;
        line.Points.Clear();
        for (var i = 0; i < count; i++)
            line.Points.Add(i == count - 1 ? to : from + along * spacing * i);
    }

    public void SetStartAndEndPoint(Node start, Node end)
    {
        (this.start, this.end) = (start, end);
        ZDepth = start.WorldDepth;
    }

    /// <summary>One cut. The first cuts again shortly after; the second lets the whole line fall.</summary>
    public void DropLine()
    {
        cutNum++;
        if (cutNum == 1)
            CallAfter(ConstantData.ScrewOutTime, DropLine);
        if (cutNum != 2)
            return;
        particles[0].locked = false;
        particles[^1].locked = false;
        if (dropSound != null)
            SoundManager.Instance.PlayOneShot(dropSound);
        CallAfter(4, Node.Destroy);
    }

    protected override void OnStart() => Initialization();

    protected override void FixedUpdate() => Simulation();

    protected override void LateUpdate() => Rendering();

    private void Initialization()
    {
        lineRenderer ??= Node.Require<LineRenderer>();
        particles = [.. lineRenderer.Points.Select(point => new Particle { position = point, oldPosition = point })];
        sticks = [.. particles.Zip(particles.Skip(1), (a, b) => new Stick(a, b))];
        if (particles.Count > 0)
        {
            particles[0].locked = startPointLock;
            particles[^1].locked = endPointLock;
        }
    }

    private void Simulation()
    {
        var dt = PhysicsWorld.StepSeconds;
        foreach (var particle in particles)
        {
            if (particle.locked)
                continue;
            var before = particle.position;
            particle.position = 2 * particle.position - particle.oldPosition - new Vector2(0, gravity * dt * dt);
            particle.oldPosition = before;
        }
        for (var pass = 0; pass < stiffness; pass++)
        {
            foreach (var stick in sticks)
            {
                var delta = stick.particleB.position - stick.particleA.position;
                var d = delta.Length();
                if (d <= 0)
                    continue;
                var c = (d - stick.length) / d * 0.5f;
                if (!stick.particleA.locked)
                    stick.particleA.position += delta * c;
                if (!stick.particleB.locked)
                    stick.particleB.position -= delta * c;
            }
        }
    }

    private void Rendering()
    {
        if (particles.Count == 0)
            return;
        if (updatePos && cutNum <= 1)
        {
            if (start.OrNull() is { } from)
                particles[0].position = particles[0].oldPosition = from.WorldPosition;
            if (end.OrNull() is { } to)
                particles[^1].position = particles[^1].oldPosition = to.WorldPosition;
        }
        lineRenderer.Points.Clear();
        lineRenderer.Points.AddRange(particles.Select(static particle => particle.position));
    }

    public sealed class Particle
    {
        public Vector2 position, oldPosition;
        public bool locked;
    }

    public sealed class Stick(Particle particleA, Particle particleB)
    {
        public Particle particleA = particleA, particleB = particleB;
        public float length = Vector2.Distance(particleA.position, particleB.position);
    }
}
