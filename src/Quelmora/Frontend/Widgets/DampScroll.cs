/*
 * Moves a strip of items by drag or by two optional buttons. OnStart measures the spacing and the
 * view, and every later position is worked out from those. A drag moves the strip freely until
 * OnEndDrag picks an index, while Turn picks the neighbour; both end in SnapTo, which slides the
 * strip, selects the item and refreshes the buttons.
 */
namespace Quelmora;

/// <summary>An item of a carousel, with hooks for its specialisations.</summary>
public class DampScrollItem : Component
{
    public virtual void Select() { }

    public virtual void Cancel() { }

    public virtual void OnDrag(float offset) { }

    public virtual void OnUpdate() { }
}

/// <summary>A carousel: a strip of at least two equally spaced items that snaps to whole items.</summary>
public sealed class DampScroll(Node content, DampScrollItem[] items, Button? leftBtn = null, Button? rightBtn = null) : PointerTarget
{
    private const float SnapSeconds = 0.3f, FarthestOffset = 5;

    private float mousex, posx, itemWidth, limit;
    private int capacity;

    /// <summary>The first item in view.</summary>
    public int index { get; set; }

    public DampScrollItem? selectItem { get; private set; }

    protected override bool Drags => true;

    private int LastIndex => items.Length - capacity;

    /// <summary>
    /// Measured in the view's own space, because the strip itself moves during a drag.
    /// </summary>
    private float PointerX => Node.WorldToLocal(Pointer.WorldPosition).X;

    public void TurnLeft() => Turn(-1);

    public void TurnRight() => Turn(1);

    /// <summary>Jumps to an item without animation or selection.</summary>
    public void Orientation(int index)
    {
        this.index = index;
        content.X = -itemWidth * index;
        UpdateButtons();
    }

    protected override void OnStart()
    {
        itemWidth = items[1].Node.X - items[0].Node.X;
        limit = content.Size.X - Node.Size.X;
        capacity = (int)MathF.Round(Node.Size.X / itemWidth);
        CancelAll();
        SelectCurrent();
        // Applies an index that was set before the spacing was known.
        Orientation(index);
    }

    protected override void Update() => Array.ForEach(items, static item => item.OnUpdate());

    protected override void OnBeginDrag()
    {
        (posx, mousex) = (content.X, PointerX);
        CancelAll();
    }

    protected override void OnDrag()
    {
        content.Position = new Vector2(PointerX - mousex + posx, 0);
        TellOffsets(content.X);
    }

    protected override void OnEndDrag()
    {
        // A drag of three tenths of an item moves one item on.
        var x = content.X;
        // With items 200 apart and a drag from -200, letting go at -270 gives 1.35 + 0.7, cut to
        // item 2; at -130 it gives 0.65 + 0.3, cut to item 0.
        index = x > 0 ? 0 : x < -limit ? LastIndex : (int)(x / -itemWidth + (x > posx ? 0.3f : 0.7f));
        // Past the end the strip returns to its exact limit, since the view need not be a whole
        // number of items wide.
        SnapTo(x < -limit ? -limit : -itemWidth * index);
    }

    private void Turn(int step)
    {
        if (index == (step < 0 ? 0 : LastIndex))
            return;
        index += step;
        // At 5 times the index, the new item is told 0 and the others the cap of 5.
        TellOffsets(FarthestOffset * index);
        selectItem?.Cancel();
        SnapTo(-itemWidth * index);
    }

    private void SnapTo(float x)
    {
        content.MoveXTo(x, SnapSeconds);
        SelectCurrent();
        UpdateButtons();
    }

    private void TellOffsets(float position)
    {
        for (var i = 0; i < items.Length; i++)
            items[i].OnDrag(Math.Min(Math.Abs(position - FarthestOffset * i), FarthestOffset));
    }

    private void CancelAll() => Array.ForEach(items, static item => item.Cancel());

    private void SelectCurrent() => (selectItem = items[index]).Select();

    private void UpdateButtons()
    {
        leftBtn?.Node.SetActive(index != 0);
        rightBtn?.Node.SetActive(index != LastIndex);
    }
}
