using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Quelmora.Engine.Physics;

/// <summary>Pins a point of its node's body to the place in the world where that point is drawn now.</summary>
public sealed class Hinge(Vector2 anchor) : Component
{
    private RevoluteJoint? _joint;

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

    internal void Connect()
    {
        Disconnect();
        if (!IsRunning || Node.Get<Body>() is not { IsRunning: true } body)
            return;
        body.JumpToNode();
        _joint = new RevoluteJoint(PhysicsWorld.Ground, body.Native, Node.LocalToWorld(Anchor).ToAether(), (Anchor * Node.WorldScale).ToAether());
        PhysicsWorld.Native.Add(_joint);
    }

    internal void Disconnect()
    {
        if (_joint != null)
            PhysicsWorld.Native.Remove(_joint);
        _joint = null;
    }

    protected override void OnEnable() => Connect();

    protected override void OnDisable() => Disconnect();
}
