using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>The pixels of the sprites in use. In a window they are made off the main thread, and a frame waits only briefly for them.</summary>
internal static class RasterCache
{
    private const int LongestSide = 4096;

    /// <summary>Unused pixels are let go once the cache holds this many screens' worth.</summary>
    private const int BudgetInScreens = 20;

    private static readonly TimeSpan PatiencePerFrame = TimeSpan.FromMilliseconds(8);

    /// <summary>A frame whose step has taken more than this waits that much less, and one twice as long not at all.</summary>
    private static readonly TimeSpan BriefStep = PatiencePerFrame;

    /// <summary>Pictures are made on all processors but one, which is left to the frame that waits for them.</summary>
    private static readonly TaskScheduler Workers =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount - 1)).ConcurrentScheduler;

    private static readonly Dictionary<Sprite, List<Raster>> Rasters = [];
    private static TimeSpan _patience;
    private static long _stepBegan;
    private static long _frame;
    private static long _pixels;

    /// <summary>Called when the frame's step begins, before the game is updated.</summary>
    internal static void BeginStep() => _stepBegan = Stopwatch.GetTimestamp();

    /// <summary>Set when a picture was asked for that is not ready at the size wanted, and so was drawn otherwise or not at all.</summary>
    public static bool Stale { get; set; }

    public static void BeginFrame()
    {
        _frame++;
        var step = _stepBegan == 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(_stepBegan);
        _patience = step <= BriefStep ? PatiencePerFrame : PatiencePerFrame - (step - BriefStep);
        var budget = (long)BudgetInScreens * Screen.Size.Width * Screen.Size.Height;
        if (_pixels > budget && _frame % 30 == 0)
            Trim(budget * 3 / 4);
    }

    /// <summary>The sprite at about that many pixels per unit or, while those are being made, at any size already there.</summary>
    public static SKImage? Get(Sprite sprite, float density)
    {
        density = Math.Min(density, LongestSide / Math.Max(sprite.Size.X, sprite.Size.Y));
        if (!Rasters.TryGetValue(sprite, out var rasters))
            Rasters[sprite] = rasters = [];

        Raster? fitting = null, ready = null;
        foreach (var raster in rasters)
        {
            if (raster.Density / density is >= 0.92f and <= 1.4f)
                fitting ??= raster;
            if (raster.Work.IsCompleted)
                ready = raster;
        }
        if (fitting == null)
        {
            rasters.Add(fitting = new Raster(sprite, density));
            _pixels += fitting.Pixels;
        }
        fitting.LastUsed = _frame;
        if (Await(fitting.Work))
            return fitting.Work.Result;
        Stale = true;
        return ready?.Work.Result;
    }

    /// <summary>
    /// Whether the sprite's pixels are known to be opaque everywhere: some are made, and all that are made are. Such a picture
    /// hides whatever it is drawn over, and it is drawn without blending.
    /// </summary>
    public static bool IsOpaque(Sprite sprite)
    {
        if (!Rasters.TryGetValue(sprite, out var rasters))
            return false;
        var made = false;
        foreach (var raster in rasters)
        {
            if (!raster.Work.IsCompleted)
                continue;
            if (raster.Work.Result is not { AlphaType: SKAlphaType.Opaque })
                return false;
            made = true;
        }
        return made;
    }

    /// <summary>Makes other pixels on the same workers, such as a text's.</summary>
    internal static Task<T> Make<T>(Func<T> make) =>
        Task.Factory.StartNew(make, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Workers);

    /// <summary>Whether the work is done, having waited for it as long as this frame still may.</summary>
    internal static bool Await(Task work)
    {
        if (work.IsCompleted)
            return true;
        if (App.Host is HeadlessHost { WaitsForPictures: true })
            return work.Wait(Timeout.Infinite);
        if (_patience <= TimeSpan.Zero)
            return false;
        var start = Stopwatch.GetTimestamp();
        var done = work.Wait(_patience);
        _patience -= Stopwatch.GetElapsedTime(start);
        return done;
    }

    private static void Trim(long goal)
    {
        var idle = Rasters.Values.SelectMany(rasters => rasters).Where(raster => raster.Work.IsCompleted && raster.LastUsed < _frame - 1);
        foreach (var raster in idle.OrderBy(raster => raster.LastUsed).TakeWhile(_ => _pixels > goal))
        {
            raster.Work.Result?.Dispose();
            _pixels -= raster.Pixels;
            Rasters[raster.Sprite].Remove(raster);
            if (Rasters[raster.Sprite].Count == 0)
                Rasters.Remove(raster.Sprite);
        }
    }

    private sealed class Raster
    {
        public Raster(Sprite sprite, float density)
        {
            var width = Math.Max((int)MathF.Round(sprite.Size.X * density), 1);
            var height = Math.Max((int)MathF.Round(sprite.Size.Y * density), 1);
            (Sprite, Density, Pixels) = (sprite, density, width * height);
            Work = RasterCache.Make(() => Make(width, height));
        }

        public Sprite Sprite { get; }

        public float Density { get; }

        public int Pixels { get; }

        public Task<SKImage?> Work { get; }

        public long LastUsed { get; set; }

        private SKImage? Make(int width, int height)
        {
            try
            {
                using var bitmap = Sprite.Rasterize(width, height);
                if (Covers(bitmap))
                {
                    using var pixels = bitmap.PeekPixels();
                    using var opaque = pixels.WithAlphaType(SKAlphaType.Opaque);
                    return SKImage.FromPixelCopy(opaque);
                }
                bitmap.SetImmutable();
                return SKImage.FromBitmap(bitmap);
            }
            catch (Exception exception)
            {
                Log.Error($"The picture \"{Sprite}\" cannot be drawn: {exception}");
                return null;
            }
        }

        /// <summary>Whether every pixel is fully opaque. Most pictures give themselves away at their first corner.</summary>
        private static bool Covers(SKBitmap bitmap)
        {
            if (bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || bitmap.RowBytes != bitmap.Width * 4)
                return false;
            foreach (var pixel in MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()))
            {
                if (pixel < 0xFF000000)
                    return false;
            }
            return true;
        }
    }
}
