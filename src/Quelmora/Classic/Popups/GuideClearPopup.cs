/*
 * Ends the tutorial with the shared clear entrance and leads on to the newest level or, when none
 * is left, Home. Each showing sets the button's caption and restarts the entrance, which plays the
 * base steps, raises the header and only then brings in the button.
 */
namespace Quelmora;

/// <summary>The end of the tutorial: its button leads to the player's newest level.</summary>
[Template("Prefabs/Popup/GuideClear")]
public sealed class GuideClearPopup : ClearPopup
{
    private Routine? _entrance;

    public GuideClearPopup(Node root)
    {
        // Must precede BuildHeader, which picks dark ink for the praise only when the panel
        // exists.
        BuildBody(root, 50, -790);
        // The tools of the trade, handed over with the first real level.
        var well = body!.Node.Well(640, 320).At(0, 50);
        well.Rays(420).Node.Spin(360, 16);
        well.Icon(Art.Prop(PropType.Screwdriver), 230).At(-70, 0).Turned(-12);
        well.Icon(Art.Get("Sprites/Screw/1a"), 150).At(110, -40);
        BuildHeader(root, "Tutorial Complete", "You are ready!", OnLevelClick);
    }

    public void OnLevelClick()
    {
        // Levels count from zero: with a MaxLevel of 100, 99 still loads the game and 100 goes
        // Home.
        if (GameData.Level > ShareClass.MaxLevel - 1)
        {
            SceneManager.LoadScene(ShareKey.Home);
            return;
        }
        GameManagerBase.level = GameData.Level;
        SceneManager.LoadScene(ShareKey.Game);
    }

    public override void OnESCBtnClick()
    {
        GameManagerBase.level = GameData.Level;
        OnLevelClick();
    }

    public override IEnumerator<Wait> EnterAnim()
    {
        yield return Wait.For(base.EnterAnim());
        animRts[14].MoveYTo(200, 0.5f).Eased(Ease.InCubic);
        yield return Wait.For(ShowNextButton());
    }

    protected override void OnPopupShow()
    {
        btnText.Value = GameData.Level == ShareClass.MaxLevel ? LanguageService.Get("Return") : $"{LanguageService.Get("Level")} {GameData.Level + 1}";
        _entrance?.Stop();
        _entrance = StartRoutine(EnterAnim());
    }
}
