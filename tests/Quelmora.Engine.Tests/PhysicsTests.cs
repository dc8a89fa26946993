/*
 * Builds small scenes of planks, screws and balls, lets the headless host run them for some
 * seconds and checks where things come to rest. Plank makes the usual body, a dynamic box of 4 by
 * 1 with a hole near each end, and Toucher notes which nodes it met. Expected places follow from
 * the sizes, with y pointing up.
 */
namespace Quelmora.Engine.Tests;

public class PhysicsTests : EngineTest
{
    /// <summary>
    /// The hole is 1.16 across. In a plank 1.6 high it stays inside, giving an outline and a hole;
    /// at 0.8 it cuts through, giving two pieces. Both make two contours.
    /// </summary>
    [Theory]
    [InlineData(1.6f)]
    [InlineData(0.8f)]
    public void AHoleIsEmptyEvenWhereItCutsThePlankInTwo(float height)
    {
        // The length of 4 is doubled and then turned upright, so the plank reaches from y -3 to 5
        // at x 2, and 4.9 is just inside its end.
        var plank = NewNode().At(2, 1).Turned(90).Scaled(2, 1).Add(new PolygonCollider(Box(4, height), Circle(0.58f)));

        Assert.Equal(2, plank.Region.Contours.Length);
        Assert.Null(PhysicsWorld.OverlapCircle(new Vector2(2, 1), 0.4f));
        Assert.Same(plank, PhysicsWorld.OverlapPoint(new Vector2(2, 4.9f)));
        Assert.Same(plank, Assert.Single(PhysicsWorld.RaycastAll(new Vector2(2, 1), Vector2.UnitY, 2)));
        Assert.Null(PhysicsWorld.OverlapPoint(new Vector2(2, 4.9f), Layers.Only(3)));
        // The mean of a convex piece's corners lies inside the piece, so a piece laid across the
        // hole would be caught here.
        Assert.All(plank.Region.ConvexPieces, piece => Assert.True(plank.Region.Contains(piece.Aggregate(Vector2.Add) / piece.Length)));
    }

    [Fact]
    public void APlankSwingsOnItsHingeAndFallsWithoutIt()
    {
        var plank = Plank(layer: 6);
        // The drag takes the swing out, so that after ten seconds the plank hangs still, its
        // centre 1.5 straight below the hinge.
        plank.AngularDrag = 2;
        var hinge = plank.Node.Add(new Hinge(new Vector2(-1.5f, 0)));
        Host.Wait(10);
        Assert.InRange(Vector2.Distance(plank.Node.WorldPosition, new Vector2(-1.5f, -1.5f)), 0, 0.05f);

        hinge.Remove();
        Host.Wait(2);
        Assert.True(plank.Node.Y < -15);
    }

    [Fact]
    public void APlankTurnsAboutTheScrewThroughItsHoleAndCatchesOnItOnceUnpinned()
    {
        var plank = Plank(layer: 6);
        plank.AngularDrag = 2;
        var touched = plank.Node.Add(new Toucher());
        var screw = NewNode().At(-1.5f, 0).With(new CircleCollider(0.2f)).Add(new Body { Type = BodyType.Kinematic });
        var hinge = plank.Node.Add(new Hinge(new Vector2(-1.5f, 0)) { Through = screw });
        Host.Wait(10);
        Assert.InRange(Vector2.Distance(plank.Node.WorldPosition, new Vector2(-1.5f, -1.5f)), 0, 0.05f);
        // While the hinge goes through the screw, the two must not collide, although the screw
        // sits in the plank's hole.
        Assert.Empty(touched.Others);

        hinge.Remove();
        Host.Wait(3);
        // The screw's radius is 0.2 and the hole's 0.3, so the plank drops by about 0.1 and then
        // hangs on the screw.
        Assert.InRange(plank.Node.Y, -2, -1.5f);
        Assert.Equal([screw.Node], touched.Others.Distinct());
    }

    [Fact]
    public void APlankPassesOtherLayersRestsOnItsOwnAndFallsWhenThatIsGone()
    {
        var plank = Plank(layer: 6);
        var touched = plank.Node.Add(new Toucher());
        var (other, shelf) = (Plank(layer: 7).At(0, -2), Plank(layer: 6).At(0, -4));
        // Plank makes dynamic bodies, so both must become kinematic before time runs, or they
        // would fall too.
        other.Type = shelf.Type = BodyType.Kinematic;
        Host.Wait(4);
        // Half a plank above the shelf's top: -4 + 0.5 + 0.5 = -3.
        Assert.Equal(-3, plank.Node.Y, 0.05);
        Assert.InRange(plank.Velocity.Length(), 0, 0.01f);
        Assert.Equal([shelf.Node], touched.Others.Distinct());

        shelf.Node.SetActive(false);
        Host.Wait(1);
        Assert.True(plank.Node.Y < -6);
    }

    [Fact]
    public void AFallIsDrawnEvenlyBetweenStepsAndStopsWhereItIsSeen()
    {
        var plank = Plank(layer: 6);
        (plank.GravityScale, plank.Velocity) = (0, new Vector2(0, -6));
        Host.Step(3);
        for (var frame = 0; frame < 12; frame++)
        {
            var before = plank.Node.Y;
            Host.Step();
            // A speed of 6 at sixty frames a second is 0.1 a frame; an uneven step would show
            // physics steps through the drawing.
            Assert.Equal(-0.1, plank.Node.Y - before, 0.001);
        }

        var seen = plank.Node.Position;
        plank.Type = BodyType.Kinematic;
        Host.Wait(1);
        // The body must stay where it was last drawn, not jump to the place of a physics step.
        Assert.Equal(seen, plank.Node.Position);
    }

    [Fact]
    public void ATriggerReportsWhatPassesThroughIt()
    {
        var plank = Plank(layer: 6);
        var trigger = NewNode().At(0, -3).With(new Body()).With(new CircleCollider(0.3f) { IsTrigger = true }).Add(new Toucher());
        Host.Wait(2);

        // Compared without Distinct, so the pass must be reported exactly once, even though the
        // plank is on layer 6 and the trigger on its default layer.
        Assert.Equal([plank.Node], trigger.Others);
        Assert.True(plank.Node.Y < -10);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(-1, 2)]
    [InlineData(2, -0.5f)]
    public void AScaledBallRestsOnAScaledShelfAtTheSizesTheyAreDrawn(float shelfX, float shelfY)
    {
        var ball = NewNode().At(0.5f, 3).Scaled(2, 2).With(new CircleCollider(0.5f)).Add(new Body { Type = BodyType.Dynamic });
        var shelf = Plank(layer: 0).At(0, -4).Scaled(shelfX, shelfY);
        shelf.Type = BodyType.Kinematic;
        Host.Wait(4);

        // The ball's radius is 0.5 doubled, the shelf's half height |shelfY| / 2. For 2 the ball
        // rests at -2, for -0.5 at -2.75; a negative scale mirrors the shelf but must leave it
        // solid.
        Assert.Equal(-4 + Math.Abs(shelfY) / 2 + 1, ball.Node.Y, 0.05);
        // A point 0.9 above the centre is inside the scaled radius of 1 but outside the unscaled
        // 0.5.
        Assert.Same(ball.Node, PhysicsWorld.OverlapCircle(ball.Node.WorldPosition + new Vector2(0, 0.9f), 0)?.Node);
    }

    private static Vector2[] Box(float w, float h) => [new(-w / 2, -h / 2), new(w / 2, -h / 2), new(w / 2, h / 2), new(-w / 2, h / 2)];

    /// <summary>
    /// Twelve corners on the radius, so the edges run slightly inside it: 0.3 leaves about 0.29
    /// clear.
    /// </summary>
    private static Vector2[] Circle(float radius, float x = 0) =>
        [.. Enumerable.Range(0, 12).Select(i => new Vector2(x, 0) + Angle.Direction(-30 * i) * radius)];

    private static Body Plank(int layer)
    {
        var node = NewNode().With(new PolygonCollider(Box(4, 1), Circle(0.3f, -1.5f), Circle(0.3f, 1.5f)));
        node.Layer = layer;
        return node.Add(new Body { Type = BodyType.Dynamic });
    }

    private sealed class Toucher : Component, ICollisionListener, ITriggerListener
    {
        public List<Node> Others { get; } = [];

        public void OnCollision(Node other, Vector2 point) => Others.Add(other);

        public void OnTrigger(Node other) => Others.Add(other);
    }
}
