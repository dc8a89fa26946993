/*
 * Runs tweens on nodes through Host.Wait and compares positions, scales, rotations and callbacks
 * at chosen moments. Waits within a test add up, so each check refers to the whole time since the
 * tweens were made.
 */
namespace Quelmora.Engine.Tests;

public class TweenTests : EngineTest
{
    [Theory]
    [InlineData(LoopType.Restart, 2.5, 10)]
    [InlineData(LoopType.Yoyo, 7.5, 0)]
    [InlineData(LoopType.Incremental, 12.5, 20)]
    public void LoopsWorkAlikeAloneAndAsASequence(LoopType type, float midway, float end)
    {
        var (alone, inSequence) = (NewNode(), NewNode());
        alone.MoveXTo(10, 1).Relative().Eased(Ease.Linear).Loops(2, type);
        Tweens.Sequence(inSequence).Append(inSequence.MoveXTo(10, 1).Relative().Eased(Ease.Linear)).Loops(2, type);

        // A quarter into the second loop, Restart is at 2.5, Yoyo has come back from 10 to 7.5 and
        // Incremental has reached 10 + 2.5.
        Host.Wait(1.25);
        Assert.All([alone.X, inSequence.X], x => Assert.Equal(midway, x, 0.01));
        Host.Wait(2);
        Assert.All([alone.X, inSequence.X], x => Assert.Equal(end, x, 0.01));
    }

    [Fact]
    public void ASequenceKeepsItsTimeLineInEveryLoop()
    {
        var node = NewNode();
        var seen = new List<Vector2>();
        // The joined move waits 0.5 and runs 0.25, so the callback comes at 0.75 and a loop lasts
        // 1 second. In 2.5 seconds it fires at 0.75 and 1.75.
        Tweens.Sequence(node).Append(node.MoveXTo(4, 0.5f)).Join(node.MoveYTo(2, 0.25f).After(0.5f))
            .AppendCallback(() => seen.Add(node.Position)).Append(node.MoveXTo(0, 0.25f)).Forever();
        Host.Wait(2.5);

        Assert.Equal([new(4, 2), new(4, 2)], seen);
    }

    [Fact]
    public void KillingCompletesOnlyWhenAskedAndDeathIsSilent()
    {
        var (stopped, finished, destroyed) = (NewNode("stopped"), NewNode("finished"), NewNode("destroyed"));
        var completed = new List<string>();
        foreach (var node in (Node[])[stopped, finished, destroyed])
            node.MoveXTo(8, 1).OnComplete(() => completed.Add(node.Name));
        Host.Wait(0.5);
        stopped.KillTweens();
        finished.KillTweens(complete: true);
        destroyed.Destroy();
        // Long enough for any tween that survived to finish and report itself.
        Host.Wait(1);

        // Half way in time the default ease has covered three quarters of 8; a linear move would
        // stand at 4.
        Assert.Equal(6, stopped.X, 0.01);
        Assert.Equal(8, finished.X);
        Assert.Equal(["finished"], completed);
    }

    [Fact]
    public void FromsPunchesShakesAndPathsEndWhereTheyShould()
    {
        var (node, traveller, shaken) = (NewNode().At(3, 4), NewNode(), NewNode().Turned(30));
        // From makes 0 the start and the present scale the end; the zero must show at once,
        // despite the delay.
        node.ScaleTo(0, 0.3f).From().After(0.2f);
        Assert.Equal(Vector2.Zero, node.Scale);
        node.ShakePosition(Vector2.One, 0.5f);
        node.PunchRotation(20, 1);
        traveller.MoveAlong([new(0, 3), new(1, 3)], 1).Eased(Ease.Linear);
        shaken.ShakeScale(new Vector2(0.1f), 0.5f);
        shaken.ShakeRotation(15, 0.5f);

        Host.Wait(0.25);
        Assert.NotEqual(new Vector2(3, 4), node.Position);
        Assert.NotEqual((Vector2.One, 30f), (shaken.Scale, shaken.Rotation));
        // The path is 3 + 1 units long, so a quarter of the second covers 1 unit.
        Assert.Equal(1, traveller.Y, 0.01);
        Host.Wait(1);
        Assert.Equal((new Vector2(3, 4), Vector2.One, 0f, new Vector2(1, 3)), (node.Position, node.Scale, node.Rotation, traveller.Position));
        Assert.Equal((Vector2.One, 30f), (shaken.Scale, shaken.Rotation));
    }
}
