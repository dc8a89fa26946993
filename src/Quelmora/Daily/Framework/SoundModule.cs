/*
 * Plays effects on a pool of sources and music on a single one. Init takes the sources from the
 * scene and must run before anything plays; both kinds of sound get their clips through the cache
 * in LoadClipRes.
 */
namespace Quelmora;

/// <summary>Plays the daily effects by name on the first free source of "GameEntry/Sound/Effect".</summary>
public sealed class SoundModule : GameModule
{
    public const string ClipPath = "DailyGame/AudioClip/";

    private readonly Dictionary<string, AudioClip?> audioClipDic = [];
    private AudioSource bGMSource = null!;
    private List<AudioSource> effectSources = [];

    public override void Init()
    {
        bGMSource = GameEntry.Find("Sound/Bg").Require<AudioSource>();
        effectSources = [.. GameEntry.Find("Sound/Effect").Components.OfType<AudioSource>()];
    }

    public override void Update() { }

    public override void Shutdown() { }

    public void PlayEffect(DailySoundKey key) => PlayEffect(key.ToString(), false);

    /// <summary>Plays while the player's sound switch and the daily one are both on.</summary>
    public void PlayEffect(string name, bool loop)
    {
        if (!GameEntry.Data.IsSound || !GameData.Sound)
            return;
        var clip = LoadClipRes(name);
        // When all sources are busy, the first is cut off and reused, so the scene needs at least
        // one.
        var source = effectSources.Find(source => !source.IsPlaying) ?? effectSources[0];
        (source.Clip, source.Loop) = (clip, loop);
        source.Stop();
        source.Play();
    }

    public void PlayBGM(string name, bool loop)
    {
        // Music that is playing is not replaced; call StopBGM first to change the track.
        if (bGMSource.IsPlaying)
            return;
        (bGMSource.Clip, bGMSource.Loop) = (LoadClipRes(name), loop);
        bGMSource.Play();
    }

    public void StopBGM() => bGMSource.Stop();

    public AudioClip? LoadClipRes(string name)
    {
        // A null result is cached as well, so a name without a clip is looked up only once.
        if (!audioClipDic.TryGetValue(name, out var clip))
            audioClipDic[name] = clip = AssetLibrary.Clip(ClipPath + name);
        return clip;
    }
}
