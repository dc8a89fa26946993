namespace Quelmora.Tests.Sound;

public class SoundTests : GameTest
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void MusicAndButtonSoundsFollowTheirSwitches(int music, int sound)
    {
        Start(Fresh.Returning(3).With("Music", music).With("Sound", sound).With("Vibration", 0));
        var heard = RecordSounds();
        var pulses = new List<long>();
        Phone.Vibrator.Pulsed += pulses.Add;
        Player.WaitForScene(ShareKey.Home);

        Player.Wait(2);
        Player.Click("Play");
        Player.Wait(0.2);

        Assert.Equal(music == 1, heard.Contains(SoundKey.BGM));
        Assert.Equal(sound == 1, heard.Any(name => name is SoundKey.play or SoundKey.click));
        Assert.Empty(pulses);
    }

    [Fact]
    public void TheMusicSwitchPausesTheMusicAndGoesOnWhereItWas()
    {
        Start(Fresh.Returning(3).With("Music", 0));
        var heard = RecordSounds();
        Player.WaitForScene(ShareKey.Home);
        Assert.DoesNotContain(SoundKey.BGM, heard);

        foreach (var on in (bool[])[true, false, true])
        {
            GameData.Music = on;
            EventManager.TriggerEvent(EventKey.Data.SettingChange);
            Player.Wait(0.1);
        }

        Assert.Equal([SoundKey.BGM], heard.Where(name => name == SoundKey.BGM));
    }

    [Fact]
    public void EveryEffectIsPlayedByItsClipNameAndAMissingOneIsLookedForOnce()
    {
        StartAtHome();
        var heard = RecordSounds();
        string[] names = [.. typeof(SoundKey).GetFields().Select(field => (string)field.GetValue(null)!).Where(name => name != SoundKey.BGM),
            .. Enumerable.Range(0, 7).Select(step => $"encourage{step}")];

        foreach (var name in names.Append("NoSuchClip").Append("NoSuchClip"))
            SoundManager.Instance.PlayOneShot(name);

        Assert.Equal(names, heard);
        Assert.Equal(["AudioClip/NoSuchClip"], AssetLibrary.Missing.Where(path => path.StartsWith("AudioClip/", StringComparison.Ordinal)));
    }
}
