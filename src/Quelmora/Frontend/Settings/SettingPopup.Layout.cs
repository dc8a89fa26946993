/*
 * Lays out the settings dialog and keeps the controls that OnPopupShow adjusts. The toggles are
 * filled from GameData at each showing, and the scene decides between the privacy button and the
 * row of game buttons.
 */
namespace Quelmora;

[Template("Prefabs/Popup/Setting")]
public sealed partial class SettingPopup
{
    private readonly Toggle music;
    private readonly Toggle sound;
    private readonly Toggle vibration;
    private readonly Node gameBtns;
    private readonly Node privacyPolicy;
    /// <summary>
    /// Null when DevControls.Built is false, so ShowTestMode checks it before writing.
    /// </summary>
    private readonly Text? testCaption;

    public SettingPopup(Node root)
    {
        var panel = root.Dialog(900, 1240, "Settings", Hide, Tone.Blue);
        var switches = panel.Well(760, 480).At(0, 270);
        music = SwitchRow(switches, "Music", "Music", 150, OnMusicClick);
        sound = SwitchRow(switches, "Sound", "Sound", 0, OnSoundClick);
        vibration = SwitchRow(switches, "Vibration", "Vibration", -150, OnVibrationClick);

        panel.Button("Language", Tone.Blue, 620, 140, OnLanguageClick).Labelled("Language", Art.Icon("Globe")).Node.At(0, -65);
        panel.Button("Contact", Tone.Gold, 620, 140, OnContactClick).Labelled("Contact us", Art.Icon("Mail")).Node.At(0, -225);

        privacyPolicy = panel.Button("Privacy", Tone.Wood, 620, 140, OnPrivacyPolicyClick)
            .Labelled("Privacy policy", Art.Icon("Shield")).Node.At(0, -385);

        // Shares its place with the privacy button: this row spans -505 to -325 and that one -455
        // to -315. OnPopupShow must therefore show one and hide the other.
        gameBtns = panel.Child("GameButtons").Sized(760, 180).At(0, -415);
        gameBtns.IconButton("Tutorial", Tone.Purple, "Help", OnTutorialClick, 150).At(-250, 0);
        gameBtns.IconButton("Home", Tone.Red, "Home", OnHomeClick, 150).At(0, 0);
        gameBtns.IconButton("Resume", Tone.Go, "Play", OnPlayClick, 150).At(250, 0);

        if (DevControls.Built)
            testCaption = DevControls.Button(root.Child("TestMode").Sized(480, 110).At(0, -730), "TestMode", 0, 480, "", OnTestValueChange).Node
                .GetInChildren<Text>();
    }

    private static Toggle SwitchRow(Node well, string name, string key, float y, Action<bool> changed)
    {
        var row = well.Child(name + "Row").Sized(700, 130).At(0, y);
        row.Image(Art.Get("Sprites/Settings/Socket")).Sized(112).At(Anchor.Left, 60, 0);
        row.Icon(Art.Icon(name), 66).Tinted(Color.Hex(0x7A4A22)).At(Anchor.Left, 60, 2);
        row.Label(key, Ink.Dark, 52).Sized(330, 90).At(Anchor.Left, 300, 0).Aligned(Anchor.Left);
        var toggle = row.Switch(name, true).At(Anchor.Right, -120, 0);
        // Carries the player's switching to the handler that stores it. OnPopupShow sets the
        // toggle through SetWithoutNotice, so that opening the popup does not run these handlers.
        toggle.Changed += changed;
        return toggle;
    }
}
