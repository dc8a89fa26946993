using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Aether = nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quelmora.Engine.Physics;

/// <summary>
/// A small world of its own, stepped once a run on a worker thread through all that a falling plank meets: an outline cut into
/// convex pieces, shapes landing on still ones and on pins, the sweep, the solver and the contact reports. The runtime compiles
/// that code the first time it runs, which inside the first fall of a board held its frame up by a tenth of a second; the game
/// calls this while it starts, so that the compiling is done by then. The library keeps some working values of its sweep in
/// statics, so this world and the game's never step at once.
/// </summary>
internal static class WarmWorld
{
    /// <summary>Held while either world steps.</summary>
    internal static readonly Lock Stepping = new();

    private static int _started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Log.Guard(Run), null);
    }

    private static void Run()
    {
        lock (Stepping)
        {
            var world = new Aether.World(AetherVector.Zero);
            var contacts = new Contacts();
            world.ContactManager.BeginContact = contacts.Begin;
            world.ContactManager.EndContact = contacts.End;
            world.ContactManager.ContactFilter = static (_, _) => true;
            world.ContactManager.PreSolve = Sweeps.LeaveOutWhenApart;

            // A floor and a pin that stay where they are, as a board's lower planks and screws do.
            var floor = Add(world, Aether.BodyType.Static, new AetherVector(0, 0));
            floor.CreateFixture(new PolygonShape(Box(-3, -0.5f, 3, 0), 1));
            floor.CreateFixture(new CircleShape(0.2f, 1) { Position = new AetherVector(0.8f, 1.2f) });

            // A bent plank with a hole near each end, cut into convex pieces as a collider's outline is, that swings on a pin as it
            // falls, and a round piece and a many-sided one that fall free.
            var plank = Add(world, Aether.BodyType.Dynamic, new AetherVector(-0.5f, 2));
            Vector2[] outline = [new(-1, -0.2f), new(1, -0.2f), new(1, 0.8f), new(0.6f, 0.8f), new(0.6f, 0.2f), new(-1, 0.2f)];
            foreach (var piece in new Region([outline, Ring(new Vector2(-0.8f, 0), 0.1f), Ring(new Vector2(0.8f, 0.5f), 0.1f)]).ConvexPieces)
                plank.CreateFixture(new PolygonShape(new Vertices(piece.Select(static point => point.ToAether())), 1)).Friction = 0.3f;
            world.Add(new RevoluteJoint(world.CreateBody(), plank, new AetherVector(-1.3f, 2), new AetherVector(-0.8f, 0)));
            var round = Add(world, Aether.BodyType.Dynamic, new AetherVector(1, 3));
            round.CreateFixture(new CircleShape(0.3f, 1));
            var many = Add(world, Aether.BodyType.Dynamic, new AetherVector(-1.5f, 4));
            var sides = new Vertices(Enumerable.Range(0, 7).Select(static i => new AetherVector(MathF.Cos(i * 0.9f), MathF.Sin(i * 0.9f)) * 0.5f));
            many.CreateFixture(new PolygonShape(sides, 1));
            many.LinearVelocity = new AetherVector(0, -25);

            var iterations = PhysicsWorld.Iterations;
            for (var step = 0; step < 90; step++)
            {
                foreach (var body in (Aether.Body[])[plank, round, many])
                    body.ApplyForce(new AetherVector(0, -9.81f) * body.Mass);
                world.Step(PhysicsWorld.StepSeconds, ref iterations);
                world.ClearForces();
            }
        }
    }

    /// <summary>A body whose tag is a body of the engine's, as the contact handlers expect, though it lies on no node.</summary>
    private static Aether.Body Add(Aether.World world, Aether.BodyType type, AetherVector at)
    {
        var body = new Body().Native;
        (body.BodyType, body.Position) = (type, at);
        world.Add(body);
        return body;
    }

    private static Vector2[] Ring(Vector2 center, float radius) =>
        [.. Enumerable.Range(0, 16).Select(i => center + radius * new Vector2(MathF.Cos(i * MathF.Tau / 16), MathF.Sin(i * MathF.Tau / 16)))];

    private static Vertices Box(float left, float bottom, float right, float top) =>
        [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];
}

