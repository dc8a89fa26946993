namespace Quelmora;

/// <summary>A component of which there is one: the one in the scene or else one made on first use and kept for the run.</summary>
public abstract class MonoSingleton<T> : Component where T : Component, new()
{
    protected static bool isGolbal = true;

    private static readonly Lock _lock = new();
    private static T? _instance;
    private static int _quitRun;

    public static bool ApplicationIsQuitting
    {
        get => _quitRun == App.RunNumber;
        set => _quitRun = value ? App.RunNumber : 0;
    }

    /// <summary>Null only while the application quits.</summary>
    public static T Instance
    {
        get
        {
            if (ApplicationIsQuitting)
            {
                Remark($"{typeof(T).FullName} already destroyed on application quit. Won't create again - returning null.");
                return null!;
            }
            lock (_lock)
                return _instance.OrNull() ?? (_instance = FindOrCreate());
        }
    }

    protected override void OnQuit() => ApplicationIsQuitting = true;

    private static T FindOrCreate()
    {
        var found = Stage.FindAll<T>();
        if (found.Count > 1)
            Remark($"{typeof(T).Name} should never be more than 1 in scene!");
        if (found.Count > 0)
            return found[0];

        var node = Stage.Root.Child($"(singleton) {typeof(T).FullName}");
        node.Persistent = isGolbal;
        return node.Add<T>();
    }

    [System.Diagnostics.Conditional("DEBUG")]
    private static void Remark(string text) => Log.Warning("[Singleton] " + text);
}

/// <summary>A plain object of which there is one for the run, made on first use.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static readonly Lock syslock = new();
    private static T? _instance;
    private static int _run;

    public static T Instance
    {
        get
        {
            lock (syslock)
            {
                if (_instance == null || _run != App.RunNumber)
                    (_instance, _run) = (new T(), App.RunNumber);
                return _instance;
            }
        }
    }
}
