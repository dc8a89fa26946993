namespace Quelmora;

/// <summary>The root of the daily framework: it makes the five modules in their fixed order and runs them every frame.</summary>
public sealed class GameEntry : Component
{
    private static LinkedList<GameModule> m_GameModules = new();

    public static UIModule UI { get; set; } = null!;

    public static DataModule Data { get; set; } = null!;

    public static LocalizationModule Localization { get; set; } = null!;

    public static SoundModule Sound { get; set; } = null!;

    public static SDKModule SDK { get; set; } = null!;

    /// <summary>The node of the entry being built, where the modules find their scene objects.</summary>
    internal static Node? Root { get; private set; }

    /// <summary>The module of exactly that type, made if it is missing.</summary>
    public static T GetMoudle<T>() where T : GameModule
    {
        for (var node = m_GameModules.First; node != null; node = node.Next)
        {
            if (node.Value.GetType() == typeof(T))
                return (T)node.Value;
        }
        return (T)CreateModule(typeof(T));
    }

    public static GameModule CreateModule(Type type)
    {
        var instance = Activator.CreateInstance(type) ?? throw new InvalidOperationException($"Can not create module '{type.FullName}'.");
        var module = instance as GameModule ?? throw new InvalidCastException($"{type.FullName} is not a module.");
        var after = m_GameModules.First;
        while (after != null && after.Value.Priority >= module.Priority)
            after = after.Next;
        if (after == null)
            m_GameModules.AddLast(module);
        else
            m_GameModules.AddBefore(after, module);
        module.Init();
        return module;
    }

    public static void Shutdown()
    {
        for (var node = m_GameModules.Last; node != null; node = node.Previous)
            node.Value.Shutdown();
    }

    public static void InitSystem() { }

    protected override void OnCreate()
    {
        Root = Node;
        m_GameModules = new LinkedList<GameModule>();
        UI = GetMoudle<UIModule>();
        Data = GetMoudle<DataModule>();
        Localization = GetMoudle<LocalizationModule>();
        Sound = GetMoudle<SoundModule>();
        SDK = GetMoudle<SDKModule>();
    }

    protected override void Update()
    {
        for (var node = m_GameModules.First; node != null; node = node.Next)
            node.Value.Update();
    }

    [ResetOnBoot]
    private static void Reset() => (m_GameModules, Root) = (new LinkedList<GameModule>(), null);

    /// <summary>The scene object at a path under the entry; a missing one stops the framework's start.</summary>
    internal static Node Find(string path) =>
        Root?.Find(path) ?? throw new InvalidOperationException($"The daily framework needs the scene object \"GameEntry/{path}\".");
}
