#pragma warning disable IDE1006 // The names are those of the Java side.

namespace Quelmora.Device.Toolkit;

/// <summary>Shows the privacy page that ships with the game.</summary>
public static class PolicyActivity
{
    public const string AssetFolder = "file:///android_asset/policy/";

    public static void show(IActivity activity, string page)
    {
        if (page != AssetFolder + Phone.Settings.PrivacyPage)
            throw new ArgumentException($"There is no local page {page}.", nameof(page));
        Phone.OpenUrl(Phone.Settings.PrivacyPage);
    }
}

/// <summary>The phone's share sheet, which a desktop does not have.</summary>
public sealed class ShareModule
{
    public void shareApp(IActivity activity) => Log.Info($"The desktop has no share sheet; the store page is {Phone.Settings.StorePage}.");
}

/// <summary>The maker's contact action, which only a phone carries out.</summary>
public static class ContactModule
{
    public static void doRtpj(IActivity activity) => Log.Info("The desktop cannot carry out the contact action.");
}

/// <summary>How the app was launched. A desktop game is never opened from a notification.</summary>
public sealed class LauncherType
{
    public bool LuncherFromNortification(IActivity activity) => false;
}
