/*
 * Checks playback by mixing by hand and reading the samples. Tone makes clips of one constant
 * level, so a change in the output comes from the mixing and not from the clip. Listen moves
 * playback on, and each call continues where the last one ended.
 */
namespace Quelmora.Engine.Tests;

public sealed class AudioTests : EngineTest
{
    [Fact]
    public void MusicLoopsUnderEffectsThatOverlapAndAllFallSilentInTheBackground()
    {
        var speaker = NewNode("Speaker");
        var music = speaker.Add(new AudioSource { Clip = Tone("Music", 0.25f, frames: 100), Loop = true });
        var effects = speaker.Add(new AudioSource());
        music.Play();
        effects.PlayOneShot(Tone("Click", 0.125f, frames: 300));
        effects.PlayOneShot(Tone("Click", 0.125f, frames: 300), volume: 0.5f);

        // Six hundred frames: the music has gone round six times, and both effects have ended half way.
        var heard = Listen(1200);
        // The half-volume click adds 0.0625, so the sum is 0.4375. It lasts 300 frames of two
        // samples, hence exactly 600.
        Assert.Equal(600, heard.Count(level => Math.Abs(level - (0.25f + 0.125f + 0.0625f)) < 1e-3f));
        Assert.Equal(600, heard.Count(level => Math.Abs(level - 0.25f) < 1e-3f));
        Assert.True(music.IsPlaying);

        App.InBackground = true;
        Assert.All(Listen(100), level => Assert.Equal(0, level));
        App.InBackground = false;
        // The first frame after the return is at full level again, with no fade in.
        Assert.Equal(0.25f, Listen(2)[0], 0.001f);

        music.Stop();
        // Stop fades out, so these 300 frames are thrown away before silence is expected.
        Listen(600);
        Assert.All(Listen(100), level => Assert.Equal(0, level));
    }

    [Fact]
    public void MusicThatPausesGoesOnOrStopsFadesRatherThanJumps()
    {
        var music = NewNode("Speaker").Add(new AudioSource { Clip = Tone("Music", 0.5f, frames: 1000), Loop = true });
        // Gathers all phases in one list, so that the check for jumps also covers the seams
        // between them. It compares samples two apart, which are neighbours in the same channel.
        var heard = new List<float>();

        music.Play();
        heard.AddRange(Listen(2000));
        music.Pause();
        heard.AddRange(Listen(2000));
        Assert.False(music.IsPlaying);
        Assert.All(heard[^100..], level => Assert.Equal(0, level));
        music.Play();
        heard.AddRange(Listen(2000));
        Assert.Equal(0.5f, heard[^1], 0.001f);
        music.Stop();
        heard.AddRange(Listen(2000));

        // A cut would drop the whole half of full scale from one sample to the next.
        Assert.InRange(Enumerable.Range(2, heard.Count - 2).Max(i => Math.Abs(heard[i] - heard[i - 2])), 0, 0.01f);
        Assert.All(heard[^100..], level => Assert.Equal(0, level));
        Assert.False(music.IsPlaying);
    }

    /// <summary>
    /// Two samples make a frame. The cast to short cuts off the fraction, which is one reason the
    /// tests allow a small tolerance.
    /// </summary>
    private static AudioClip Tone(string name, float level, int frames) =>
        AudioClip.FromSamples(name, Enumerable.Repeat((short)(level * short.MaxValue), frames * 2).ToArray());

    private static float[] Listen(int samples)
    {
        var output = new float[samples];
        Mixer.Mix(output);
        return output;
    }
}
