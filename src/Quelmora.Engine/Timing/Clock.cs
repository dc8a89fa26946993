namespace Quelmora.Engine.Timing;

/// <summary>Game time, which stands still while the app is paused, and the host's date.</summary>
public static class Clock
{
    /// <summary>Seconds of game time since the run began.</summary>
    public static double Time { get; private set; }

    /// <summary>Seconds of game time in this frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds in this frame, counted under an <see cref="App.Cover"/> too.</summary>
    public static float RealDeltaTime { get; private set; }

    public static long Frame { get; private set; }

    public static DateTime Now => App.Host.Now;

    public static DateTime Today => Now.Date;

    internal static void Reset() => (Time, DeltaTime, RealDeltaTime, Frame) = (0, 0, 0, 0);

    internal static void Advance(float seconds, bool paused)
    {
        Frame++;
        RealDeltaTime = seconds;
        DeltaTime = paused ? 0 : seconds;
        Time += DeltaTime;
    }
}
