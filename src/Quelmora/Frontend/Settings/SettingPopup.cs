using System.Globalization;
using System.Text;

namespace Quelmora;

/// <summary>Music, sound and vibration, the language, the support mail, and per scene the privacy page or the way back to Home.</summary>
public sealed partial class SettingPopup : Popup
{
    private const string Subject = "Feedback - Quelmora Puzzle";

    protected override void OnPopupShow()
    {
        var atHome = SceneManager.sc is Home;
        gameBtns.SetActive(!atHome);
        privacyPolicy.SetActive(atHome);
        Show(music, GameData.Music);
        Show(sound, GameData.Sound);
        Show(vibration, GameData.Vibration);
        ShowTestMode();
    }

    /// <summary>The development switch of test mode, which shows and hides the development controls of every scene.</summary>
    public void OnTestValueChange()
    {
        DevControls.SwitchTestMode();
        ShowTestMode();
    }

    private void ShowTestMode()
    {
        if (testCaption != null)
            testCaption.Value = ShareClass.isTest ? "Test mode: on" : "Test mode: off";
    }

    public void OnMusicClick(bool on)
    {
        GameData.Music = on;
        EventManager.TriggerEvent(EventKey.Data.SettingChange);
    }

    public void OnSoundClick(bool on) => GameData.Sound = on;

    public void OnVibrationClick(bool on) => GameData.Vibration = on;

    public void OnLanguageClick() => PopupManager.Instance.Show(PopupType.Language);

    public void OnTutorialClick()
    {
        Hide();
        SceneManager.LoadScene(ShareKey.Guide);
    }

    /// <summary>Leaving a classic level counts it as failed; leaving the daily challenge or the tutorial does not.</summary>
    public void OnHomeClick()
    {
        if (Stage.SceneName == ShareKey.Game)
            RankManager.SetThisLevelFalse(GameManagerBase.level);
        Hide();
        SceneManager.LoadScene(ShareKey.Home);
    }

    public void OnPlayClick() => Hide();

    public void OnPrivacyPolicyClick() => ApplicationManager.PrivacyPolicy();

    public void OnContactClick() => GameSupportEmail();

    public static void GameSupportEmail() => SendEmail(Phone.Settings.SupportMail, Subject, MailBody());

    /// <summary>The subject and the body are percent-encoded, so that no character of theirs can end the address early.</summary>
    public static void SendEmail(string toEmail, string title, string text)
    {
        var address = $"mailto:{toEmail}?subject={Uri.EscapeDataString(title)}&body={Uri.EscapeDataString(text)}";
        if (ShareClass.IsAndroid)
            Phone.OpenUrl(address);
        else
            Log.Info(address);
    }

    /// <summary>The device and the player's counters, for whoever answers the mail.</summary>
    public static string MailBody()
    {
        var nl = Environment.NewLine;
        var body = new StringBuilder();
        body.Append(string.Concat(Enumerable.Repeat(nl, 10)));
        body.Append("Please don't delete the important info below!").Append(nl);
        body.Append("System Vecsion:").Append(Phone.OperatingSystem).Append(nl);
        body.Append("Model:").Append(Phone.Model).Append(nl);
        body.Append("App Version:").Append(Boot.Version).Append(nl);
        body.Append("Screen:").Append(Invariant("{0}x{1}", Screen.Size.Width, Screen.Size.Height)).Append(nl);
        body.Append("Info:").Append(Invariant("{0}-{1}-", GameData.Level, GameData.Coin))
            .Append(Invariant("{0}-{1}-{2}-{3}-", GameData.SigninDay, 0, 0, GameData.InterCount))
            .Append(Invariant("{0}-{1}-{2}-{3}-{4}-{5}", GameData.RewardCount, GameData.CompleteAdDisplayCount, GameData.UndoUseCount,
                GameData.TimeUseCount, GameData.ScrewdriverUseCount, GameData.BombUseCount));
        return body.ToString();
    }

    private static void Show(Toggle toggle, bool on)
    {
        toggle.SetWithoutNotice(on);
        toggle.Node.Get<SlideToggle>()?.InitToggleStatus(on);
    }

    private static string Invariant(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
