/*
 * Screws are routed in two steps: SetScrewOwner reserves a place in a box or the hole row, and
 * when the screw is out, OnScrewOutCompleted runs CheckScrewStatus and then DoScrewIn, which seats
 * it in that place. Boxes are served by their index in ScrewBoxes, so a box that has a successor
 * keeps its slot until that successor arrives. OnOldScrewBoxMoveCompleted leads to SetNewScrewBox,
 * which advances the queue or wins the stage; in extra-box mode the two front boxes are replaced
 * as a pair.
 */
namespace Quelmora;

// Where a tapped screw goes, what the board learns when it has left, and how the box queue moves on.
public sealed partial class DailyGameMaster
{
    /// <summary>The box templates: this followed by k is the box with k + 2 hole points.</summary>
    public const string ScrewBoxesPrefabs = "DailyGame/Prefabs/ScrewBox/Box_";

    private static float RightX => Camera.Main.View.Max.X;

    /// <summary>
    /// A full row refuses every screw, even one that the front box could take.
    /// </summary>
    public bool CanScrewOut(DailyScrew screw) => !gameOver && !isShowUI && !Hole.IsFull;

    /// <summary>Reserves the screw's place: the front box, the second one in extra-box mode, or the first free hole.</summary>
    public bool SetScrewOwner(DailyScrew screw)
    {
        if (ScrewBoxes.ElementAtOrDefault(0) is { } front && front.CanScrewIn(screw))
        {
            front.SetScrew(screw);
            return true;
        }
        // ExtraBoxMoving stays true until the second box has finished its slide, which keeps
        // screws from being sent to a moving target.
        if (useExtraBox && !ExtraBoxMoving && ScrewBoxes.ElementAtOrDefault(1) is { } second && second.CanScrewIn(screw))
        {
            second.SetScrew(screw);
            return true;
        }
        if (Hole.IsFull)
            return false;
        Hole.SetScrew(screw);
        return true;
    }

    /// <summary>
    /// Looks up who holds the reservation instead of choosing again; a screw that nobody holds is
    /// left alone.
    /// </summary>
    public void DoScrewIn(DailyScrew screw)
    {
        if (ScrewBoxes.ElementAtOrDefault(0) is { } front && front.Screws.Contains(screw))
            front.DoScrewInHole(screw);
        else if (useExtraBox && ScrewBoxes.ElementAtOrDefault(1) is { } second && second.Screws.Contains(screw))
            second.DoScrewInHole(screw);
        else if (Hole.inHoleScrews.Contains(screw))
            Hole.DoScrewInHole(screw);
    }

    public void CheckScrewStatus(DailyScrew screw)
    {
        screwList.Remove(screw);
        if (screwList.Count == 0)
            clock.StopRoutines();
        if (screw is IceScrew ice)
            iceScrewList.Remove(ice);
        else if (screw is OnOffScrew onOff)
            onOffscrewList.Remove(onOff);
        else if (screw is BombScrew bomb)
            bombscrewList.Remove(bomb);
        // Without this return an emptied board would lose: the ice list would match the count of
        // 0, and TrueForAll is true on an empty list.
        if (screwList.Count == 0)
            return;
        // Two frozen ice screws as the last two lose the stage; beside one screw of another kind
        // they do not.
        if (iceScrewList.Count == screwList.Count && iceScrewList.TrueForAll(static ice => ice.isFreezed))
            LoseGame(LoseReason.ice);
        else if (onOffscrewList.Count == screwList.Count && onOffscrewList.TrueForAll(static onOff => !onOff.isOn))
            LoseGame(LoseReason.onOff);
    }

    public void InitScrewBoxes()
    {
        ScrewBoxes = [];
        var leftX = -RightX;
        foreach (var (i, record) in DailyLevelData.screwBoxes.Index())
        {
            var box = Templates.Create<ScrewBox>(ScrewBoxesPrefabs + (record.HoleNums - 2), screwBoxParent);
            // With RightX at 3, the second box is shifted to -3 and all later ones to -6, where
            // they wait on top of each other.
            box.Node.X += i == 0 ? 0 : i == 1 ? leftX : 2 * leftX;
            ScrewBoxes.Add(box);
            box.Init(record.Color, record.HoleTypes);
        }
    }

    /// <summary>A full box has closed and gone: the next slides to the front, or the stage is won.</summary>
    public void SetNewScrewBox(ScrewBox box)
    {
        if (useExtraBox)
        {
            // One box leaving moves nothing here; the queue waits until extraBoxUsedNum reaches 2.
            if (extraBoxUsedNum > 1)
                LeaveExtraBoxMode();
            return;
        }
        if (ScrewBoxes.Count < 2)
        {
            ScrewBoxes.Remove(box);
            Tweens.Delay(screwBoxParent, 1, box.Node.Destroy);
            WinGame();
            return;
        }
        var next = ScrewBoxes[1];
        if (ScrewBoxes.Count > 2)
            ScrewBoxes[2].Node.MoveWorldXTo(-RightX, ConstantData.ScrewBoxMoveInTime);
        next.Node.MoveWorldXTo(0, ConstantData.ScrewBoxMoveInTime).OnComplete(() =>
        {
            // Removed only now, because an earlier removal would make the sliding box the front
            // one, and SetScrewOwner would fill it in motion.
            ScrewBoxes.Remove(box);
            Tweens.Delay(screwBoxParent, 1, box.Node.Destroy);
            OnNewScrewBoxMoveCompleted?.Invoke(next);
        });
    }

    /// <summary>Splits the two front boxes so that both take screws.</summary>
    public void UseBox()
    {
        // A refused call returns before Item3Num is lowered, so it costs nothing.
        if (ScrewBoxes.Count < 2 || useExtraBox || ScrewBoxes[0].IsFull)
            return;
        (useExtraBox, ExtraBoxMoving, extraBoxUsedNum) = (true, true, 0);
        ScrewBoxes[0].Node.MoveWorldXTo(RightX * 0.5f, ConstantData.ExtraBoxMoveTime);
        var second = ScrewBoxes[1];
        second.Node.MoveWorldXTo(-RightX * 0.5f, ConstantData.ExtraBoxMoveTime).OnComplete(() =>
        {
            ExtraBoxMoving = false;
            OnNewScrewBoxMoveCompleted?.Invoke(second);
        });
        GameEntry.Data.Item3Num--;
    }

    private void LeaveExtraBoxMode()
    {
        var (first, second) = (ScrewBoxes[0], ScrewBoxes[1]);
        first.MoveBoxAnimate(null);
        // Only the second box carries the callback, so the queue advances once for the pair.
        second.MoveBoxAnimate(() =>
        {
            if (ScrewBoxes.Count < 3)
            {
                useExtraBox = false;
                DropBoxes(first, second);
                WinGame();
                return;
            }
            var next = ScrewBoxes[2];
            ScrewBoxes.ElementAtOrDefault(3)?.Node.MoveWorldXTo(-RightX, ConstantData.ScrewBoxMoveInTime);
            next.Node.MoveWorldXTo(0, ConstantData.ScrewBoxMoveInTime).OnComplete(() =>
            {
                // Until this point both old boxes stay listed and useExtraBox stays true, so
                // CheckIsGameOver still finds the arriving box at index 2.
                DropBoxes(first, second);
                useExtraBox = false;
                OnNewScrewBoxMoveCompleted?.Invoke(next);
            });
        });
    }

    private void DropBoxes(params ScrewBox[] boxes)
    {
        foreach (var box in boxes)
        {
            ScrewBoxes.Remove(box);
            Tweens.Delay(screwBoxParent, 1, box.Node.Destroy);
        }
    }
}
