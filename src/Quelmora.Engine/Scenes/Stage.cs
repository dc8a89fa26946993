namespace Quelmora.Engine.Scenes;

/// <summary>A scene on its way to the stage.</summary>
public sealed class SceneLoad(string name)
{
    public string Name { get; } = name;

    /// <summary>The scene is held back until this is set; it then replaces the current one at the start of the next frame.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>
    /// For a scene that comes in behind a cover: it is built in one frame and comes to life in the next, so that the two costs do
    /// not fall into the same frame.
    /// </summary>
    public bool InTwoFrames { get; set; }

    public bool IsDone { get; internal set; }
}

/// <summary>The live scene tree: the current scene and the nodes that outlive it. A scene is the template "Scenes/" + its name.</summary>
public static class Stage
{
    private static readonly Queue<Component> Destroyed = new();
    private static SceneLoad? _pending;
    private static (Node Scene, SceneLoad Load)? _built;

    public static Node Root { get; private set; } = Node.CreateStageRoot();

    public static string SceneName { get; private set; } = "";

    /// <summary>How many scenes have come onto the stage, the same one again counted anew.</summary>
    public static int ScenesLoaded { get; private set; }

    /// <summary>Begins a load whose activation is held. A newer load takes the place of one that still waits.</summary>
    public static SceneLoad Load(string scene)
    {
        _pending?.IsDone = true;
        return _pending = new SceneLoad(scene);
    }

    /// <summary>Every such component on an active node, in tree order.</summary>
    public static List<T> FindAll<T>() where T : class => Root.GetAll<T>();

    public static T? Find<T>() where T : class => Root.GetInChildren<T>();

    internal static void Reset()
    {
        Root = Node.CreateStageRoot();
        SceneName = "";
        (_pending, _built) = (null, null);
        Destroyed.Clear();
        Camera.Main = new Camera();
    }

    internal static void Clear() => DestroyTopLevel(_ => true);

    internal static void ActivatePendingScene()
    {
        if (_built is var (scene, built))
        {
            _built = null;
            scene.SetActive(true);
            built.IsDone = true;
            return;
        }
        if (_pending is not { AllowActivation: true } load)
            return;
        _pending = null;
        DestroyTopLevel(node => !node.Persistent);
        Camera.Main.Size = Camera.DefaultSize;
        Pointer.WorldLayers = Layers.All;
        SceneName = load.Name;
        ScenesLoaded++;
        Log.Guard(() =>
        {
            var made = Templates.Create("Scenes/" + load.Name, Root, active: !load.InTwoFrames);
            if (load.InTwoFrames)
                _built = (made, load);
        });
        load.IsDone = _built == null;
    }

    internal static void DestroyLater(List<Component> components) => components.ForEach(Destroyed.Enqueue);

    internal static void FinishDestruction()
    {
        while (Destroyed.TryDequeue(out var component))
            component.NotifyDestroyed();
    }

    private static void DestroyTopLevel(Func<Node, bool> which)
    {
        foreach (var node in Root.Children.Where(which).ToList())
            node.Destroy();
        FinishDestruction();
    }
}
