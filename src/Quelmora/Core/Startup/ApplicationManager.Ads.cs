using Quelmora.Tools;

namespace Quelmora;

// The hand-over of the ad SDK's callbacks to the main thread, and the support mail.
public sealed partial class ApplicationManager
{
    /// <summary>Turns the flags that the SDK's threads set into events, first thing in every frame.</summary>
    public static void AD()
    {
        if (AdManager.TakeRewardFinish())
            EventManager.TriggerEvent(EventKey.AD.RewardFinish);
        if (AdManager.TakeRewardLoaded())
            EventManager.TriggerEvent(EventKey.AD.RewardLoadSuccess);
        if (AdManager.TakeAdDisplayAdd())
            GameData.CompleteAdDisplayCount++;
    }

    public void Send() => SendEmail();

    /// <summary>A mail to support, with what support needs to know below the player's own words.</summary>
    public void SendEmail()
    {
        AdManager.pauseType = PauseType.Email;
        var body = string.Concat(Enumerable.Repeat("\n", 10)) + string.Join('\n',
            "Please don't delete the important info below!",
            "Version:" + Phone.OperatingSystem,
            "Model:" + Phone.Model,
            "Resolution:" + $"{Screen.Size.Width} * {Screen.Size.Height}",
            "App Version:" + Boot.Version);
        TookitManager.Contact("Game Support (Quelmora)", body);
    }
}
