using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Quelmora.Engine.Physics;

public enum BodyType { Kinematic, Dynamic }

/// <summary>
/// Makes the colliders on its node solid. A kinematic body goes where its node is put; a dynamic one falls, and carries its node
/// along smoothly between physics steps.
/// </summary>
public sealed class Body : Component
{
    private (Vector2 Position, float Rotation) _shown, _before;
    private Vector2? _builtScale;

    public Body() => Native = new Aether.Body { BodyType = Aether.BodyType.Static, Tag = this, IgnoreGravity = true };

    /// <summary>A body whose type changes starts from the pose in which it is drawn, and one that turns kinematic stops there.</summary>
    public BodyType Type
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Native.BodyType = value == BodyType.Dynamic ? Aether.BodyType.Dynamic : Aether.BodyType.Static;
            if (IsRunning)
                JumpToNode();
        }
    }

    public Vector2 Velocity
    {
        get => Native.LinearVelocity.ToNumerics();
        set => Native.LinearVelocity = value.ToAether();
    }

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Native.AngularVelocity);
        set => Native.AngularVelocity = float.DegreesToRadians(value);
    }

    public float LinearDrag
    {
        get => Native.LinearDamping;
        set => Native.LinearDamping = value;
    }

    public float AngularDrag
    {
        get => Native.AngularDamping;
        set => Native.AngularDamping = value;
    }

    public float GravityScale { get; set; } = 1;

    /// <summary>False once a dynamic body has come to rest.</summary>
    public bool IsAwake => Type == BodyType.Dynamic && Native.Awake;

    internal Aether.Body Native { get; }

    /// <summary>The hinge that pins this body, while it does.</summary>
    internal Hinge? Hinge { get; set; }

    private (Vector2 Position, float Rotation) NodePose => (Node.WorldPosition, Node.WorldRotation);

    private (Vector2 Position, float Rotation) NativePose => (Native.Position.ToNumerics(), float.RadiansToDegrees(Native.Rotation));

    internal void InvalidateShapes() => _builtScale = null;

    internal void JumpToNode()
    {
        _before = _shown = NodePose;
        Native.SetTransform(_shown.Position.ToAether(), float.DegreesToRadians(_shown.Rotation));
        PhysicsWorld.WakeAll();
    }

    /// <summary>Takes over what the game has changed since the last step, and applies gravity.</summary>
    internal void BeforeStep()
    {
        if (_builtScale != Node.WorldScale)
            BuildShapes();
        if (_shown != NodePose)
            JumpToNode();
        _before = NativePose;
        if (IsAwake)
            Native.ApplyForce((PhysicsWorld.Gravity * GravityScale * Native.Mass).ToAether());
    }

    /// <summary>Puts the node that share of the way through the last step, unless the game has just moved it elsewhere.</summary>
    internal void Show(float share)
    {
        if (Type != BodyType.Dynamic || _shown != NodePose)
            return;
        var now = NativePose;
        Node.WorldPosition = _before.Position + (now.Position - _before.Position) * share;
        Node.WorldRotation = _before.Rotation + (now.Rotation - _before.Rotation) * share;
        _shown = NodePose;
    }

    protected override void OnEnable()
    {
        PhysicsWorld.Add(this);
        JumpToNode();
        Node.Get<Hinge>()?.Connect();
    }

    protected override void OnDisable()
    {
        Node.Get<Hinge>()?.Disconnect();
        PhysicsWorld.Remove(this);
    }

    private void BuildShapes()
    {
        var scale = Node.WorldScale;
        _builtScale = scale;
        while (Native.FixtureList.Count > 0)
            Native.Remove(Native.FixtureList[0]);
        foreach (var collider in Node.Components.OfType<Collider>().Where(collider => collider.IsRunning && scale.X * scale.Y != 0))
        {
            foreach (var shape in collider.CreateShapes(scale))
            {
                var fixture = Native.CreateFixture(shape);
                (fixture.Friction, fixture.Restitution, fixture.IsSensor) = (collider.Friction, collider.Bounciness, collider.IsTrigger);
            }
        }
        PhysicsWorld.WakeAll();
    }
}
