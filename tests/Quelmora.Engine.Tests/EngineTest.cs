namespace Quelmora.Engine.Tests;

/// <summary>An empty stage on a headless host. An error that the test does not take from the log fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Fonts.Use("Fonts/Nunito", "Fonts/Mitr", "Fonts/MPlusRounded1c");

    protected HeadlessHost Host { get; } = new(new RunOptions { Seed = 1 }, new DateTime(2026, 3, 2));

    protected static Node NewNode(string name = "Node") => Stage.Root.Child(name);

    protected static Node NewCanvas(int order = 0) => Canvas.CreateRoot(Stage.Root, "Canvas", order);

    protected static Vector2 PixelOf(IOnNode thing) => Camera.Main.WorldToPixel(thing.Node.WorldRect.Center);

    public void Dispose()
    {
        Host.Dispose();
        Assert.Empty(Host.TakeErrors());
        GC.SuppressFinalize(this);
    }
}
