namespace Quelmora.Engine.Audio;

/// <summary>Sums the playing voices for the host's audio device. Without a device nothing is ever decoded.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    private const int MostVoices = 32;

    /// <summary>Above this level the sum is bent softly towards full scale rather than clipped.</summary>
    private const float Knee = 0.8f;

    private static readonly List<Voice> Voices = [];

    /// <summary>Raised on the main thread for every clip that starts.</summary>
    public static event Action<AudioClip>? Started;

    internal static bool Paused { get; set; }

    /// <summary>Fills a buffer of left and right samples in turn. Called on the audio thread.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        if (Paused)
            return;
        lock (Voices)
        {
            foreach (var voice in Voices)
                voice.AddTo(output);
            Voices.RemoveAll(static voice => voice.Ended);
        }
        foreach (ref var sample in output)
        {
            if (Math.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (1 - Knee)), sample);
        }
    }

    internal static void Reset()
    {
        Paused = false;
        Started = null;
        lock (Voices)
            Voices.Clear();
    }

    internal static Voice Start(Voice voice)
    {
        lock (Voices)
        {
            if (Voices.Count >= MostVoices && Voices.Find(static old => old.Ended || !old.Loops) is { } oldest)
            {
                oldest.Ended = true;
                Voices.Remove(oldest);
            }
            Voices.Add(voice);
        }
        Started?.Invoke(voice.Clip);
        return voice;
    }
}

internal sealed class Voice(AudioClip clip, float volume, bool loops)
{
    /// <summary>Pausing, going on and stopping bring the level down or up over this many samples (3 ms), so that no cut clicks.</summary>
    private const int Ramp = 256;

    private int _position;

    // A clip begins at its full level: its own first samples are its fade in.
    private float _level = 1;

    public AudioClip Clip => clip;

    public bool Loops => loops;

    public bool Paused { get; set; }

    /// <summary>Stopped and faded out, or cut off at once by the mixer.</summary>
    public bool Ended { get; set; }

    /// <summary>Asked to stop; it ends once it has faded out.</summary>
    public bool Stopping { get; private set; }

    public void Stop() => Stopping = true;

    public void AddTo(Span<float> output)
    {
        if (Ended || (Paused && _level == 0) || clip.Samples is not { } samples)
            return;
        var gain = volume / short.MaxValue;
        foreach (ref var sample in output)
        {
            _level = Paused || Stopping ? Math.Max(_level - 1f / Ramp, 0) : Math.Min(_level + 1f / Ramp, 1);
            if (_level == 0 && (Stopping || Paused))
            {
                Ended |= Stopping;
                return;
            }
            if (_position == samples.Length)
            {
                _position = 0;
                if (!loops || samples.Length == 0)
                {
                    Ended = true;
                    return;
                }
            }
            sample += samples[_position++] * gain * _level;
        }
    }
}
