using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Aether = nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Complex = nkast.Aether.Physics2D.Common.Complex;

namespace Quelmora.Engine.Physics;

/// <summary>
/// Keeps the sweep, the search for the moment a moving body would first meet a still one within a step, to the pairs that can
/// meet in it. The world sweeps every moving shape against every still one near it on every step, which for a board of holed
/// planks among screws is hundreds of searches a step; a pair that lies farther apart than the moving shape can travel in the
/// step, several times over, is left out of this step's sweep, as the search would find that they do not meet.
/// </summary>
internal static class Sweeps
{
    /// <summary>How many times the distance that a shape would travel in a step it must lie from a still one to be left out.</summary>
    private const float Room = 3;

    /// <summary>Distance left out of account beyond that, for what the step itself adds to the body's speed.</summary>
    private const float Slop = 0.05f;

    /// <summary>Called for each pair of shapes whose boxes overlap, before the step solves them.</summary>
    public static void LeaveOutWhenApart(Contact contact, ref Manifold before)
    {
        var (moving, movingChild, still, stillChild) = contact.FixtureA.Body.BodyType == Aether.BodyType.Dynamic
            ? (contact.FixtureA, contact.ChildIndexA, contact.FixtureB, contact.ChildIndexB)
            : (contact.FixtureB, contact.ChildIndexB, contact.FixtureA, contact.ChildIndexA);
        if (contact.IsTouching || moving.Body.BodyType != Aether.BodyType.Dynamic || still.Body.BodyType == Aether.BodyType.Dynamic
            || movingChild != 0 || stillChild != 0)
            return;
        var body = moving.Body;
        body.GetTransform(out var at);
        still.Body.GetTransform(out var stillAt);
        var speed = body.LinearVelocity.Length() + PhysicsWorld.Gravity.Length() * ((Body)body.Tag).GravityScale * PhysicsWorld.StepSeconds;
        var reach = (speed + Math.Abs(body.AngularVelocity) * Arm(moving.Shape, ref at, body.WorldCenter)) * PhysicsWorld.StepSeconds;
        if (Apart(moving.Shape, ref at, still.Shape, ref stillAt) > Room * reach + Slop)
            contact.Enabled = false;
    }

    /// <summary>At least how far apart two shapes lie: the widest gap along the faces of either, less their rounded skins.</summary>
    internal static float Apart(Shape a, ref Transform atA, Shape b, ref Transform atB)
    {
        var gap = float.NegativeInfinity;
        if (a is PolygonShape polygonA)
            gap = Math.Max(gap, Faces(polygonA, ref atA, b, ref atB));
        if (b is PolygonShape polygonB)
            gap = Math.Max(gap, Faces(polygonB, ref atB, a, ref atA));
        if (a is CircleShape circleA && b is CircleShape circleB)
            gap = Distance(Transform.Multiply(circleA.Position, ref atA), Transform.Multiply(circleB.Position, ref atB));
        return gap - a.Radius - b.Radius;
    }

    /// <summary>The widest gap between a face of the polygon and the nearest point of the other shape, along the face's normal.</summary>
    private static float Faces(PolygonShape polygon, ref Transform at, Shape other, ref Transform otherAt)
    {
        var widest = float.NegativeInfinity;
        var (vertices, normals) = (polygon.Vertices, polygon.Normals);
        for (var i = 0; i < vertices.Count; i++)
        {
            var normal = Complex.Multiply(normals[i], ref at.q);
            var face = Transform.Multiply(vertices[i], ref at);
            var nearest = float.PositiveInfinity;
            if (other is PolygonShape shape)
            {
                for (var k = 0; k < shape.Vertices.Count; k++)
                    nearest = Math.Min(nearest, Dot(normal, Transform.Multiply(shape.Vertices[k], ref otherAt) - face));
            }
            else if (other is CircleShape circle)
            {
                nearest = Dot(normal, Transform.Multiply(circle.Position, ref otherAt) - face);
            }
            else
            {
                return float.NegativeInfinity;
            }
            widest = Math.Max(widest, nearest);
        }
        return widest;
    }

    private static float Distance(AetherVector a, AetherVector b) => (a - b).Length();

    private static float Dot(AetherVector a, AetherVector b) => a.X * b.X + a.Y * b.Y;

    /// <summary>How far the shape reaches from the body's centre of mass, which it turns about.</summary>
    private static float Arm(Shape shape, ref Transform at, AetherVector center)
    {
        if (shape is CircleShape circle)
            return Distance(Transform.Multiply(circle.Position, ref at), center) + circle.Radius;
        if (shape is not PolygonShape polygon)
            return float.PositiveInfinity;
        var arm = 0f;
        for (var i = 0; i < polygon.Vertices.Count; i++)
            arm = Math.Max(arm, Distance(Transform.Multiply(polygon.Vertices[i], ref at), center));
        return arm + shape.Radius;
    }
}
