/*
 * Measures frame times, popup openings and the memory of long play, and prints each figure beside
 * its target; a separate entry does the same for the start of a published build. Run opens a
 * window if it can, wraps it in one Bench that the chosen parts share, and runs them in a fixed
 * order before it prints the errors gathered on that Bench. Scenes, LongPlay and PublishedStart
 * produce the figures, while the code here compares and formats them. A missed target only adds
 * words to a line, and nothing is returned to the caller.
 */
using Quelmora.Desktop;

namespace Quelmora.Tools.Bench;

/// <summary>The measures that draw every frame in a window, and their report against the game's targets.</summary>
internal static class Window
{
    /// <summary>
    /// Milliseconds for the first three, bytes a frame for the fourth and megabytes for the last.
    /// As doubles they divide without truncation.
    /// </summary>
    private const double MedianTarget = 6, P99Target = 16.7, OpeningTarget = 50, BytesTarget = 4096, MemoryTarget = 350;
    /// <summary>
    /// Both in seconds, counted from the start of the process.
    /// </summary>
    private const double FirstFrameTarget = 1, PlayableTarget = 3;
    private static readonly PixelSize Size = new(540, 960);

    public static void Run(BenchTool.Part[] parts, int levels)
    {
        // Null is a normal result here: the bench is then built without a window and the parts
        // still run.
        var window = Open();
        Console.WriteLine(window == null
            ? "\nNo display, so frames are stepped but not drawn: run under xvfb-run for the window's figures."
            : $"\nEvery frame drawn at {Size.Width}x{Size.Height} in a window, through {window.Drawing}.");
        // Software drawing shares the processors with everything else that runs, so the figures are only as quiet as the machine.
        if (File.Exists("/proc/loadavg"))
            Console.WriteLine($"The machine's load: {File.ReadAllText("/proc/loadavg").Trim()}, on {Environment.ProcessorCount} processors.");
        // The window is closed even when a part throws.
        try
        {
            var bench = new Bench(window);
            if (parts.Contains(BenchTool.Part.Frames))
                Frames(bench);
            if (parts.Contains(BenchTool.Part.Openings))
                Openings(bench);
            if (parts.Contains(BenchTool.Part.Memory))
                Memory(bench, levels);
            // An error that repeats at every frame is printed once, and at most 20 different ones
            // are, on the error stream so that the report stays readable.
            foreach (var error in bench.Errors.Distinct().Take(20))
                Console.Error.WriteLine($"Logged: {error}");
        }
        finally
        {
            window?.Dispose();
        }
    }

    public static void Startup(string folder)
    {
        Console.WriteLine($"\nThe published build in {folder}, started on the display:");
        if (PublishedStart.Measure(folder, Console.Out) is not { } times)
            return;
        Console.WriteLine($"  first frame shown {times.FirstFrame:0.00} s after the start{Verdict(times.FirstFrame, FirstFrameTarget, " s")}");
        Console.WriteLine($"  playable {times.Playable:0.00} s after the start{Verdict(times.Playable, PlayableTarget, " s")}");
    }

    private static GameWindow? Open()
    {
        // One of the two variables is enough to try for a window, and an empty one counts as
        // unset.
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "" && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
            return null;
        try
        {
            // A display may be named and still refuse. That ends in the same null as having none,
            // with the reason printed; other exceptions go on to the caller.
            return new GameWindow("Quelmora bench", Size);
        }
        catch (NoDisplayException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return null;
        }
    }

    private static void Frames(Bench bench)
    {
        Console.WriteLine($"Frame times, from the start of a step to the end of its drawing (targets: median {MedianTarget} ms, 99th percentile {P99Target} ms),");
        Console.WriteLine($"and what a frame of steady play allocates, leaving out those that open a popup or a scene (target {BytesTarget / 1024} KB):");
        foreach (var figures in Scenes.All(bench))
        {
            Console.WriteLine($"  {figures.What}, {figures.Milliseconds.Length} frames: median {figures.Median:0.00} ms{Verdict(figures.Median, MedianTarget, " ms")}, " +
                $"99th percentile {figures.P99:0.00} ms{Verdict(figures.P99, P99Target, " ms")}, longest {figures.Longest:0.0} ms; drawing alone {figures.DrawingMedian:0.00} ms median");
            // Value and target are both divided by 1024 so that the excess comes out in KB: 6144
            // bytes against 4096 reads "over the target by 2 KB".
            Console.WriteLine($"    {Kilobytes(figures.SteadyBytesPerFrame)} a frame of steady play on the main thread{Verdict(figures.SteadyBytesPerFrame / 1024, BytesTarget / 1024, " KB")}; " +
                $"{Kilobytes(figures.BytesPerFrame)} a frame on the main thread and {Kilobytes(figures.AllBytesPerFrame)} on every thread with all frames" +
                (figures.OpeningFrames > 0 ? $", of which the {figures.OpeningFrames} that opened something took {Kilobytes(figures.OpeningBytes)}" : ""));
        }
    }

    private static void Openings(Bench bench)
    {
        Console.WriteLine($"The longest frame while a popup first opens or a board is built (target {OpeningTarget} ms):");
        foreach (var figures in Scenes.Openings(bench))
            Console.WriteLine($"  {figures.What}: {figures.Longest:0.0} ms{Verdict(figures.Longest, OpeningTarget, " ms")}, " +
                $"{figures.LongestDrawing:0.0} ms of it drawing, over {figures.Milliseconds.Length} frames");
    }

    private static void Memory(Bench bench, int levels)
    {
        Console.WriteLine($"Memory while {levels} levels are played in one run (target under {MemoryTarget} MB, and not growing):");
        var samples = LongPlay.Run(bench, levels, sample =>
            Console.WriteLine($"  after {sample.Levels,3} levels: {Megabytes(sample.Process)} in all, {Megabytes(sample.Managed)} managed"));
        // Read after Run, whose play this count describes.
        if (LongPlay.Unwon > 0)
            Console.WriteLine($"  ({LongPlay.Unwon} levels were not won by their stored solution at this pace, and were left)");
        // With two samples the settled one would also be the last, and the change would always
        // read as zero.
        if (samples.Count < 3)
            return;
        // Growth is counted from the second sample, so what is loaded up to then does not pass for
        // a leak.
        var settled = samples[1];
        var (last, most) = (samples[^1], samples.Max(sample => sample.Process));
        Console.WriteLine($"  at most {Megabytes(most)}{Verdict(most / 1048576.0, MemoryTarget, " MB")}; from level {settled.Levels} to {last.Levels} " +
            $"the process changed by {Megabytes(last.Process - settled.Process)} and the managed heap by {Megabytes(last.Managed - settled.Managed)}");
    }

    /// <summary>
    /// Begins with a space so that it can follow a figure directly. A value equal to its target
    /// passes; 7.25 against 6 gives " (over the target by 1.25 ms)".
    /// </summary>
    private static string Verdict(double value, double target, string unit) =>
        value <= target ? "" : $" (over the target by {value - target:0.##}{unit})";

    private static string Kilobytes(double bytes) => $"{bytes / 1024:0.0} KB";

    /// <summary>
    /// Also used for differences, so the result may be negative.
    /// </summary>
    private static string Megabytes(long bytes) => $"{bytes / 1048576.0:0} MB";
}
