/*
 * Carries out claims: coins are paid and the claim is stored at once, and the animations follow. A
 * lifetime claim runs as a routine that either turns the row to its next stage or moves it,
 * finished, to the end of the list. A daily claim is first checked and recorded by the manager,
 * then paid; its star flies to the bar, which fills on arrival and may open the chest.
 */
using Quelmora.AchievementConfig;

namespace Quelmora;

// A claim is recorded in the frame in which it pays, so that closing the popup or switching tabs can never pay it again.
public sealed partial class AchievementPopup
{
    public IEnumerator<Wait> RecevieAchievement(AchievementItem ai, AchievementEntity ae)
    {
        if (!ai.ClaimButton.Interactable)
            yield break;
        ai.ClaimButton.Interactable = false;
        // The reward is read before Recevie, which moves the entity on to its next stage and that
        // stage's reward.
        FlyCoins(ai, ae.reward);
        GameData.AddCoinData(ae.reward);
        var more = Manager.Recevie(ae);
        var count = Manager.CompleteCount(ae.id);
        yield return Wait.Seconds(0.3f);

        if (more)
        {
            ai.RecevieAnim();
            yield break;
        }
        yield return Wait.For(ai.Inner.ScaleTo(0, 0.5f).Eased(Ease.InBack));
        ai.InitComplete(ae, count);
        var from = achievementItems.IndexOf(ai);
        ai.Node.BringToFront();
        ai.Inner.SetScale(1);
        Relayout();
        // Relayout has moved the rows listed after this one up by a slot. Starting their inner
        // nodes 280 lower puts them where they were, and they slide up from there; the finished
        // row slides into the last slot in the same way.
        for (var i = Math.Max(from, 0); i < achievementItems.Count; i++)
        {
            var inner = achievementItems[i].Inner;
            inner.Position = new Vector2(0, -AchievementItem.Height);
            inner.MoveYTo(0, 0.5f);
        }
        // Done after the loop, which needs the old order; now the list matches the drawing order
        // again.
        achievementItems.Remove(ai);
        achievementItems.Add(ai);
    }

    public void RecevieDaily(int index, int reward)
    {
        var row = achievementItems[index];
        row.RecevieDailyAnim();
        FlyCoins(row, reward);
        GameData.AddCoinData(reward);

        // The manager has already added this claim, so the third gives 3: the bar goes to 0.6 and
        // the text from 40 to 60. The callback keeps this number even if another claim is made
        // while the star flies.
        var claimed = Manager.dailyRecord.Count;
        var fill = claimed * 0.2f;
        var p0 = row.StarStart.WorldPosition;
        var p2 = starRt.WorldPosition;
        var m = (p0 + p2) / 2;
        // Bends the path: from (0, 0) to (400, 800) the control point is (100, 600), so the star
        // first moves mostly vertically.
        var p1 = new Vector2(m.X + (p0.X - m.X) / 2, m.Y + (p2.Y - m.Y) / 2);
        var star = Node.Icon(Art.Get("Sprites/Items/Star"), 90);
        star.Node.WorldPosition = p0;
        Tweens.Sequence(star.Node)
            .Append(star.Node.MoveAlong(GUIBezierPathTool.bezierPathForPoints([p0, p1, p2], 10), 0.75f).Eased(Ease.InSine))
            .Join(star.Node.ScaleTo(1.2f, 0.75f))
            .AppendCallback(() =>
            {
                star.Node.Destroy();
                starParticle.Play();
                dailyProgress.KillTweens();
                dailyProgress.FillTo(fill, 0.5f);
                Tweens.Count(dailyProgressText, claimed * 20 - 20, claimed * 20, 0.5f, value => dailyProgressText.Value = $"{value}/100");
                // If the popup has closed meanwhile, the chest stays owed and OnPopupShow opens
                // it.
                if (Manager.IsDailyChestOwed && Node.ActiveSelf)
                    drPanel.Show(boxRt.WorldPosition);
            });
    }

    private void RecevieDaily(AchievementItem row, AchievementEntityD goal)
    {
        if (goal.Progress < goal.target || !Manager.RecevieDaily(goal))
            return;
        RecevieDaily(achievementItems.IndexOf(row), goal.reward);
    }

    /// <summary>
    /// Only announces the flight; the callers add the coins to the player's data themselves.
    /// </summary>
    private static void FlyCoins(AchievementItem ai, int coins) => EventManager.TriggerEvent<Dictionary<string, object>>(EventKey.Anim.FlyCoinAnim,
        new() { ["coin"] = coins, ["count"] = 5, ["start"] = ai.CoinStart.WorldPosition });
}
