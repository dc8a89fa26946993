using System.Reflection;

namespace Quelmora.Engine.Scenes;

/// <summary>
/// Registers a builder under a path. It goes on a component whose constructor takes the template's root node, on a static method
/// that takes that node, or, for a family, on a static method that returns (name, builder) pairs whose names extend the path.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>The builders of scenes, popups and pieces, by path.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Action<Node>> Builders = [];

    public static IEnumerable<string> Paths => Builders.Keys;

    public static bool Has(string path) => Builders.ContainsKey(path);

    public static void Register(string path, Action<Node> build) => Builders[path] = build;

    /// <summary>Registers everything in the assembly that carries a <see cref="TemplateAttribute"/>.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            foreach (var template in type.GetCustomAttributes<TemplateAttribute>())
                Register(template.Path, root => root.Add(Construct(type, root)));
            foreach (var method in type.GetMethods(statics))
            {
                foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
                    RegisterMethod(template.Path, method);
            }
        }
    }

    /// <summary>Builds a template loose, then hangs it under the parent (the stage, if none is given), where it comes to life.</summary>
    public static Node Create(string path, Node? parent = null, bool active = true)
    {
        if (!Builders.TryGetValue(path, out var build))
            throw new KeyNotFoundException($"There is no template \"{path}\".");
        var node = new Node(path[(path.LastIndexOf('/') + 1)..]);
        build(node);
        if (!active)
            node.SetActive(false);
        node.SetParent(parent ?? Stage.Root);
        return node;
    }

    /// <inheritdoc cref="Create"/>
    public static T Create<T>(string path, Node? parent = null, bool active = true) where T : class =>
        Create(path, parent, active).GetInChildren<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}.");

    private static Component Construct(Type type, Node root) =>
        (Component)type.GetConstructor([typeof(Node)])!.Invoke(BindingFlags.DoNotWrapExceptions, null, [root], null);

    private static void RegisterMethod(string path, MethodInfo method)
    {
        if (method.ReturnType == typeof(void))
        {
            Register(path, method.CreateDelegate<Action<Node>>());
            return;
        }
        foreach (var (name, build) in method.CreateDelegate<Func<IEnumerable<(string, Action<Node>)>>>()())
            Register(path + name, build);
    }
}
