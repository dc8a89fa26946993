namespace Quelmora;

/// <summary>Music, effects and vibration, each as far as the player's settings allow.</summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    private readonly Dictionary<string, AudioClip?> _clips = [];
    private readonly AudioSource BGMSource = new() { Loop = true };
    private readonly AudioSource shotSource = new();
    private readonly AudioSource UIAudioSource = new();
    private readonly AudioSource audioSourceEffect = new();

    public void PlayBGM()
    {
        if (GameData.Music && !BGMSource.IsPlaying)
            BGMSource.Play();
    }

    /// <summary>Plays an effect over whatever is already playing.</summary>
    public void PlayOneShot(string name)
    {
        if (GameData.Sound)
            shotSource.PlayOneShot(clipForName(name));
    }

    public void PlayUISoundEffect(UIAFX afxType)
    {
        if (Enum.IsDefined(afxType))
            PlayUIAudio(afxType == UIAFX.play_click ? SoundKey.play : SoundKey.click);
    }

    /// <summary>Plays a button sound in place of the last one.</summary>
    public void PlayUIAudio(string name) => Replace(UIAudioSource, name, loop: false);

    public void PlayAudioEffect(string audioEffectName, bool loop) => Replace(audioSourceEffect, audioEffectName, loop);

    public void StopAudioEffect() => audioSourceEffect.Stop();

    /// <param name="value">Milliseconds.</param>
    public void CallVibration(long value)
    {
        if (GameData.Vibration)
            Phone.Vibrator.Vibrate(value);
    }

    public AudioClip? clipForName(string name) => _clips.TryGetValue(name, out var clip) ? clip : loadAudioClip(name);

    /// <summary>Looks a clip up and remembers the answer, also when there is none.</summary>
    public AudioClip? loadAudioClip(string name) => _clips[name] = AssetLibrary.Clip("AudioClip/" + name);

    protected override void OnCreate()
    {
        Node.With(BGMSource).With(shotSource).With(UIAudioSource).With(audioSourceEffect);
        BGMSource.Clip = clipForName(SoundKey.BGM);
        this.Listen(EventKey.Data.SettingChange, OnSettingChange);
    }

    private void OnSettingChange()
    {
        if (GameData.Music)
            PlayBGM();
        else
            BGMSource.Pause();
    }

    private void Replace(AudioSource source, string name, bool loop)
    {
        if (!GameData.Sound)
            return;
        (source.Clip, source.Loop) = (clipForName(name), loop);
        source.Play();
    }
}
