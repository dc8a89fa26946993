using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Quelmora.Engine.Physics;

/// <summary>Pins a point of its node's body to the place in the world where that point is drawn now.</summary>
public sealed class Hinge(Vector2 anchor) : Component
{
    /// <summary>How far the pin may lie from the middle of what it passes through for the two still to be kept apart.</summary>
    private const float OnThePin = 0.05f;

    private RevoluteJoint? _joint;
    private Body? _pinned;

    /// <summary>The pinned point, in the node's coordinates.</summary>
    public Vector2 Anchor
    {
        get;
        set
        {
            field = value;
            Connect();
        }
    } = anchor;

    /// <summary>
    /// The body that the pin passes through, as a screw through a plank's hole: the pinned body turns about it without touching
    /// it, so the two are not tested against each other while it stays on the pin.
    /// </summary>
    public Body? Through
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Connect();
        }
    }

    /// <summary>Whether these two bodies are the one pinned by this hinge and the body that the pin passes through.</summary>
    internal bool KeepsApart(Body a, Body b) =>
        _joint != null && Through is { IsRunning: true } through && _pinned is { } pinned
        && ((a == pinned && b == through) || (a == through && b == pinned))
        && Vector2.Distance(through.Node.WorldPosition, _joint.WorldAnchorA.ToNumerics()) <= OnThePin;

    internal void Connect()
    {
        Disconnect();
        if (!IsRunning || Node.Get<Body>() is not { IsRunning: true } body)
            return;
        body.JumpToNode();
        _joint = new RevoluteJoint(PhysicsWorld.Ground, body.Native, Node.LocalToWorld(Anchor).ToAether(), (Anchor * Node.WorldScale).ToAether());
        PhysicsWorld.Native.Add(_joint);
        (_pinned, body.Hinge) = (body, this);
        if (Through != null)
            PhysicsWorld.Refilter(body);
    }

    internal void Disconnect()
    {
        if (_joint != null)
            PhysicsWorld.Native.Remove(_joint);
        _joint = null;
        if (_pinned == null)
            return;
        if (_pinned.Hinge == this)
            _pinned.Hinge = null;
        if (Through != null && _pinned.IsRunning)
            PhysicsWorld.Refilter(_pinned);
        _pinned = null;
    }

    protected override void OnEnable() => Connect();

    protected override void OnDisable() => Disconnect();
}
