using System.Runtime.InteropServices;

namespace Quelmora.Desktop;

/// <summary>
/// The pictures of a scene are made and let go on many threads, and the C library keeps what they freed for itself, so that a long
/// session would hold a hundred megabytes and more that it no longer uses. When the scene changes, that memory goes back to the
/// system. (Fewer heaps would keep less still, but the threads that draw then wait for each other.)
/// </summary>
internal static partial class NativeHeap
{
    private static string? _scene;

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
            // A C library other than glibc has no such call, and manages its memory in its own way.
        }
    }


    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
