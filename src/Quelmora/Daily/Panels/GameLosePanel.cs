/*
 * Runs the lost-stage dialog. ShowLoseReason stores the reason, OnOpen hides everything and
 * schedules Reveal half a second later, and Reveal reads the reason to pick the picture and
 * motion, so it has to be set by then. A continue hands the same reason to the game master and
 * closes the panel, while GiveUp opens GameBackPanel.
 */
namespace Quelmora;

/// <summary>The lost stage: why it was lost, and a continue for coins or an ad, or giving up.</summary>
[Template(UIModule.PanelPath + nameof(GameLosePanel))]
public sealed partial class GameLosePanel : BasePanel
{
    public const int KeepPlayCost = 250;

    /// <summary>The picture's motion for each way to lose, in the order of <see cref="LoseReason"/>.</summary>
    public static readonly string[] States = ["ScrewsMove", "ScrewIce", "ScrewOnOff", "ScrewsBoom", "TimeOut"];

    public CanvasGroup mainCanvas;
    public Node infoShow;
    public Node[] loseReason;
    public StateAnimator animator;
    public LoseReason reason;

    public override void OnOpen()
    {
        // Both ways to continue set this back to true just before they call ClosePanel.
        CanClose = false;
        mainCanvas.KillTweens();
        (mainCanvas.Alpha, mainCanvas.Interactable) = (0, false);
        infoShow.SetActive(false);
        CallAfter(0.5f, Reveal);
    }

    public override void OnPause() => mainCanvas.FadeTo(0, 0.3f);

    public override void OnResume() => mainCanvas.FadeTo(1, 0.3f);

    public override void OnClose()
    {
        Node.SetActive(false);
        DailyGameMaster.instance.OrNull()?.isShowUI = false;
    }

    /// <summary>Continues the stage for coins of the daily store; with too few nothing happens.</summary>
    public void KeepPlay()
    {
        // Exactly 250 coins are enough and leave 0; with 249 the method returns before anything
        // has changed.
        if (GameEntry.Data.CoinNum < KeepPlayCost)
            return;
        GameEntry.Data.CoinNum -= KeepPlayCost;
        CanClose = true;
        DailyGameMaster.instance.OrNull()?.KeepPlay(reason);
        GameEntry.UI.ClosePanel<GameLosePanel>();
    }

    public void ADKeepPlay() => GameEntry.SDK.ShowReward(() =>
    {
        CanClose = true;
        GameEntry.UI.ClosePanel<GameLosePanel>();
        DailyGameMaster.instance.OrNull()?.KeepPlay(reason);
    });

    public void GiveUp() => GameEntry.UI.OpenPanel<GameBackPanel>();

    public void ShowLoseReason(LoseReason reason) => this.reason = reason;

    private void Reveal()
    {
        GameEntry.Sound.PlayEffect(DailySoundKey.failure);
        (mainCanvas.Alpha, mainCanvas.Interactable) = (1, true);
        infoShow.SetActive(false);
        infoShow.SetScale(0);
        infoShow.ScaleTo(1, 0.5f).After(0.1f);
        infoShow.SetActive(true);
        var level = GameEntry.Data.LevelIndex;
        // Integer division groups the levels by hundreds: level 137 is reported under Level_1,
        // level 42 under Level_0.
        GameEntry.SDK.ReportEvent("LevelFailed", "Level_" + level / 100, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (var i = 0; i < loseReason.Length; i++)
            loseReason[i].SetActive(i == (int)reason);
        // A reason outside the array has no state to play, and the loop above has then hidden
        // every picture.
        if ((int)reason >= 0 && (int)reason < States.Length)
            animator.Play(States[(int)reason]);
    }
}
