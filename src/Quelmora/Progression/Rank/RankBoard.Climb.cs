/*
 * Animates the player's row to its new place once the win's points are banked. DoPlayerMove turns
 * the two places into a number of rows, and MovePlayer reorders the list first, then slides each
 * row to the position of its new index. Ranks are rewritten when the slide ends.
 */
namespace Quelmora;

// The player's climb after a win: the score counts up, the row grows, slides past the rows it overtakes and settles.
public sealed partial class RankBoard
{
    /// <summary>
    /// The time to pass one row; the player's slide and the other rows' delays both use it, which
    /// keeps them in step.
    /// </summary>
    private const float SlotSeconds = 0.2f;

    /// <summary>Banks the points of the win, then climbs by the places they earn.</summary>
    public IEnumerator<Wait> DoPlayerMove()
    {
        // This method has no yield, so the points are banked as soon as it is called, before
        // MovePlayer's body reads the new score.
        var (before, after) = (playerDataIndex, playerAfterDataIndex);
        RankManager.BankWinScore();
        if (before == after)
            UpdateTopPlaysView();
        return MovePlayer(before - after);
    }

    /// <summary>Moves the player's row by that many places, up when positive.</summary>
    public IEnumerator<Wait> MovePlayer(int count)
    {
        if (playerItem is not { } player)
            yield break;
        var p = items.IndexOf(player);
        // Indexes count within the rows shown, not the whole board. Going from place index 20 to
        // 17, the list starts at 2, so p is 18 and target 15.
        var target = Math.Clamp(p - count, 0, items.Count - 1);
        var (old, now) = (player.Best, RankManager.Instance.PlayerRankScore);
        yield return Wait.Seconds(0.5f);

        Tweens.Count(player, old, now, 0.35f, value => player.SetBestText($"{value}")).OnComplete(() =>
        {
            player.SetBestText($"{now}");
            UpdateTopPlaysView();
        });
        // Taken before the reorder, since the player may become the first row.
        var firstRank = items[0].Rank;
        if (p == target)
        {
            RewriteRanks(firstRank);
            yield break;
        }

        RankManager.RankPlayerUp = true;
        items.RemoveAt(p);
        items.Insert(target, player);
        if (style.ShowArrowsInClimb)
            SetArrowsActive(true);
        var moveCount = Math.Abs(target - p);
        player.SetNameButtonActive(false);
        yield return Wait.For(player.Node.ScaleTo(1.06f, 0.35f).OnUpdate(() => FocusOnTarget(player.Node.Y)));

        player.ChangeUpDown(count > 0);
        for (var i = 0; i < items.Count; i++)
        {
            var row = items[i];
            if (row == player || row.Node.Y == GetItemPos(i))
                continue;
            // Climbing from 18 to 15, the displaced rows now at 18, 17 and 16 start after 0, 0.2
            // and 0.4 seconds, each as the player reaches it.
            row.Node.MoveYTo(GetItemPos(i), SlotSeconds).After(Math.Abs(i - p) * SlotSeconds).OnStart(() => row.ChangeUpDown(count < 0));
        }
        yield return Wait.For(player.Node.MoveYTo(GetItemPos(target), moveCount * SlotSeconds).OnUpdate(() => FocusOnTarget(player.Node.Y)));

        RewriteRanks(firstRank);
        player.SetNameButtonActive(!style.HideNameWhenLocked);
        player.Node.ScaleTo(1, 0.27f).OnComplete(() =>
        {
            if (style.ShowArrowsInClimb)
                SetArrowsActive(false);
        });
        UpdateTopPlaysView();
    }

    private void RewriteRanks(int firstRank)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].ChangeRank(firstRank + i);
    }

    private void SetArrowsActive(bool active)
    {
        foreach (var row in items)
            row.SetUpDownActive(active);
    }
}
