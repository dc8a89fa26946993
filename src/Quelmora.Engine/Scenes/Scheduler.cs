/*
 * Keeps one list of components per phase and calls through it on each run. Enlist fills the lists
 * and queues new components, which Run starts before it calls the phase. A component's Listed
 * flags mirror the lists that hold it, so Enlist and the clean-up in Run must change both
 * together.
 */
using System.Reflection;

namespace Quelmora.Engine.Scenes;

/// <summary>Each member is named after the component callback that it runs.</summary>
[Flags]
internal enum Phase { None = 0, FixedUpdate = 1, Update = 2, LateUpdate = 4 }

/// <summary>Calls the running components, in the order in which they were enabled.</summary>
internal static class Scheduler
{
    private static readonly Dictionary<Phase, List<Component>> Lists = new()
    {
        [Phase.FixedUpdate] = [],
        [Phase.Update] = [],
        [Phase.LateUpdate] = [],
    };

    private static readonly Dictionary<Type, Phase> PhasesByType = [];
    private static readonly Queue<Component> Newcomers = new();

    public static void Reset()
    {
        Newcomers.Clear();
        foreach (var list in Lists.Values)
            list.Clear();
    }

    public static void Enlist(Component component, bool isNew)
    {
        if (isNew)
            Newcomers.Enqueue(component);
        // Phases already listed are masked out, so nobody is called twice: overriding Update and
        // LateUpdate (6) with Update listed (2) leaves 4.
        var missing = PhasesOf(component.GetType()) & ~component.Listed;
        component.Listed |= missing;
        foreach (var (phase, list) in Lists)
        {
            if ((missing & phase) != 0)
                list.Add(component);
        }
    }

    public static void StartNewcomers()
    {
        // Components queued by a StartOnce are started in this same loop.
        while (Newcomers.TryDequeue(out var component))
            component.StartOnce();
    }

    public static void Run(Phase phase)
    {
        StartNewcomers();
        var list = Lists[phase];
        // Indexed, with Count read anew, because a callback may enlist more; those run in this
        // pass too.
        for (var i = 0; i < list.Count; i++)
            list[i].Run(phase);

        // Stopped components leave only now, so no index shifts during the calls. With the second
        // of three stopped, kept ends at 2 and one entry is cut.
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsRunning)
                list[kept++] = list[i];
            else
                list[i].Listed &= ~phase;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    public static void UpdateUnder(Node root)
    {
        var list = Lists[Phase.Update];
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Node.IsUnder(root))
                list[i].Run(Phase.Update);
        }
    }

    /// <summary>Most components are pictures that never update; only the phases that a type overrides cost it anything.</summary>
    private static Phase PhasesOf(Type type)
    {
        if (PhasesByType.TryGetValue(type, out var phases))
            return phases;
        return PhasesByType[type] = Lists.Keys.Where(Overrides).Aggregate(Phase.None, (all, phase) => all | phase);

        // An overridden callback is declared by a type other than Component.
        bool Overrides(Phase phase) =>
            type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
    }
}
