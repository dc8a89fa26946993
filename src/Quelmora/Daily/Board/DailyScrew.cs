namespace Quelmora;

/// <summary>
/// A screw of the daily board. A tap that the cover test and the controller allow takes it out: it rises, flies to the place that
/// the controller reserved for it (a box or the hole row) and turns in there. The special screws derive from it.
/// </summary>
public class DailyScrew : Component, IPointerDownHandler
{
    /// <summary>The physics layer of screw colliders, which hammer mode makes untappable.</summary>
    public const int ScrewLayer = 16;

    public const string ScrewArt = "DailyGame/Game/Screw/";

    public DailyBlock? OwnerBlock;
    public Node phillips = null!;
    public Node screwTop = null!;
    public Node screwBottom = null!;
    public SpriteRenderer holeSr = null!;
    public ColorEnum color;
    public ScrewType type;
    public HoleType holeType;
    public bool isScrewOut;
    public bool isVibrate;

    private Action<ScrewBox>? _boxWatcher;

    /// <summary>The screw's holder: the ring and mask that stay where the screw was.</summary>
    public Node Holder => Node.Parent!;

    /// <summary>The block layer whose orders the screw's sprites follow; a single screw counts as none.</summary>
    protected int? BlockLayer { get; private set; }

    protected static DailyGameMaster Master => DailyGameMaster.instance!;

    /// <summary>The order of a sprite at an offset above the screw's block, or at that offset alone for a single screw.</summary>
    protected int OrderAt(int offset) => BlockLayer is { } layer ? 10 * layer + offset : offset;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (isScrewOut || ShareClass.CloseInput)
            return;
        if (CanClick())
            ScrewOut();
        else
            ClickUnableVibrate();
    }

    public bool CanClick() => !GameUtils.IsObjectOver(Node) && DailyGameMaster.instance.OrNull() is { } master && master.CanScrewOut(this);

    public void ClickUnableVibrate()
    {
        if (isVibrate)
            return;
        isVibrate = true;
        SoundManager.Instance.CallVibration(30);
        Node.ShakePosition(new Vector2(0.15f, 0.15f), 0.08f, 10, 90).OnKill(() => isVibrate = false);
    }

    public virtual void ScrewOut()
    {
        SoundManager.Instance.CallVibration(20);
        GameEntry.Sound.PlayEffect(DailySoundKey.boltUp);
        isScrewOut = true;
        Master.SetScrewOwner(this);
        Master.OnScrewStartOutCheckItem?.Invoke(this);
        SetScrewSortOrderHigh();
        Rise(Ease.OutExpo, RiseEnded);
    }

    /// <summary>The second half of a move, into a box (<paramref name="targetIsHole"/> false) or the hole row.</summary>
    public virtual void ScrewIn(Action? callback, bool targetIsHole)
    {
        ChangeScrewView(targetIsHole);
        Tweens.Delay(Node, ConstantData.ScrewMoveTime, ScrewInSound);
        Settle(() =>
        {
            if (targetIsHole)
                WaitForBoxes();
            callback?.Invoke();
            Landed();
            Master.OnScrewInCompleted?.Invoke(this);
        });
    }

    /// <summary>Moves a screw that waits in the hole row into a box that takes it.</summary>
    public void CanScrewInFromHoleToBox(ScrewBox? box)
    {
        if (box.OrNull() == null || !IsAlive || !Master.Hole.inHoleScrews.Contains(this) || !box!.CanScrewIn(this))
            return;
        box.SetScrew(this);
        Master.Hole.inHoleScrews.Remove(this);
        Rise(Ease.OutQuad, () => Settle(box.CheckBoxState, Ease.OutQuad));
    }

    /// <summary>The same move at the end of a stage, counting the screw in without closing the box.</summary>
    public bool GameOverPutScrewFromHole(ScrewBox box)
    {
        if (!Master.Hole.inHoleScrews.Contains(this) || !box.CanScrewIn(this))
            return false;
        box.SetScrew(this);
        Master.Hole.inHoleScrews.Remove(this);
        Rise(Ease.OutQuad, () => Settle(() => box.tempCount++, Ease.OutQuad));
        return true;
    }

    public virtual void Init(Data.Screw data)
    {
        color = data.Color;
        holeType = data.HoleType;
        BlockLayer = OwnerBlock?.Layer;
        screwTop.Require<SpriteRenderer>().Sprite = AssetLibrary.Sprite($"{ScrewArt}{(int)color}_top");
        phillips.Require<SpriteRenderer>().Sprite = AssetLibrary.Sprite($"{ScrewArt}{(int)color}_hole_{(int)holeType}");
        screwBottom.Require<SpriteRenderer>().Sprite = AssetLibrary.Sprite($"{ScrewArt}{(int)color}_bottom");
        var shadow = Node.Child("Shadow").At(0.03f, -0.07f);
        shadow.Depth = 0.01f;
        shadow.SiblingIndex = screwTop.SiblingIndex;
        shadow.Add(new SpriteRenderer { Sprite = screwTop.Require<SpriteRenderer>().Sprite, Color = Color.Black.WithAlpha(0.33f), Order = OrderAt(3) });
        holeSr.Order = OrderAt(1);
        phillips.Require<SpriteRenderer>().Order = OrderAt(4);
        screwTop.Require<SpriteRenderer>().Order = OrderAt(3);
        screwBottom.Require<SpriteRenderer>().Order = OrderAt(2);
        if (BlockLayer != null)
            Node.Find("ScrewTopClickable")?.Get<SpriteRenderer>()?.Order = OrderAt(3);
        var mask = Holder.Require<SpriteMask>();
        (mask.FrontOrder, mask.BackOrder, mask.Scope) = (OrderAt(1), OrderAt(-1), OwnerBlock?.Node);
        if (Holder.Get<SpriteRenderer>() is { } ring)
            (ring.Enabled, ring.Order) = (BlockLayer != null, OrderAt(1));
        Holder.LocalPosition = data.Pos;
        Holder.Depth = BlockLayer == null ? DailyGameMaster.SingleScrewDepth : 0;
        Holder.WorldRotation = 0;
    }

    public virtual void InitViewOfLevelEditor(ColorEnum color, int layer)
    {
        this.color = color;
        BlockLayer = layer;
        screwTop.Require<SpriteRenderer>().Color = GameUtils.Enum2Color(color);
        phillips.Require<SpriteRenderer>().Color = GameUtils.Enum2Color(color);
        phillips.Require<SpriteRenderer>().Sprite = AssetLibrary.Sprite($"DailyGame/Game/ScrewHole/Hole_{(int)holeType}");
        (holeSr.Order, phillips.Require<SpriteRenderer>().Order) = (OrderAt(1), OrderAt(4));
        (screwTop.Require<SpriteRenderer>().Order, screwBottom.Require<SpriteRenderer>().Order) = (OrderAt(3), OrderAt(2));
    }

    public void SetScrewSortOrderHigh() => SetOrders(104, 103, 102);

    public void ChangeScrewView(bool isTargetHole)
    {
        if (isTargetHole)
            SetOrders(104, 103, 102);
        else
            SetOrders(106, 105, 104);
    }

    public void ScrewInSound() => GameEntry.Sound.PlayEffect(DailySoundKey.boltDown);

    /// <summary>The rise out of a hole: the head turns and lifts while the thread slides out below it, at <paramref name="threadEase"/>.</summary>
    protected ValueTween Rise(Ease threadEase, Action done, float delay = 0)
    {
        phillips.RotateBy(540, ConstantData.ScrewOutTime).After(delay);
        screwBottom.MoveYTo(-ConstantData.ScrewBottomMoveUnit, ConstantData.ScrewOutTime - 0.05f).Eased(threadEase).After(delay + 0.05f);
        return Node.MoveWorldYTo(Node.WorldPosition.Y + ConstantData.ScrewTopMoveUnit, ConstantData.ScrewOutTime).Eased(Ease.OutExpo).After(delay)
            .OnComplete(done);
    }

    /// <summary>The flight to 0.39 above the new place, and the turn down into it: a tapped screw drives home hard, one that moves on from the hole row eases in.</summary>
    protected void Settle(Action done, Ease sink = Ease.InExpo)
    {
        Node.MoveTo(new Vector2(0, ConstantData.ScrewTopMoveUnit), ConstantData.ScrewMoveTime).OnComplete(() =>
        {
            phillips.RotateBy(-540, ConstantData.ScrewInTime);
            screwBottom.MoveYTo(0, ConstantData.ScrewInTime - 0.085f).Eased(sink);
            Node.MoveTo(Vector2.Zero, ConstantData.ScrewInTime).Eased(sink).OnComplete(done);
        });
    }

    /// <summary>The end of the rise: the screw no longer covers anything, and the controller sends it on.</summary>
    protected virtual void RiseEnded()
    {
        RemoveCollider();
        Master.OnScrewOutCompleted?.Invoke(this);
        OwnerBlock.OrNull()?.OnScrewOut(this);
    }

    protected void RemoveCollider() => Node.GetAll<Collider>(includeInactive: true).FirstOrDefault()?.Remove();

    /// <summary>A screw that stays behind in the hole row tries the front boxes now and every box that arrives later.</summary>
    protected void WaitForBoxes()
    {
        CanScrewInFromHoleToBox(Master.ScrewBoxes.ElementAtOrDefault(0));
        if (Master is { useExtraBox: true, ExtraBoxMoving: false })
            CanScrewInFromHoleToBox(Master.ScrewBoxes.ElementAtOrDefault(1));
        if (_boxWatcher == null)
        {
            var master = Master;
            _boxWatcher = CanScrewInFromHoleToBox;
            master.OnNewScrewBoxMoveCompleted += _boxWatcher;
            WhenDestroyed(() => master.OnNewScrewBoxMoveCompleted -= _boxWatcher);
        }
    }

    /// <summary>A small bounce as the screw seats, so that a landing reads even at a glance.</summary>
    private void Landed() => screwTop.PunchScale(new Vector2(0.12f), 0.18f, 4, 0.5f);

    private void SetOrders(int top, int head, int bottom)
    {
        phillips.Require<SpriteRenderer>().Order = top;
        screwTop.Require<SpriteRenderer>().Order = head;
        screwBottom.Require<SpriteRenderer>().Order = bottom;
        Node.Find("Shadow")?.Get<SpriteRenderer>()?.Order = head;
        foreach (var part in ExtraParts)
            part.Order = top + 1;
    }

    /// <summary>The sprites of a special screw that travel with it above the head.</summary>
    protected virtual IEnumerable<SpriteRenderer> ExtraParts => [];
}
