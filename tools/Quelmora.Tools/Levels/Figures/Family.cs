namespace Quelmora.Tools.Levels;

/// <summary>A kind of figure, drawn anew with its own proportions every time.</summary>
/// <param name="Needs">The templates without which the figure is not itself.</param>
public sealed record Family(string Name, string[] Needs, Action<Sketch> Draw)
{
    public static readonly Family[] All = [.. Things.List, .. Creatures.List, .. Patterns.List, .. Machines.List];
}
