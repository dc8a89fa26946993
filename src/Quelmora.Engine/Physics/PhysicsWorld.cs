using Aether = nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Quelmora.Engine.Physics;

/// <summary>Sets of physics layers, one bit each.</summary>
public static class Layers
{
    public const int All = ~0;

    public static int Only(int layer) => 1 << layer;
}

/// <summary>
/// The 2D simulation and its queries. Bodies collide with those of their own layer, and those of layer 0 with all. Queries see the
/// colliders exactly where their nodes are drawn.
/// </summary>
public static class PhysicsWorld
{
    public const float StepSeconds = 0.02f;

    private static readonly List<Body> Bodies = [];
    private static Contacts _contacts = new();
    private static float _owed;
    private static bool _disturbed;

    public static Vector2 Gravity { get; set; }

    internal static List<Collider> Colliders { get; } = [];

    internal static Aether.World Native { get; private set; } = null!;

    internal static Aether.Body Ground { get; private set; } = null!;

    internal static Aether.SolverIterations Iterations => new()
    {
        VelocityIterations = 12,
        PositionIterations = 8,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
    };

    /// <summary>Has the physics library's code compiled on a worker thread, once, before the first fall of a board needs it.</summary>
    public static void WarmUp() => WarmWorld.Start();

    /// <summary>The collider at a point that is nearest to the viewer.</summary>
    public static Collider? OverlapPoint(Vector2 point, int layers = Layers.All) => OverlapCircle(point, 0, layers);

    /// <summary>The collider within a circle that is nearest to the viewer; of equals, the first that was enabled.</summary>
    public static Collider? OverlapCircle(Vector2 center, float radius, int layers = Layers.All)
    {
        Collider? nearest = null;
        foreach (var collider in Colliders)
        {
            if (IsOn(collider, layers) && !(nearest?.Node.WorldDepth <= collider.Node.WorldDepth) && collider.Touches(center, radius))
                nearest = collider;
        }
        return nearest;
    }

    public static List<Collider> OverlapPointAll(Vector2 point, int layers = Layers.All) => OverlapCircleAll(point, 0, layers);

    public static List<Collider> OverlapCircleAll(Vector2 center, float radius, int layers = Layers.All) =>
        Colliders.FindAll(collider => IsOn(collider, layers) && collider.Touches(center, radius));

    /// <summary>The colliders that a ray starts in or meets. Without a direction it is a point query.</summary>
    public static List<Collider> RaycastAll(Vector2 origin, Vector2 direction, float length, int layers = Layers.All)
    {
        var end = direction == Vector2.Zero ? origin : origin + Vector2.Normalize(direction) * length;
        return Colliders.FindAll(collider => IsOn(collider, layers) && collider.Crosses(origin, end));
    }

    internal static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    internal static Vector2 ToNumerics(this AetherVector vector) => new(vector.X, vector.Y);

    internal static void Reset()
    {
        Bodies.Clear();
        Colliders.Clear();
        Gravity = new Vector2(0, -9.81f);
        _owed = 0;
        CreateWorld();
    }

    internal static void Add(Body body)
    {
        Bodies.Add(body);
        Native.Add(body.Native);
    }

    internal static void Remove(Body body)
    {
        Bodies.Remove(body);
        Native.Remove(body.Native);
        WakeAll();

        // An emptied world starts afresh, so that a board behaves the same whatever was played before it.
        if (Bodies.Count == 0)
            CreateWorld();
    }

    /// <summary>Something was added, moved or taken away, so bodies at rest may have lost what they rest on.</summary>
    internal static void WakeAll() => _disturbed = true;

    internal static void Advance(float seconds)
    {
        for (_owed += seconds; _owed >= StepSeconds; _owed -= StepSeconds)
        {
            Scheduler.Run(Phase.FixedUpdate);
            if (Bodies.Exists(static body => body.Type == BodyType.Dynamic))
                Log.Guard(Step);
        }
        foreach (var body in Bodies)
            body.Show(_owed / StepSeconds);
    }

    /// <summary>
    /// Has the world ask again which pairs of this body's shapes may touch, as it does of its own accord only when they come
    /// near: the library does so for a fixture whose collision group changes.
    /// </summary>
    internal static void Refilter(Body body)
    {
        foreach (var fixture in body.Native.FixtureList)
        {
            var group = fixture.CollisionGroup;
            fixture.CollisionGroup = (short)(group + 1);
            fixture.CollisionGroup = group;
        }
    }

    private static bool MayTouch(Body a, Body b) =>
        (a.Node.Layer, b.Node.Layer) is var (first, second) && (first == second || first * second == 0)
        && a.Hinge?.KeepsApart(a, b) != true && b.Hinge?.KeepsApart(a, b) != true;

    private static bool IsOn(Collider collider, int layers) => (Layers.Only(collider.Node.Layer) & layers) != 0;

    private static void CreateWorld()
    {
        _contacts = new Contacts();
        Native = new Aether.World(AetherVector.Zero);
        Native.ContactManager.BeginContact = _contacts.Begin;
        Native.ContactManager.EndContact = _contacts.End;
        Native.ContactManager.ContactFilter = static (a, b) => MayTouch((Body)a.Body.Tag, (Body)b.Body.Tag);
        Native.ContactManager.PreSolve = Sweeps.LeaveOutWhenApart;
        Ground = Native.CreateBody();
    }

    private static void Step()
    {
        if (_disturbed)
            Bodies.ForEach(static body => body.Native.Awake |= body.Type == BodyType.Dynamic);
        _disturbed = false;
        foreach (var body in Bodies)
            body.BeforeStep();
        var iterations = Iterations;
        lock (WarmWorld.Stepping)
            Native.Step(StepSeconds, ref iterations);
        // The world keeps the forces applied to its bodies until told otherwise, so gravity would add up step after step.
        Native.ClearForces();
        _contacts.Report();
    }
}
