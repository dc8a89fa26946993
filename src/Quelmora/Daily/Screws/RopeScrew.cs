/*
 * Makes two screws act as one move. SetPair links them in both directions and gives them one
 * shared Rope; a tap on either asks CanScrewOut of both and then sends out both, one or neither.
 * ScrewOut claims a place through the master, marks the partner's isPairOut and announces the
 * step, once for a pair that leaves together. Each landing in ScrewIn cuts the rope.
 */
namespace Quelmora;

/// <summary>
/// One of two screws tied by a rope: they leave together, and need two free places between the front box and the hole row. When
/// only one could leave, it lifts and drops back while the other shakes.
/// </summary>
public sealed class RopeScrew : DailyScrew
{
    public const string RopeLine = "DailyGame/Prefabs/Rope";

    public int PairId;
    public RopeScrew? PairScrew;
    public Rope? rope;
    public bool isPairOut;
    public bool clickAnimate;
    public bool outFailed;

    /// <summary>
    /// Call it on one screw of the pair only: it fills in both sides, and a second call from the
    /// partner would create another rope.
    /// </summary>
    public void SetPair(RopeScrew pair)
    {
        PairScrew = pair;
        pair.PairScrew = this;
        var line = Templates.Create(RopeLine, Node);
        var renderer = line.Require<LineRenderer>();
        renderer.Order = OrderAt(1);
        Rope.LayPoints(renderer, Node.WorldPosition, pair.Node.WorldPosition, 0.26f);
        rope = pair.rope = line.Require<Rope>();
        rope.SetStartAndEndPoint(Node, pair.Node);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (isScrewOut || ShareClass.CloseInput || PairScrew.OrNull() is not { } pair)
            return;
        // Reached when the partner left but this screw's own ScrewOut was refused a place. It may
        // then go alone, though CanScrewOut still asks for two free places.
        if (isPairOut && CanScrewOut())
        {
            ScrewOut();
            return;
        }
        var (mine, theirs) = (CanScrewOut(), pair.CanScrewOut());
        if (mine && theirs)
        {
            ScrewOut();
            pair.ScrewOut();
        }
        else if (mine)
        {
            CLickFailedUp();
            pair.ClickUnableVibrate();
        }
        else if (theirs)
        {
            ClickUnableVibrate();
            pair.CLickFailedUp();
        }
        else
        {
            ClickUnableVibrate();
            pair.ClickUnableVibrate();
        }
    }

    /// <summary>
    /// The free places are added up, so one in the front box and one in the hole row are enough.
    /// Without a front box the hole row must supply both.
    /// </summary>
    public bool CanScrewOut() =>
        !isScrewOut && CanClick() && (Master.ScrewBoxes.ElementAtOrDefault(0)?.GetAvaiableNum ?? 0) + Master.Hole.GetAvaiableNum >= 2;

    /// <summary>
    /// The whole hop takes 0.1 up, 0.2 held and 0.1 down, 0.4 seconds in all. Moves are relative to
    /// the current height, so clickAnimate blocks a second hop that would otherwise start from a
    /// raised position.
    /// </summary>
    public void CLickFailedUp()
    {
        if (clickAnimate)
            return;
        clickAnimate = true;
        phillips.RotateBy(540, 0.1f);
        screwBottom.MoveYTo(-ConstantData.ScrewBottomMoveUnit, 0.06f).After(0.04f);
        Node.MoveWorldYTo(Node.WorldPosition.Y + ConstantData.ScrewTopMoveUnit, 0.1f).OnComplete(CLickFailedDown);
    }

    public void CLickFailedDown()
    {
        phillips.RotateBy(-540, 0.1f).After(0.2f);
        screwBottom.MoveYTo(0, 0.06f).After(0.2f);
        Node.MoveWorldYTo(Node.WorldPosition.Y - ConstantData.ScrewTopMoveUnit, 0.1f).After(0.2f).OnComplete(() => clickAnimate = false);
    }

    public override void ScrewOut()
    {
        if (!Master.SetScrewOwner(this))
        {
            outFailed = true;
            return;
        }
        SoundManager.Instance.CallVibration(20);
        GameEntry.Sound.PlayEffect(DailySoundKey.boltUp);
        isScrewOut = true;
        var pair = PairScrew.OrNull();
        pair?.isPairOut = true;
        // True for the second screw of a joint exit: it raises no step event, so ice and switches
        // count one tap once, and it passes ScrewOutTime to Rise instead of 0. A screw that was
        // refused earlier leaves as a step of its own.
        var together = pair is { isScrewOut: true } && !outFailed;
        if (!together)
            Master.OnScrewStartOutCheckItem?.Invoke(this);
        SetScrewSortOrderHigh();
        Rise(Ease.OutQuad, RiseEnded, together ? ConstantData.ScrewOutTime : 0);
    }

    public override void ScrewIn(Action? callback, bool targetIsHole)
    {
        ChangeScrewView(targetIsHole);
        Tweens.Delay(Node, ConstantData.ScrewMoveTime, ScrewInSound);
        Settle(() =>
        {
            if (targetIsHole)
                WaitForBoxes();
            callback?.Invoke();
            // The first landing makes the first cut, and the rope then cuts itself again after
            // ScrewOutTime, so it falls even if the partner never lands.
            rope.OrNull()?.DropLine();
            Master.OnScrewInCompleted?.Invoke(this);
        });
    }

    public override void InitViewOfLevelEditor(ColorEnum color, int layer)
    {
        base.InitViewOfLevelEditor(color, layer);
        Node.Find("LevelEditorShow")?.Get<SpriteRenderer>()?.Order = 10 * layer + 3;
    }

    protected override void RiseEnded()
    {
        RemoveCollider();
        OwnerBlock.OrNull()?.OnScrewOut(this);
        Master.OnScrewOutCompleted?.Invoke(this);
    }
}
