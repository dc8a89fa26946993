/*
 * Carries a mail from the phone-style intent that the game builds to the desktop's own mail
 * program. The setters change the intent and return the same instance, so calls can be chained.
 * DesktopActivity.startActivity passes the finished intent to Mailer.Send, which unwraps a
 * chooser, gathers the recipients and has Address build one percent-encoded "mailto:" address.
 * Phone.OpenUrl then opens it.
 */
#pragma warning disable IDE1006 // The names are those of the Java side.

namespace Quelmora.Device.Toolkit;

/// <summary>android.content.Intent, as far as a mail needs one.</summary>
public sealed class Intent(string action)
{
    public const string ACTION_SEND = "android.intent.action.SEND";
    public const string ACTION_CHOOSER = "android.intent.action.CHOOSER";
    public const string EXTRA_EMAIL = "android.intent.extra.EMAIL";
    public const string EXTRA_TITLE = "android.intent.extra.TITLE";
    public const string EXTRA_SUBJECT = "android.intent.extra.SUBJECT";
    public const string EXTRA_TEXT = "android.intent.extra.TEXT";
    public const string EXTRA_STREAM = "android.intent.extra.STREAM";
    public const string EXTRA_INTENT = "android.intent.extra.INTENT";
    public const int FLAG_GRANT_READ_URI_PERMISSION = 1;

    private readonly Dictionary<string, object> _extras = [];

    public string Action { get; } = action;

    public string? Type { get; private set; }

    public string? Data { get; private set; }

    public int Flags { get; private set; }

    /// <summary>
    /// The target is kept as an extra, by reference, so changes made to it afterwards still reach
    /// the mail.
    /// </summary>
    public static Intent createChooser(Intent target, string title) =>
        new Intent(ACTION_CHOOSER).putExtra(EXTRA_INTENT, target).putExtra(EXTRA_TITLE, title);

    public Intent setType(string type)
    {
        Type = type;
        return this;
    }

    public Intent setData(string address)
    {
        Data = address;
        return this;
    }

    public Intent addFlags(int flags)
    {
        // Flags accumulate; adding one leaves those set earlier in place.
        Flags |= flags;
        return this;
    }

    public Intent putExtra(string name, object value)
    {
        // A second value under the same name replaces the first.
        _extras[name] = value;
        return this;
    }

    public object? getExtra(string name) => _extras.GetValueOrDefault(name);
}

/// <summary>java.io.File.</summary>
public sealed class JavaFile(string path)
{
    public string Path { get; } = path;

    public bool exists() => File.Exists(Path);
}

/// <summary>The support library's file provider, which turns a file into an address that another app may read.</summary>
public static class FileProvider
{
    /// <summary>
    /// Only the file name goes into the address, so the folder stays hidden: "/tmp/a b.png" ends in
    /// "/a%20b.png". Whether the file exists is not checked.
    /// </summary>
    public static string getUriForFile(IActivity context, string authority, JavaFile file) =>
        $"content://{authority}/{Uri.EscapeDataString(System.IO.Path.GetFileName(file.Path))}";
}

/// <summary>Plays the phone's mail composer: a mail intent becomes a "mailto:" address for the desktop's own mail program.</summary>
public static class Mailer
{
    public static void Send(Intent intent)
    {
        // Unwraps one level only. A chooser without an inner intent stays as it is and ends at the
        // warning below.
        if (intent.Action == Intent.ACTION_CHOOSER && intent.getExtra(Intent.EXTRA_INTENT) is Intent inner)
            intent = inner;
        if (intent.Action != Intent.ACTION_SEND)
        {
            Log.Warning($"The desktop has no program for {intent.Action}.");
            return;
        }
        if (intent.getExtra(Intent.EXTRA_STREAM) != null)
            Log.Warning("A mail that the desktop composes cannot carry an attachment; it goes without one.");

        // The extra counts only as a string array; a single string yields no recipients.
        var to = intent.getExtra(Intent.EXTRA_EMAIL) as string[] ?? [];
        // Unescaped here because Encode escapes again; otherwise "%2B" would end up as "%252B".
        if (intent.Data is { } data && data.StartsWith("mailto:", StringComparison.Ordinal))
            to = [.. to, Uri.UnescapeDataString(data["mailto:".Length..])];
        Phone.OpenUrl(Address(to, intent.getExtra(Intent.EXTRA_SUBJECT) as string, intent.getExtra(Intent.EXTRA_TEXT) as string));
    }

    /// <summary>Everything that goes into the address is percent-encoded, so that no part of it can change another.</summary>
    public static string Address(IEnumerable<string> to, string? subject, string? body)
    {
        var fields = new List<string>();
        if (!string.IsNullOrEmpty(subject))
            fields.Add("subject=" + Uri.EscapeDataString(subject));
        // Line breaks become CRLF first, so a lone "\n" arrives as "%0D%0A".
        if (!string.IsNullOrEmpty(body))
            fields.Add("body=" + Uri.EscapeDataString(body.ReplaceLineEndings("\r\n")));
        // Empty entries are dropped so that no stray comma appears. With none left, the result is
        // still valid, such as "mailto:?subject=Hi".
        var recipients = string.Join(',', to.Where(address => address.Length > 0).Select(Encode));
        return $"mailto:{recipients}" + (fields.Count > 0 ? "?" + string.Join('&', fields) : "");
    }

    /// <summary>An address keeps its last "@"; everything else in it that could mean more is escaped.</summary>
    private static string Encode(string address)
    {
        // "a@b@c" becomes "a%40b@c", and a comma becomes "%2C", so one entry cannot split into two
        // recipients.
        var at = address.LastIndexOf('@');
        return at < 0 ? Uri.EscapeDataString(address) : $"{Uri.EscapeDataString(address[..at])}@{Uri.EscapeDataString(address[(at + 1)..])}";
    }
}
