using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Quelmora.Engine.Physics;

/// <summary>A component that hears, after the physics step, when its node's body begins to touch another.</summary>
public interface ICollisionListener
{
    void OnCollision(Node other, Vector2 point);
}

/// <summary>A component that hears when its node's body and another begin to overlap and one of them is a trigger.</summary>
public interface ITriggerListener
{
    void OnTrigger(Node other);
}

/// <summary>Turns the many contacts between the convex pieces of two bodies into one report.</summary>
internal sealed class Contacts
{
    private readonly Dictionary<Contact, (Body, Body)> _touching = [];
    private readonly Queue<(Body A, Body B, Vector2 Point, bool IsTrigger)> _begun = new();

    public bool Begin(Contact contact)
    {
        var (a, b) = ((Body)contact.FixtureA.Body.Tag, (Body)contact.FixtureB.Body.Tag);
        if (!_touching.ContainsValue((a, b)) && !_touching.ContainsValue((b, a)))
        {
            contact.GetWorldManifold(out _, out var points);
            _begun.Enqueue((a, b, points[0].ToNumerics(), contact.FixtureA.IsSensor || contact.FixtureB.IsSensor));
        }
        _touching[contact] = (a, b);
        return true;
    }

    public void End(Contact contact) => _touching.Remove(contact);

    public void Report()
    {
        while (_begun.TryDequeue(out var contact))
        {
            if (!contact.A.IsRunning || !contact.B.IsRunning)
                continue;
            Tell(contact.A.Node, contact.B.Node, contact.Point, contact.IsTrigger);
            Tell(contact.B.Node, contact.A.Node, contact.Point, contact.IsTrigger);
        }
    }

    private static void Tell(Node node, Node other, Vector2 point, bool isTrigger)
    {
        if (isTrigger && node.Get<ITriggerListener>() is { } trigger)
            Log.Guard(other, trigger.OnTrigger);
        else if (!isTrigger && node.Get<ICollisionListener>() is { } listener)
            Log.Guard((listener, other, point), static call => call.listener.OnCollision(call.other, call.point));
    }
}
