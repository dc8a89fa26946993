/*
 * Hides the switch from one scene to another behind a full-screen curtain. OnOpen sets the
 * starting look, and SetChangeScene then starts the routine Change, which holds the loaded scene
 * back until the iris and logo have played. Once the scene is active, the same routine fades the
 * curtain out and closes the panel.
 */
namespace Quelmora;

/// <summary>The curtain between two scenes: a closing iris, the game's mark while the next scene loads, and a fade.</summary>
[Template(UIModule.PanelPath + nameof(SceneChangePanel))]
public sealed class SceneChangePanel : BasePanel
{
    public CanvasGroup mainCanvas;
    public Node mask;
    public Image logoImg;
    public Text nowSceneName;

    public SceneChangePanel(Node root)
    {
        UIType = UIType.PopUp;
        root.Stretched();
        mainCanvas = root.Add(new CanvasGroup());
        root.Child("Curtain").Stretched().With(new PointerTarget()).Add(new Image { Sprite = Art.Get("Sprites/Transition") });
        mask = root.Image(Art.Get("Fx/Glow")).Named("Iris").Sized(300).Tinted(Color.Hex(0xFFF8E6)).Node;
        logoImg = root.Image(Art.AppIcon).Sized(360);
        nowSceneName = root.Text("", Ink.Light, 40).Sized(600, 60).At(0, -300);
        nowSceneName.Node.SetActive(false);
    }

    public override void OnOpen()
    {
        mainCanvas.Alpha = 1;
        mask.Scale = new Vector2(8.5f);
        mask.SetActive(true);
        // Fully transparent, so the logo stays unseen until Change gives it a first alpha of 0.15.
        logoImg.Color = Color.Black.WithAlpha(0);
    }

    public override void OnClose() => Node.SetActive(false);

    public void SetChangeScene(string name)
    {
        nowSceneName.Value = name;
        // Tweens still running on these targets are ended first, or they would write to the same
        // values as the new routine.
        foreach (var target in (IMortal[])[mainCanvas, mask, logoImg])
            target.KillTweens(complete: true);
        StartRoutine(Change(name));
    }

    private IEnumerator<Wait> Change(string name)
    {
        var load = SceneManager.LoadSceneAsync(name);
        // Activation is held for 0.29 + 0.17 = 0.46 s, so even a quick load can't show the new
        // scene before the logo has faded in.
        load.AllowActivation = false;
        mask.ScaleTo(0, 0.45f);
        yield return Wait.Seconds(0.29f);
        logoImg.Color = Color.White.WithAlpha(0.15f);
        logoImg.FadeTo(1, 0.17f);
        mask.SetActive(false);
        yield return Wait.Seconds(0.17f);
        load.AllowActivation = true;
        // Checked once a frame, so a slow load simply keeps the curtain up for longer.
        while (!load.IsDone)
            yield return Wait.Frame;
        yield return Wait.Seconds(0.1f);
        mainCanvas.FadeTo(0, 0.6f);
        logoImg.Color = Color.White.WithAlpha(0.5f);
        logoImg.FadeTo(0, 0.7f);
        // Matches the longer of the two fades, 0.7 s against 0.6 s; closing earlier would cut the
        // logo off.
        yield return Wait.Seconds(0.7f);
        GameEntry.UI.ClosePanel<SceneChangePanel>();
    }
}
