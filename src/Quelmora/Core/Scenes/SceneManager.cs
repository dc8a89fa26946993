namespace Quelmora;

/// <summary>The front door for changing scenes.</summary>
public static class SceneManager
{
    /// <summary>The type name of the controller that was current when the last load began; null after the splash.</summary>
    public static string? last;

    private static SceneLoad? ao;

    /// <summary>The current scene's controller; a destroyed one counts as none.</summary>
    public static SceneCtrl? sc
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Changes the scene behind the transition, with input closed meanwhile.</summary>
    public static void LoadScene(string scene)
    {
        last = sc?.GetType().Name;
        Templates.Create<SceneChange>("Prefabs/SceneChange/SceneChange").ChangeScene(scene);
    }

    /// <summary>Starts a load that is held until <see cref="JumpAsync"/>.</summary>
    public static SceneLoad LoadSceneAsync(string scene)
    {
        last = sc?.GetType().Name;
        return ao = Stage.Load(scene);
    }

    public static void JumpAsync() => (ao ?? throw new InvalidOperationException("No scene is being loaded.")).AllowActivation = true;

    public static void OnESCBtnClick() => sc?.OnESCBtnClick();

    [ResetOnBoot]
    private static void Reset() => (last, sc, ao) = (null, null, null);
}

/// <summary>The controller of a scene. It registers itself as the current one and answers the back key when no popup is open.</summary>
public class SceneCtrl : MonoSingleton<SceneCtrl>
{
    public virtual void OnESCBtnClick() { }

    protected override void OnCreate() => SceneManager.sc = this;
}

/// <summary>Makes its node outlive the scene in which it was placed.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void OnCreate()
    {
        Node.SetParent(Stage.Root);
        Node.Persistent = true;
    }
}
