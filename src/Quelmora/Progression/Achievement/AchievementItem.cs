/*
 * Fills one row from an achievement stage and switches it between two looks: in progress, with a
 * claim or go button, and completed, dimmed under a stamp. An Init method stores the stage first,
 * because the text, the bar and the choice of button are read from it. The popup reuses rows, so
 * each look also resets what an earlier animation may have left behind. The two claim animations
 * lead to the next stage or to the completed look; paying and recording happen in the popup and
 * the manager.
 */
using Quelmora.AchievementConfig;

namespace Quelmora;

/// <summary>One row of the achievements popup: icon, description, progress, reward, and a claim or a go button.</summary>
public sealed partial class AchievementItem : Component
{
    public const float Height = 280;

    /// <summary>The stage shown.</summary>
    public AchievementEntity ae = null!;

    /// <summary>A stage in progress.</summary>
    public void Init(AchievementEntity entity)
    {
        ae = entity;
        nodeRt.Position = Vector2.Zero;
        // The popup disables the button when a claim starts, so the next stage has to enable it
        // again. The scale is left alone, because RecevieAnim calls this while the row is shrunk
        // to 0.
        claim.Interactable = true;
        Describe(entity.target);
        ShowExecuting();
    }

    /// <summary>
    /// The callback of RecevieAnim: the claim has already moved the same entity on to its next
    /// stage, so showing it again brings up the new target and reward.
    /// </summary>
    public void Init() => Init(ae);

    /// <summary>A daily goal; a claimed one is dimmed and stamped.</summary>
    public void InitDaily(AchievementEntity entity, bool recevied)
    {
        ae = entity;
        nodeRt.Position = Vector2.Zero;
        nodeRt.SetScale(1);
        Describe(entity.target);
        if (recevied)
        {
            ShowCompleted();
            return;
        }

        // A row from the pool may come back from a claim: a goal that is reached can always be claimed.
        claim.Interactable = true;
        ShowExecuting();
    }

    /// <summary>A finished achievement, shown with the target of its last stage.</summary>
    public void InitComplete(AchievementEntity entity, int completeCount)
    {
        ae = entity;
        // Stages count from 0, so after 3 claims the last one is stage 2.
        var last = LastTarget(entity, completeCount - 1);
        iconImg.Sprite = RankArt.Achievement(entity.id);
        desText.Value = AchievementManager.GetDes(entity.id, last);
        progressText.Value = $"{last}/{last}";
        progrssImg.FillAmount = 1;
        starGo.SetActive(false);
        ShowCompleted();
    }

    /// <summary>Shrinks, takes on the next stage, and grows again.</summary>
    public void RecevieAnim() => Tweens.Sequence(nodeRt)
        .Append(nodeRt.ScaleTo(0, 0.5f))
        .AppendCallback(Init)
        .Append(nodeRt.ScaleTo(1, 0.5f));

    public void RecevieDailyAnim()
    {
        // Stops further clicks while the button is still fading out. The tweens below end in the
        // state that ShowCompleted sets at once.
        claim.Interactable = false;
        executing.FadeTo(0, 0.3f).OnComplete(() => executing.Node.SetActive(false));
        completed.Node.SetActive(true);
        completed.Alpha = 0;
        completed.FadeTo(1, 0.5f);
        completed.Node.SetScale(2);
        completed.Node.ScaleTo(1, 0.4f);
        mask.Node.SetActive(true);
        mask.Color = Color.Black.WithAlpha(0);
        mask.FadeTo(0.5f, 0.5f);
    }

    public Node CoinStart => coinRt;

    public Node StarStart => starRt;

    public Node Inner => nodeRt;

    public Button ClaimButton => claim;

    public Button GoButton => go;

    /// <summary>
    /// Takes a 0-based stage, not a number of claims. Kinds without a case fall back on the target
    /// that the entity holds now.
    /// </summary>
    private static int LastTarget(AchievementEntity entity, int completeCount) => entity switch
    {
        LevelAchievement => LevelAchievement.GetTarget(completeCount),
        CollectAchievement => CollectAchievement.GetTarget(completeCount),
        PropAchievement => PropAchievement.GetTarget(completeCount),
        ActionAchievement action => action.GetTarget(completeCount),
        WheelAchievement => WheelAchievement.GetTarget(completeCount),
        DailyGameAchievement => DailyGameAchievement.GetTarget(completeCount),
        DailyGameMonthAchievement => DailyGameMonthAchievement.GetTarget(completeCount),
        _ => entity.target,
    };

    private void Describe(int target)
    {
        iconImg.Sprite = RankArt.Achievement(ae.id);
        desText.Value = AchievementManager.GetDes(ae.id, target);
        var progress = ae.Progress;
        progressText.Value = $"{progress}/{target}";
        // The cast keeps the fraction: 3 of 5 fills 0.6. At 12 of 10 the bar stops at 1 while the
        // text still says 12/10, and a target of 0 counts as full instead of dividing by zero.
        progrssImg.FillAmount = target > 0 ? Math.Clamp((float)progress / target, 0, 1) : 1;
        // Only daily claims send a star to the bar, so the popup must set its tab flag before it
        // fills rows.
        starGo.SetActive(AchievementPopup.daily);
        rewradText.Value = $"x{ae.reward}";
    }

    private void ShowExecuting()
    {
        var reached = ae.Progress >= ae.target;
        claim.Node.SetActive(reached);
        go.Node.SetActive(!reached);
        reward.SetActive(true);
        executing.Node.SetActive(true);
        // A row that was claimed as a daily goal comes back from the pool with this group faded to
        // 0.
        executing.Alpha = 1;
        completed.Node.SetActive(false);
        mask.Node.SetActive(false);
    }

    private void ShowCompleted()
    {
        completed.Node.SetActive(true);
        completed.Alpha = 1;
        completed.Node.SetScale(1);
        executing.Node.SetActive(false);
        mask.Node.SetActive(true);
        mask.Color = Color.Black.WithAlpha(0.5f);
    }
}
