namespace Quelmora.Engine.Ui;

/// <summary>Scrolls its content up and down by drag and wheel, with inertia and a spring at both ends.</summary>
/// <param name="content">Hangs from the top of the view, so that its y is the distance scrolled.</param>
public sealed class ScrollView(Node content) : PointerTarget
{
    private const float Friction = 2.6f, Spring = 14, WheelStep = 190, WheelEase = 18, StretchShare = 0.35f;

    private float _velocity;
    private float _wheelLeft;
    private float _grip;
    private float _reported;
    private bool _dragging;

    /// <summary>Raised once in each frame in which the content has moved.</summary>
    public event Action? Scrolled;

    public Node Content { get; } = content;

    public float MaxOffset => Math.Max(Content.Size.Y - Node.Size.Y, 0);

    protected internal override bool Drags => true;

    private float PointerY => Node.WorldToLocal(Pointer.WorldPosition).Y;

    /// <summary>Makes a node a clipped view with an empty content of its own width.</summary>
    public static ScrollView AddTo(Node view)
    {
        var content = view.Child("Content").Pivoted(Anchor.Top);
        (content.AnchorMin, content.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
        return view.With(new Clip()).Add(new ScrollView(content));
    }

    public void SetContentHeight(float height) => Content.SizeDelta = Content.SizeDelta with { Y = height };

    public void StopMovement() => _velocity = _wheelLeft = 0;

    protected override void OnDisable()
    {
        _dragging = false;
        StopMovement();
    }

    protected internal override void OnPress() => StopMovement();

    protected internal override void OnBeginDrag()
    {
        StopMovement();
        _dragging = true;
        _grip = Content.Y - PointerY;
    }

    protected internal override void OnDrag()
    {
        var pulled = _grip + PointerY;
        var y = float.Lerp(Math.Clamp(pulled, 0, MaxOffset), pulled, StretchShare);
        if (Clock.DeltaTime > 0)
            _velocity = float.Lerp(_velocity, (y - Content.Y) / Clock.DeltaTime, 0.4f);
        Content.Y = y;
    }

    protected internal override void OnEndDrag() => _dragging = false;

    protected internal override void OnWheel(float notches)
    {
        _velocity = 0;
        _wheelLeft = Math.Clamp(Content.Y + _wheelLeft - notches * WheelStep, 0, MaxOffset) - Content.Y;
    }

    protected override void LateUpdate()
    {
        if (!_dragging)
            Coast(Clock.DeltaTime);
        if (_reported == Content.Y)
            return;
        _reported = Content.Y;
        Scrolled?.Invoke();
    }

    private void Coast(float seconds)
    {
        var wheel = Math.Abs(_wheelLeft) < 0.5f ? _wheelLeft : _wheelLeft * (1 - MathF.Exp(-WheelEase * seconds));
        _wheelLeft -= wheel;
        var y = Content.Y + wheel + _velocity * seconds;
        var inside = Math.Clamp(y, 0, MaxOffset);
        _velocity = Math.Abs(_velocity) < 5 ? 0 : _velocity * MathF.Exp(-(y == inside ? Friction : 2 * Spring) * seconds);
        Content.Y = Math.Abs(y - inside) < 0.5f ? inside : float.Lerp(inside, y, MathF.Exp(-Spring * seconds));
    }
}
