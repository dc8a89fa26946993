namespace Quelmora;

// The pool of flying coins, drawn above every popup.
public sealed partial class PopupManager
{
    /// <summary>Above every popup, so that coins fly over the popup that pays them.</summary>
    private const int FlyCoinOrder = 300;

    private readonly List<FlyCoin> flyCoinPool = [];
    private Node? flyCoinRoot;

    /// <summary>A coin from the pool, or a new one.</summary>
    public FlyCoin GetFlyCoin()
    {
        if (flyCoinPool.Find(coin => coin.IsAlive && !coin.Node.ActiveSelf) is { } idle)
        {
            idle.Node.SetActive(true);
            return idle;
        }
        flyCoinRoot ??= Canvas.CreateRoot(Node.Parent ?? Node, "FlyCoinRoot", FlyCoinOrder);
        var coin = Templates.Create<FlyCoin>("Prefabs/Game/FlyCoin", flyCoinRoot);
        flyCoinPool.Add(coin);
        return coin;
    }

    /// <summary>Puts a landed coin back into the pool.</summary>
    public void Clear(FlyCoin coin) => coin.Node.SetActive(false);
}
