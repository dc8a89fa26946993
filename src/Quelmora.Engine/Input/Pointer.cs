namespace Quelmora.Engine.Input;

/// <summary>A component that hears of presses on a collider of its node, or of one below it, where no UI is in the way.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

public readonly record struct PointerEventData(Vector2 WorldPosition);

/// <summary>The mouse, which is the one and only touch.</summary>
public static class Pointer
{
    /// <summary>A press becomes a drag once it has moved this share of the picture's width.</summary>
    private const float DragThreshold = 0.018f;

    private static PointerTarget? _pressed;
    private static PointerTarget? _draggable;
    private static Vector2 _pressedAt;
    private static bool _dragging;

    /// <summary>Pixels from the top left.</summary>
    public static Vector2 Position { get; private set; }

    public static Vector2 WorldPosition => Camera.Main.PixelToWorld(Position);

    public static bool IsDown { get; private set; }

    /// <summary>Pressed in this frame.</summary>
    public static bool WentDown { get; private set; }

    /// <summary>Released in this frame.</summary>
    public static bool WentUp { get; private set; }

    /// <summary>The last press began on UI. The board leaves such a press, and its release, alone.</summary>
    public static bool BeganOnUi { get; private set; }

    /// <summary>The physics layers whose colliders take presses. Every scene starts with all.</summary>
    public static int WorldLayers { get; set; } = Layers.All;

    internal static void Reset()
    {
        _pressed = _draggable = null;
        IsDown = WentDown = WentUp = BeganOnUi = _dragging = false;
        WorldLayers = Layers.All;
    }

    internal static void BeginFrame() => WentDown = WentUp = false;

    internal static void Move(Vector2 pixel) => Position = pixel;

    internal static void Press(Vector2 pixel)
    {
        Cancel();
        Position = _pressedAt = pixel;
        IsDown = WentDown = true;
        var target = HitTest.At(WorldPosition);
        BeganOnUi = target != null || App.Cover != null;
        if (TextField.Focused != target)
            TextField.Focused?.Blur();
        if (!BeganOnUi)
        {
            var collider = PhysicsWorld.OverlapPoint(WorldPosition, WorldLayers);
            collider?.Node.GetInParents<IPointerDownHandler>()?.OnPointerDown(new PointerEventData(WorldPosition));
            return;
        }
        _draggable = DraggableAbove(target);
        _pressed = target is { Responds: true } ? target : null;
        _pressed?.OnPress();
    }

    internal static void Release(Vector2 pixel)
    {
        if (!IsDown)
            return;
        Position = pixel;
        WentUp = true;

        // A button that dips or pulses may have shrunk away from under a pointer that never moved.
        var clicked = _pressed is { Responds: true } && (!HasTravelled() || HitTest.At(WorldPosition) == _pressed) ? _pressed : null;
        Cancel();
        clicked?.OnClick();
    }

    internal static void Wheel(Vector2 pixel, float notches)
    {
        Position = pixel;
        DraggableAbove(HitTest.At(WorldPosition))?.OnWheel(notches);
    }

    internal static void FollowDrag()
    {
        if (_draggable is not { IsRunning: true })
            return;
        if (!_dragging && HasTravelled())
        {
            _dragging = true;
            LetGo();
            _draggable.OnBeginDrag();
        }
        if (_dragging)
            _draggable.OnDrag();
    }

    /// <summary>Ends the current press without a click.</summary>
    internal static void Cancel()
    {
        LetGo();
        if (_dragging)
            _draggable.OrNull()?.OnEndDrag();
        (_draggable, _dragging, IsDown) = (null, false, false);
    }

    private static void LetGo()
    {
        _pressed.OrNull()?.OnRelease();
        _pressed = null;
    }

    private static bool HasTravelled() => Vector2.Distance(Position, _pressedAt) > DragThreshold * Screen.Size.Width;

    private static PointerTarget? DraggableAbove(PointerTarget? target)
    {
        for (var node = target?.Node; node != null; node = node.Parent)
        {
            if (node.Get<PointerTarget>() is { Drags: true, Responds: true } draggable)
                return draggable;
        }
        return null;
    }
}
