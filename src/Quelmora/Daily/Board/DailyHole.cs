/*
 * Holds the waiting screws in inHoleScrews and the hole nodes in Holes; the row is full when the
 * first count reaches the second. SetScrew reserves a hole while the screw is still on its way,
 * and DoScrewInHole later plays the landing. The landing of the screw that took the last place
 * triggers IsGameOver, which uses CheckIsGameOver to ask whether the receiving box could take
 * anything from the row. DailyGameMaster calls the same test after a revival to decide on an extra
 * hole.
 */
namespace Quelmora;

/// <summary>The row of holes above the board where screws wait that fit no box yet. A full row that nothing can leave loses the stage.</summary>
public sealed class DailyHole : Component
{
    public const int StartHoles = 6;

    public List<Node> Holes = [];
    public List<DailyScrew> inHoleScrews = [];
    public int holeNums;
    public float holeDistance = 0.66f;

    public bool IsFull => inHoleScrews.Count >= Holes.Count;

    public int GetAvaiableNum => Holes.Count - inHoleScrews.Count;

    /// <summary>
    /// Centres the row on 0. Six holes at 0.66 run from -1.65 to 1.65; with seven, index 3 sits at
    /// 0 and the ends at ±1.98. The integer division makes the half step necessary for even counts.
    /// </summary>
    public static float XOf(int index, int count, float distance) =>
        count % 2 == 0 ? distance * (index - count / 2) + distance / 2 : distance * (index - count / 2);

    /// <summary>
    /// Drops the old lists without destroying their nodes; InitLevel has already destroyed the
    /// children of this node.
    /// </summary>
    public void Init(DailyLevelData data)
    {
        holeNums = StartHoles;
        (Holes, inHoleScrews) = ([], []);
        for (var i = 0; i < holeNums; i++)
            Holes.Add(NewHole().At(XOf(i, holeNums, holeDistance), 0).Node);
    }

    public void AddHole()
    {
        var hole = NewHole().Node;
        Holes.Add(hole);
        holeNums++;
        // The older holes slide to their new places, while the new one is set straight at the
        // right end and fades in there. Capacity grows at once, before any of this movement ends.
        for (var i = 0; i < Holes.Count - 1; i++)
            Holes[i].MoveXTo(XOf(i, Holes.Count, holeDistance), ConstantData.HolesChangeTime);
        hole.At(XOf(Holes.Count - 1, Holes.Count, holeDistance), 0);
        hole.Scale = Holes[0].Scale;
        var ring = hole.Require<SpriteRenderer>();
        ring.Alpha = 0;
        ring.FadeTo(1, ConstantData.HolesChangeTime);
        // Two yoyo loops of half the time each swell the hole and bring it back to its starting
        // scale.
        hole.ScaleTo(hole.Scale * 1.25f, ConstantData.HolesChangeTime / 2).Loops(2, LoopType.Yoyo);
    }

    public void SetScrew(DailyScrew screw)
    {
        // A hole is free when none of its children is a DailyScrew, so other child nodes do not
        // block it.
        if (Holes.Find(hole => hole.Children.All(child => child.Get<DailyScrew>() == null)) is not { } free)
            return;
        screw.Node.SetParent(free, keepWorldPose: true);
        inHoleScrews.Add(screw);
    }

    public void DoScrewInHole(DailyScrew screw)
    {
        // Screws are listed in the order they reserved, so with six holes only the one at index 5
        // checks for a loss, and only once it has landed.
        var last = IsFull && inHoleScrews.IndexOf(screw) == Holes.Count - 1;
        screw.ScrewIn(last ? () => IsGameOver() : null, targetIsHole: true);
    }

    /// <summary>Whether the full row is stuck, and if so the stage is lost.</summary>
    public bool IsGameOver()
    {
        if (CheckIsGameOver() is false)
            return false;
        Log.Info("Temp Game Over");
        var master = DailyGameMaster.instance!;
        // Set before LoseGame so that CanScrewOut refuses further screws; KeepPlay and
        // OnContinueGame clear it again.
        master.gameOver = true;
        master.LoseGame(LoseReason.normal);
        return true;
    }

    /// <summary>The same test without its consequences.</summary>
    public bool CheckIsGameOver()
    {
        if (!IsFull || DailyGameMaster.instance.OrNull() is not { } master)
            return false;
        var boxes = master.ScrewBoxes;
        ScrewBox? receiving;
        if (!master.useExtraBox)
        {
            // A full front box is about to leave, so the row is judged by the box behind it.
            receiving = boxes.ElementAtOrDefault(0) is { IsFull: true } ? boxes.ElementAtOrDefault(1) : boxes.ElementAtOrDefault(0);
        }
        else if (boxes.ElementAtOrDefault(0) is { IsFull: true } && boxes.ElementAtOrDefault(1) is { IsFull: true })
        {
            receiving = boxes.ElementAtOrDefault(2);
        }
        else
        {
            receiving = boxes.ElementAtOrDefault(0);
            // With two boxes open, the second is tried only if the first takes nothing from the
            // row.
            if (receiving == null || !inHoleScrews.Exists(receiving.CanScrewIn))
                receiving = boxes.ElementAtOrDefault(1);
        }
        // No box left to receive counts as stuck too.
        return receiving == null || !inHoleScrews.Exists(receiving.CanScrewIn);
    }

    /// <summary>Puts every screw of the row that fits into the boxes, last box first.</summary>
    public void PutAllScrewInBox()
    {
        var boxes = DailyGameMaster.instance!.ScrewBoxes;
        for (var b = boxes.Count - 1; b >= 0; b--)
        {
            // Walking backwards keeps the remaining indexes valid if the call takes the current
            // screw out of the row.
            for (var s = inHoleScrews.Count - 1; s >= 0; s--)
                inHoleScrews[s].GameOverPutScrewFromHole(boxes[b]);
        }
    }

    private SpriteRenderer NewHole() => Templates.Create<SpriteRenderer>(DailyGameMaster.HolesPrefab, Node);
}
