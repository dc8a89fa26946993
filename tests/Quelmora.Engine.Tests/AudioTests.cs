namespace Quelmora.Engine.Tests;

public class AudioTests : EngineTest
{
    [Fact]
    public void MusicThatPausesGoesOnOrStopsNeverJumps()
    {
        var clip = AssetLibrary.Clip("AudioClip/BGM")!;
        clip.Load();
        var music = new AudioSource { Clip = clip, Loop = true, Volume = 4 };
        NewNode().Add(music);
        var heard = new List<float>();

        music.Play();
        Listen(0.5);
        music.Pause();
        Listen(0.1);
        Assert.False(music.IsPlaying);
        Assert.All(heard[^1000..], sample => Assert.Equal(0, sample));
        music.Play();
        Listen(0.5);
        music.Stop();
        Listen(0.1);

        // Turned up, the music's own steps stay under this; a cut in the middle of a note is twice as large.
        var steps = Enumerable.Range(2, heard.Count - 2).Select(i => Math.Abs(heard[i] - heard[i - 2]));
        Assert.InRange(steps.Max(), 0, 0.1f);
        Assert.All(heard[^1000..], sample => Assert.Equal(0, sample));
        Assert.False(music.IsPlaying);

        void Listen(double seconds)
        {
            var block = new float[(int)(seconds * Mixer.SampleRate) * 2];
            Mixer.Mix(block);
            heard.AddRange(block);
        }
    }
}
