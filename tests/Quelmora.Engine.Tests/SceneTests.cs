/*
 * Pins down the order in which the engine calls components, routines and tweens, and how scenes,
 * covers and asset paths behave. Most tests let a Recorder or a callback add words to one shared
 * list, step the host frame by frame and compare the whole list, so a call that is missing, extra
 * or early fails them.
 */
namespace Quelmora.Engine.Tests;

public class SceneTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void AComponentLivesWithItsNode()
    {
        var node = new Node("Loose").With(new Recorder(_calls));
        // A node outside the stage is not alive yet: its component gets no call until the node has
        // a parent there.
        Assert.Empty(_calls);

        node.SetParent(Stage.Root);
        Host.Step();
        node.SetActive(false);
        Host.Step();
        node.SetActive(true);
        // No frame runs between waking and destroying, so the second "enable" is followed by no
        // "start" or "update". "start" comes once in a life in any case.
        node.Destroy();
        // The node counts as gone at once, before the next frame.
        Assert.Null(node.OrNull());
        Host.Step();

        Assert.Equal("create enable start update late disable enable disable destroy", string.Join(' ', _calls));
    }

    [Fact]
    public void AFrameRunsItsPhasesInOrderAndSurvivesAFailure()
    {
        var recorder = NewNode().Add(new Recorder(_calls));
        // The first tween throws, and the second must still run in the same frame.
        Tweens.Delay(recorder, 0, () => throw new InvalidOperationException("broken"));
        Tweens.Delay(recorder, 0, () => _calls.Add("tween"));
        // A routine runs up to its first yield at once, which is why "first" comes before "start".
        recorder.StartRoutine(Steps());
        Host.Step();

        Assert.Equal("create enable first start update routine tween late end", string.Join(' ', _calls));
        // Taking the error also removes it; left in the log, it would fail the test in
        // EngineTest.Dispose.
        Assert.Contains("broken", Assert.Single(Host.TakeErrors()));

        IEnumerator<Wait> Steps()
        {
            _calls.Add("first");
            yield return Wait.Frame;
            _calls.Add("routine");
            yield return Wait.EndOfFrame;
            _calls.Add("end");
        }
    }

    [Fact]
    public void DeactivationEndsRoutinesForGoodButNotTweens()
    {
        var owner = NewNode().Add<CanvasGroup>();
        owner.CallAfter(0.5f, () => _calls.Add("routine"));
        Tweens.Delay(owner, 0.5f, () => _calls.Add("tween"));
        // Off and on again without a frame between: the routine is already lost, while the tween
        // goes on.
        owner.Node.SetActive(false);
        owner.Node.SetActive(true);
        Host.Wait(1);

        Assert.Equal(["tween"], _calls);
    }

    [Fact]
    public void AHeldSceneReplacesAllButPersistentNodesOnceAllowed()
    {
        Templates.Register("Scenes/Next", _ => { });
        var (old, kept) = (NewNode(), NewNode());
        kept.Persistent = true;
        var load = Stage.Load("Next");
        Host.Step(5);
        // Without AllowActivation the load waits, however many frames pass, and the old scene
        // lives on.
        Assert.True(old.IsAlive);

        load.AllowActivation = true;
        Host.Step();
        Assert.Equal((true, "Next", false, true), (load.IsDone, Stage.SceneName, old.IsAlive, kept.IsAlive));
    }

    [Fact]
    public void ASceneInTwoFramesIsBuiltInOneAndComesToLifeInTheNext()
    {
        Templates.Register("Scenes/Next", root => root.Add(new Recorder(_calls)));
        var old = NewNode();
        var load = Stage.Load("Next");
        load.InTwoFrames = load.AllowActivation = true;
        Host.Step();
        // After the first frame the new name holds and the old node is gone, but the Recorder has
        // had no call and the load is not done.
        Assert.Equal((false, "Next", false, ""), (load.IsDone, Stage.SceneName, old.IsAlive, string.Join(' ', _calls)));

        Host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("create enable start update late", string.Join(' ', _calls));
    }

    [Fact]
    public void ACoverStopsGameTimeAndTakesAllInput()
    {
        // The game's canvas has the higher order and would win the tap by that alone; the cover
        // must win all the same.
        NewCanvas(order: 9).Add<Button>().AddListener(() => _calls.Add("game"));
        var cover = NewCanvas();
        cover.Add<Button>().AddListener(() => _calls.Add("cover"));
        App.Cover = cover;
        Host.Tap(PixelOf(cover));

        Assert.Equal(["cover"], _calls);
        Assert.Equal(0, Clock.Time);
    }

    /// <summary>
    /// Climbs out directly, climbs out through a real folder, and an absolute path. Assert.Throws
    /// wants exactly this exception type, so an error about a missing file would not pass.
    /// </summary>
    [Theory]
    [InlineData("../README")]
    [InlineData("Fonts/../../global")]
    [InlineData("/etc/hostname")]
    public void AnAssetPathCannotLeaveTheAssetFolder(string path) => Assert.Throws<ArgumentException>(() => AssetLibrary.Text(path));

    private sealed class Recorder(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void Update() => calls.Add("update");

        protected override void LateUpdate() => calls.Add("late");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
