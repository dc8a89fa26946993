using System.Runtime.InteropServices;

namespace Quelmora.Desktop;

/// <summary>
/// The pixels of pictures, texts and textures are big blocks, made and let go on many threads. The C library would keep such
/// blocks in its heaps, raising the size above which it asks the system directly each time one is freed, so that a long session
/// came to hold hundreds of megabytes it no longer used, scattered between blocks still in use. Here every big block comes from
/// the system and goes back to it when it is freed, and the window gives back what the heaps hold free besides whenever a scene
/// comes on. (Fewer heaps would keep less still, but the threads that draw then wait for each other.)
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>A picture of 512 pixels square and more; smaller blocks, which come and go each frame, stay in the heaps.</summary>
    private const int BigBlock = 1024 * 1024;

    private const int MmapThreshold = -3;

    /// <summary>To be called once, before anything is drawn.</summary>
    public static void Configure()
    {
        if (OperatingSystem.IsLinux())
            Call(() => _ = MallOpt(MmapThreshold, BigBlock));
    }

    /// <summary>Gives what the heaps hold free back to the system.</summary>
    public static void Trim()
    {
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
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
