namespace Quelmora.Engine.Audio;

/// <summary>Plays one clip of its own, which can loop and pause, and any number of overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    public bool IsPlaying => _voice is { Ended: false, Stopping: false, Paused: false };

    /// <summary>Goes on after a pause; otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        if (_voice is { Ended: false, Stopping: false, Paused: true } paused && paused.Clip == Clip)
        {
            paused.Paused = false;
            return;
        }
        Stop();
        if (Clip != null)
            _voice = Mixer.Start(new Voice(Clip, Volume, Loop));
    }

    public void Pause() => _voice?.Paused = true;

    /// <summary>Fades the clip out in a few milliseconds; a cut would click.</summary>
    public void Stop() => _voice?.Stop();

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip != null)
            Mixer.Start(new Voice(clip, Volume * volume, loops: false));
    }

    protected override void OnDisable() => Stop();
}
