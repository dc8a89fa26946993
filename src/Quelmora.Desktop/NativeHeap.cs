using System.Runtime.InteropServices;

namespace Quelmora.Desktop;

/// <summary>
/// The pictures of a scene are made and let go on many threads, and the C library gives each thread a heap of its own and keeps
/// what they freed for itself, so that a long session would hold hundreds of megabytes it no longer uses. The game keeps the C
/// library to a few heaps, and gives freed memory back to the system when the scene changes.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8, Arenas = 2;

    private static string? _scene;

    /// <summary>To be called first of all, before the threads that draw are started.</summary>
    public static void Limit()
    {
        if (OperatingSystem.IsLinux())
            Call(() => _ = SetOption(ArenaMax, Arenas));
    }

    /// <summary>Called after each frame; gives memory back once the scene has changed.</summary>
    public static void AfterFrame(string scene)
    {
        if (scene == _scene)
            return;
        _scene = scene;
        if (OperatingSystem.IsLinux())
            Call(() => _ = MallocTrim(0));
    }

    private static void Call(Action call)
    {
        try
        {
            call();
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc has no such calls, and manages its memory in its own way.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
