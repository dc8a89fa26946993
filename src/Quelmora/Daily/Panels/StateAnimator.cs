namespace Quelmora;

/// <summary>Plays one of a set of named motions, each on its own node: the animated picture of a panel.</summary>
public sealed class StateAnimator : Component
{
    private readonly Dictionary<string, (Node Node, Func<Node, Tween> Motion)> _states = [];

    public string? State { get; private set; }

    public StateAnimator With(string state, Node node, Func<Node, Tween> motion)
    {
        _states[state] = (node, motion);
        return this;
    }

    public void Play(string state)
    {
        State = state;
        foreach (var (node, _) in _states.Values)
            node.KillTweens(complete: true);
        if (_states.TryGetValue(state, out var entry))
            entry.Motion(entry.Node);
    }
}
