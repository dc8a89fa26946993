namespace Quelmora.Device;

/// <summary>The phone that the game believes it runs on, played by the desktop.</summary>
public static class Phone
{
    /// <summary>The one local file that may be opened.</summary>
    private const string ShippedPrivacyPage = "privacy.html";

    public static DeviceSettings Settings { get; private set; } = null!;

    /// <summary>Whether the stand-in is in place.</summary>
    public static bool IsPresent => Settings != null;

    public static IActivity currentActivity { get; private set; } = null!;

    public static Vibrator Vibrator { get; private set; } = new();

    public static NotificationCenter Notifications { get; private set; } = new();

    public static string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public static string Model => $"Desktop {System.Runtime.InteropServices.RuntimeInformation.OSArchitecture}";

    /// <summary>The lower-case code of the user's language, such as "de".</summary>
    public static string Language => LocaleParts[0].ToLowerInvariant();

    internal static string[] LocaleParts => App.Host.Locale.Split('-', '_');

    public static void Boot(DeviceSettings settings)
    {
        Settings = settings;
        currentActivity = new DesktopActivity();
        Vibrator = new Vibrator();
        Notifications = new NotificationCenter();
    }

    /// <summary>Opens a web page, a mail or the shipped privacy page in the user's own programs, and refuses anything else.</summary>
    public static void OpenUrl(string address)
    {
        if (address == ShippedPrivacyPage)
            App.Host.Open(new Uri(AssetLibrary.Locate(ShippedPrivacyPage)));
        else if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            App.Host.Open(uri);
        else
            Log.Warning($"\"{address}\" is not an address that may be opened.");
    }
}
