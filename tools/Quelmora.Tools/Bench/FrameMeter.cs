using System.Diagnostics;
using Quelmora.Desktop;

namespace Quelmora.Tools.Bench;

/// <summary>
/// Times each frame of a headless game from the start of its step to the end of its drawing, and counts what the main thread
/// allocated in it. With a window, every frame is drawn there through the same path as the game's own window.
/// </summary>
internal sealed class FrameMeter(GameWindow? window)
{
    private readonly List<double> _milliseconds = [];
    private readonly List<double> _drawing = [];
    private readonly List<long> _bytes = [];
    private readonly List<bool> _openings = [];
    private long _start, _allocated, _frame;
    private (int Scenes, Popup? Popup) _before;
    private bool _begun;

    /// <summary>Frames are counted while this is on; they are drawn in any case.</summary>
    public bool Counting { get; set; }

    public IReadOnlyList<double> Milliseconds => _milliseconds;

    public IReadOnlyList<long> Bytes => _bytes;

    public bool Draws => window != null;

    /// <summary>Draws only every so many frames, for long runs that are measured by other things than their frames.</summary>
    public int DrawEvery { get; set; } = 1;

    public void Attach(Player player)
    {
        player.Host.Loop.BeforeFrame += Begin;
        player.Host.Stepped += End;
    }

    public void Clear()
    {
        _milliseconds.Clear();
        _drawing.Clear();
        _bytes.Clear();
        _openings.Clear();
    }

    /// <summary>Counts the frames of one stretch of play.</summary>
    public Figures Measure(string what, Action play)
    {
        Clear();
        Counting = true;
        var total = GC.GetTotalAllocatedBytes();
        try
        {
            play();
        }
        finally
        {
            Counting = false;
        }
        return new Figures(what, [.. _milliseconds], [.. _drawing], [.. _bytes], GC.GetTotalAllocatedBytes() - total, [.. _openings]);
    }

    private void Begin()
    {
        _begun = true;
        _before = Showing;
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _start = Stopwatch.GetTimestamp();
    }

    private void End()
    {
        if (!_begun)
            return;
        _begun = false;
        var drawing = Stopwatch.GetTimestamp();
        if (window != null && ++_frame % DrawEvery == 0)
        {
            SDL.SDL3.SDL_PumpEvents();
            window.Draw();
        }
        window?.AfterFrame();
        if (!Counting)
            return;
        _milliseconds.Add(Stopwatch.GetElapsedTime(_start).TotalMilliseconds);
        _drawing.Add(Stopwatch.GetElapsedTime(drawing).TotalMilliseconds);
        _bytes.Add(GC.GetAllocatedBytesForCurrentThread() - _allocated);
        _openings.Add(Showing is var now && (now.Scenes != _before.Scenes || (now.Popup != _before.Popup && now.Popup != null)));
    }

    /// <summary>The scenes loaded so far and the popup on top, whose change marks a frame that opens something.</summary>
    private static (int Scenes, Popup? Popup) Showing => (Stage.ScenesLoaded, Stage.Find<PopupManager>()?.CurrentPopup);
}

/// <summary>The frames of one stretch of play, and which of them opened a popup or a scene.</summary>
internal sealed record Figures(string What, double[] Milliseconds, double[] Drawing, long[] Bytes, long AllBytes, bool[] Openings)
{
    public double Median => Percentile(0.5);

    /// <summary>The median time of the drawing alone.</summary>
    public double DrawingMedian => Drawing.Length == 0 ? 0 : Drawing.Order().ElementAt(Drawing.Length / 2);

    public double P99 => Percentile(0.99);

    public double Longest => Milliseconds.Length == 0 ? 0 : Milliseconds.Max();

    /// <summary>How much of the longest frame went on drawing it.</summary>
    public double LongestDrawing => Milliseconds.Length == 0 ? 0 : Drawing[Array.IndexOf(Milliseconds, Longest)];

    /// <summary>What the main thread allocated in a frame, on average.</summary>
    public double BytesPerFrame => Bytes.Length == 0 ? 0 : Bytes.Average();

    /// <summary>What the main thread allocated in a frame of steady play, one that opened nothing, on average.</summary>
    public double SteadyBytesPerFrame => Bytes.Where((_, i) => !Openings[i]).DefaultIfEmpty().Average();

    /// <summary>What the main thread allocated in the frames that opened a popup or a scene.</summary>
    public long OpeningBytes => Bytes.Where((_, i) => Openings[i]).Sum();

    public int OpeningFrames => Openings.Count(opening => opening);

    /// <summary>What every thread allocated, spread over the frames.</summary>
    public double AllBytesPerFrame => Bytes.Length == 0 ? 0 : (double)AllBytes / Bytes.Length;

    public double Percentile(double share)
    {
        if (Milliseconds.Length == 0)
            return 0;
        var sorted = Milliseconds.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
