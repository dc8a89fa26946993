using System.CommandLine;

namespace Quelmora.Tools;

/// <summary>One command of the tools. Every class that implements this is offered on the command line.</summary>
public interface ITool
{
    Command Describe();
}

internal static class Program
{
    /// <summary>One object of every class here that implements an interface, in the order of their names.</summary>
    public static IEnumerable<T> All<T>() => typeof(Program).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);

    private static int Main(string[] args)
    {
        var root = new RootCommand("Development tools for Quelmora.");
        foreach (var tool in All<ITool>())
            root.Add(tool.Describe());
        return root.Parse(args).Invoke();
    }
}
