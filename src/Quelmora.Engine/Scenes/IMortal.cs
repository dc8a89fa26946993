using System.Diagnostics.CodeAnalysis;

namespace Quelmora.Engine.Scenes;

/// <summary>Something that can be destroyed while references to it remain.</summary>
public interface IMortal
{
    bool IsAlive { get; }
}

/// <summary>A node, or a component that sits on one.</summary>
public interface IOnNode
{
    Node Node { get; }
}

public static class Mortal
{
    /// <summary>True for a reference that is set and not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IMortal? thing) => thing is { IsAlive: true };

    /// <summary>The reference itself, or null once it is destroyed.</summary>
    public static T? OrNull<T>(this T? thing) where T : class, IMortal => thing.Exists() ? thing : null;
}
