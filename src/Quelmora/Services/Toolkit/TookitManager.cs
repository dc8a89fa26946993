using Quelmora.Device.Toolkit;

namespace Quelmora.Tools;

/// <summary>The way from the game to the phone: support mails through the mail composer, and the maker's toolkit.</summary>
public sealed class TookitManager
{
    public const string PolicyFullClassName = "com.qx.marrowkit.PolicyActivity";
    public const string ShareFullClassName = "com.qx.marrowkit.share.ShareModule";
    public const string ContactClassName = "com.qx.marrowkit.ContactModule";
    public const string LauncherTypeClassName = "com.qx.marrowkit.LauncherType";

    /// <summary>The file provider that lets a mail app read an attachment.</summary>
    private const string FileAuthority = "com.vrask.glintmoor.fileprovider";

    /// <summary>The support address.</summary>
    public static string contactTarget => Phone.Settings.SupportMail;

    private static IActivity Activity => Phone.currentActivity;

    /// <summary>A mail to the support address, straight into the mail composer.</summary>
    public static void Contact(string title, string text)
    {
        var intent = Mail([contactTarget], title, text);
        Activity.startActivity(intent);
    }

    public void SendEmailWithImage(string title, string text, string path) => ContactWithImage(path, [contactTarget], title, text);

    /// <summary>A mail with a file attached; nothing is composed when the file is missing.</summary>
    public static void ContactWithImage(string path, string[] to, string title, string text)
    {
        var intent = Mail(to, title, text);
        var file = new JavaFile(path);
        var exists = file.exists();
        Log.Info($"File exist : {exists}");
        Log.Info($"File path : {path}");
        if (!exists)
            return;
        intent.putExtra(Intent.EXTRA_STREAM, FileProvider.getUriForFile(Activity, FileAuthority, file));
        Activity.startActivity(intent);
    }

    /// <summary>A mail with a file attached, offered to the mail apps under the title "Feedback".</summary>
    public static void SendFileTo(string email, string title, string subject, string content, string path)
    {
        if (!new JavaFile(path).exists())
        {
            Log.Info("file !exits");
            return;
        }
        var intent = new Intent(Intent.ACTION_SEND).addFlags(Intent.FLAG_GRANT_READ_URI_PERMISSION)
            .setData("mailto:" + Uri.EscapeDataString(email))
            .putExtra(Intent.EXTRA_TITLE, title).putExtra(Intent.EXTRA_SUBJECT, subject).putExtra(Intent.EXTRA_TEXT, content)
            .putExtra(Intent.EXTRA_STREAM, new Uri(Path.GetFullPath(path)).AbsoluteUri);
        Activity.startActivity(Intent.createChooser(intent, "Feedback"));
    }

    /// <summary>The privacy page that ships with the game. Answers "0", or what went wrong.</summary>
    public string ShowPolicy()
    {
        try
        {
            PolicyActivity.show(Activity, PolicyActivity.AssetFolder + Phone.Settings.PrivacyPage);
            return "0";
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }

    /// <summary>Offers the game to others. Answers "0", or what went wrong.</summary>
    public string Share()
    {
        try
        {
            new ShareModule().shareApp(Activity);
            return "0";
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }

    public void Rtpj() => ContactModule.doRtpj(Activity);

    public bool LuncherFromNortification() => new LauncherType().LuncherFromNortification(Activity);

    private static Intent Mail(string[] to, string title, string text)
    {
        var intent = new Intent(Intent.ACTION_SEND).setType("message/rfc822");
        if (to.Length > 0)
            intent.putExtra(Intent.EXTRA_EMAIL, to);
        return intent.putExtra(Intent.EXTRA_TITLE, title).putExtra(Intent.EXTRA_SUBJECT, title).putExtra(Intent.EXTRA_TEXT, text)
            .addFlags(Intent.FLAG_GRANT_READ_URI_PERMISSION);
    }
}
