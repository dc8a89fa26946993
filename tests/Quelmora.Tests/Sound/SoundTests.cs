/*
 * Records the names of the sounds the game plays and compares them with its switches and its list
 * of clips. RecordSounds gives a list that goes on filling while the player acts, so it is called
 * before the sounds of interest can start.
 */
namespace Quelmora.Tests.Sound;

public class SoundTests : GameTest
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void MusicAndButtonSoundsFollowTheirSwitches(int music, int sound)
    {
        // Vibration is off in each case, so the button press must leave pulses empty.
        Start(Fresh.Returning(3).With("Music", music).With("Sound", sound).With("Vibration", 0));
        var heard = RecordSounds();
        var pulses = new List<long>();
        Phone.Vibrator.Pulsed += pulses.Add;
        Player.WaitForScene(ShareKey.Home);
        Player.Wait(2); // the buttons fly in

        Player.Click("Play");
        Player.Wait(0.2);

        Assert.Equal(music == 1, heard.Contains(SoundKey.BGM));
        Assert.Equal(sound == 1, heard.Contains(SoundKey.play));
        Assert.Empty(pulses);
    }

    [Fact]
    public void TheMusicSwitchStartsThenPausesTheMusicAndGoesOnWhereItWas()
    {
        Start(Fresh.Returning(3).With("Music", 0));
        var heard = RecordSounds();
        Player.WaitForScene(ShareKey.Home);
        Player.Wait(2);
        Player.Click("Setting");
        Player.WaitForPopup(PopupType.Setting);
        Assert.DoesNotContain(SoundKey.BGM, heard);

        // The music starts off, so three clicks turn it on, off and on again. BGM is still heard
        // once, because the third click resumes it instead of playing it anew.
        Player.Click("Music");
        Player.Click("Music");
        Player.Click("Music");
        Player.Wait(0.1);

        Assert.True(GameData.Music);
        Assert.Equal([SoundKey.BGM], heard.Where(name => name == SoundKey.BGM));
        Assert.Contains(SoundKey.popup, heard);
    }

    [Fact]
    public void EveryEffectIsPlayedByItsClipNameAndAMissingOneIsLookedForOnce()
    {
        StartAtHome();
        var heard = RecordSounds();
        // The names come from the fields of SoundKey by reflection, so a new key is covered at
        // once; encourage0 to encourage6 are added by hand.
        string[] names = [.. typeof(SoundKey).GetFields().Select(field => (string)field.GetValue(null)!).Where(name => name != SoundKey.BGM),
            .. Enumerable.Range(0, 7).Select(step => $"encourage{step}")];

        foreach (var name in names.Append("NoSuchClip").Append("NoSuchClip"))
            SoundManager.Instance.PlayOneShot(name);

        // The missing clip is asked for twice, but it is not among the sounds heard and is listed
        // as missing once.
        Assert.Equal(names, heard);
        Assert.Equal(["AudioClip/NoSuchClip"], AssetLibrary.Missing.Where(path => path.StartsWith("AudioClip/", StringComparison.Ordinal)));
    }
}
