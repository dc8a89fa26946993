namespace Quelmora.Engine.Scenes;

/// <summary>
/// One object of the scene tree. A new node is loose: its components come to life only once it hangs under the
/// <see cref="Stage"/>, so a whole tree can be built and wired first.
/// </summary>
public sealed partial class Node(string name) : IMortal, IOnNode
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isStageRoot;

    public string Name { get; set; } = name;

    /// <summary>What kind of thing this is, for those that touch it.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The physics layer of the colliders on this node.</summary>
    public int Layer { get; set; }

    /// <summary>A top-level node with this set outlives scene changes.</summary>
    public bool Persistent { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool IsAlive { get; private set; } = true;

    /// <summary>This node's own switch, whatever its parents' are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>On the stage, with its own switch and those of all its parents on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The place among its siblings; later ones draw on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    Node IOnNode.Node => this;

    /// <summary>Counts how often the node has become active.</summary>
    internal int Activation { get; private set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Adds an empty node as the last child.</summary>
    public Node Child(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the node to the end of another's children. It keeps its local pose unless told to keep the one in the world.</summary>
    public void SetParent(Node parent, bool keepWorldPose = false)
    {
        if (!IsAlive)
            return;
        var (position, rotation, scale) = keepWorldPose ? (WorldPosition, WorldRotation, WorldScale) : default;
        var depth = WorldDepth;
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        Invalidate();
        if (keepWorldPose)
        {
            WorldPosition = position;
            WorldRotation = rotation;
            Depth = depth - parent.WorldDepth;
            if (parent.WorldScale is { X: not 0, Y: not 0 } parentScale)
                Scale = scale / parentScale;
        }
        RefreshActivity();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given node or lies anywhere under it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Light/Star".</summary>
    public Node? Find(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, part) => node?._children.Find(child => child.Name == part));

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        _components.Add(component);
        component.AttachTo(this);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The component that the node's template is known to carry.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The first such component on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or its active descendants.</summary>
    public T? GetInChildren<T>() where T : class => GetAll<T>().FirstOrDefault();

    /// <summary>Every such component on this node and its descendants, in tree order.</summary>
    public List<T> GetAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Takes the node out of the game at once; its components hear of their destruction at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;
        var components = GetAll<Component>(includeInactive: true);
        MarkDestroyed();
        Parent?._children.Remove(this);
        RefreshActivity();
        Stage.DestroyLater(components);
    }

    public override string ToString() => Parent is { _isStageRoot: false } ? $"{Parent}/{Name}" : Name;

    internal static Node CreateStageRoot() => new("Stage") { _isStageRoot = true, IsActive = true };

    internal void Remove(Component component) => _components.Remove(component);

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in _children)
        {
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
        }
    }

    private void MarkDestroyed()
    {
        IsAlive = false;
        foreach (var child in _children)
            child.MarkDestroyed();
    }

    /// <summary>Switches the whole subtree first and calls its components afterwards, so that each finds the others in place.</summary>
    private void RefreshActivity()
    {
        List<Component>? affected = null;
        SpreadActivity(ref affected);
        affected?.ForEach(static component => component.Refresh());
    }

    private void SpreadActivity(ref List<Component>? affected)
    {
        var active = IsAlive && ActiveSelf && (_isStageRoot || Parent is { IsActive: true });
        if (active == IsActive)
            return;
        IsActive = active;
        if (active)
            Activation++;
        (affected ??= []).AddRange(_components);
        foreach (var child in _children)
            child.SpreadActivity(ref affected);
    }
}
