/*
 * Covers the change from one scene to another with a wall that closes and opens like an iris.
 * ChangeScene sets the starting pose and starts DoChange, which closes the wall, lets the held
 * load go on, waits for it and opens again. ShareClass.CloseInput stays set from the first step
 * until the opening ends, when the node destroys itself.
 */
namespace Quelmora;

/// <summary>The overlay that closes over one scene and opens on the next.</summary>
[Template("Prefabs/SceneChange/SceneChange")]
public sealed class SceneChange : Component
{
    private const float Beat = 0.86f;
    /// <summary>
    /// Iris turns OpenScale into a hexagon whose corners lie 0.62 of the canvas diagonal from its
    /// centre and whose sides lie about 0.54 from it, beyond the picture's corners at 0.5.
    /// </summary>
    private const float OpenScale = 2.5f, ClosedScale = 0.9f;

    private readonly Node logoMask;
    private readonly Node logo;

    public SceneChange(Node root)
    {
        var canvas = root.Screen("Canvas", DrawOrder.Transition).With(new PointerTarget());
        logoMask = canvas.Child("Mask").With(new Iris(Art.Get("Sprites/Transition"), ClosedScale, OpenScale));
        logo = canvas.Logo();
    }

    public void ChangeScene(string scene)
    {
        logoMask.Scaled(OpenScale).Turned(-90);
        logo.SetScale(0);
        StartRoutine(DoChange(scene));
    }

    /// <summary>
    /// The node has to outlive the old scene, because the routine that opens the wall runs on it.
    /// </summary>
    protected override void OnCreate() => Node.Persistent = true;

    private IEnumerator<Wait> DoChange(string scene)
    {
        ShareClass.CloseInput = true;
        var load = SceneManager.LoadSceneAsync(scene);

        // The iris is shut when the scene comes, so that its building and its first frame can take a frame each unseen.
        load.InTwoFrames = true;
        yield return Wait.For(Tweens.Sequence(this)
            .Join(logoMask.RotateTo(0, 0.55f * Beat))
            .Join(logoMask.ScaleTo(ClosedScale, 0.55f * Beat))
            .Join(logo.ScaleTo(1, 0.35f * Beat).Eased(Ease.OutBack).After(0.3f * Beat)));

        // Releases the load that LoadSceneAsync stored in SceneManager; without this call the wait
        // below would not end.
        SceneManager.JumpAsync();
        yield return Wait.Until(() => load.IsDone);

        Tweens.Sequence(this)
            .Join(logo.ScaleTo(0, 0.5f * Beat))
            .Join(logoMask.ScaleTo(5, 0.4f * Beat).After(0.08f * Beat))
            .Join(logoMask.RotateTo(100, 0.4f * Beat).Eased(Ease.Linear).After(0.08f * Beat))
            .OnComplete(() =>
            {
                ShareClass.CloseInput = false;
                Node.Destroy();
            });
    }
}
