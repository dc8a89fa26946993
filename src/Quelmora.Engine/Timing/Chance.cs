namespace Quelmora.Engine.Timing;

/// <summary>The run's one shared generator.</summary>
public static class Chance
{
    private const int Steps = 1 << 24;
    private static Random _shared = new();

    /// <summary>For particles and shakes, so that decoration never changes what the game draws.</summary>
    internal static Random Decor { get; private set; } = new();

    /// <summary>A number in [0, 1], both ends possible.</summary>
    public static float Value => _shared.Next(Steps + 1) / (float)Steps;

    /// <summary>A number between the two, both ends possible.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>; min if there is none.</summary>
    public static int Range(int min, int max) => max > min ? _shared.Next(min, max) : min;

    /// <summary>A generator of its own, for draws that must repeat for a seed and leave the shared one alone.</summary>
    public static Random Seeded(int seed) => new(seed);

    internal static void Reset(int? seed)
    {
        _shared = seed is { } value ? new Random(value) : new Random();
        Decor = new Random(_shared.Next());
    }
}
