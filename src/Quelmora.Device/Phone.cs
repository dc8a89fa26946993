using Quelmora.Device.Utility;

namespace Quelmora.Device;

/// <summary>The phone that the game believes it runs on, played by the desktop.</summary>
public static class Phone
{
    /// <summary>The one local file that may be opened.</summary>
    private const string ShippedPrivacyPage = "privacy.html";

    private static SdkBehaviour? _rehearsed;

    public static DeviceSettings Settings { get; private set; } = null!;

    /// <summary>Whether the stand-in is in place.</summary>
    public static bool IsPresent => Settings != null;

    public static IActivity currentActivity { get; private set; } = null!;

    /// <summary>The phone's UI thread, a real thread of its own.</summary>
    public static Looper UiThread { get; private set; } = null!;

    /// <summary>The ad and configuration SDK.</summary>
    public static HouseNetwork Network { get; private set; } = null!;

    /// <summary>What the analytics and attribution services were sent in this run.</summary>
    public static EventLog Events { get; private set; } = null!;

    public static AnalyticsService Analytics { get; private set; } = null!;

    public static AttributionService Attribution { get; private set; } = null!;

    public static Vibrator Vibrator { get; private set; } = new();

    public static NotificationCenter Notifications { get; private set; } = new();

    public static string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public static string Model => $"Desktop {System.Runtime.InteropServices.RuntimeInformation.OSArchitecture}";

    /// <summary>The lower-case code of the user's language, such as "de".</summary>
    public static string Language => LocaleParts[0].ToLowerInvariant();

    internal static string[] LocaleParts => App.Host.Locale.Split('-', '_');

    /// <summary>Makes the ad network of the next boot behave so, once.</summary>
    public static void Rehearse(SdkBehaviour behaviour) => _rehearsed = behaviour;

    public static void Boot(DeviceSettings settings, MainLoop loop)
    {
        Settings = settings;
        UiThread = new Looper("UI thread");
        Network = new HouseNetwork(_rehearsed ?? new SdkBehaviour());
        _rehearsed = null;
        currentActivity = new DesktopActivity(UiThread);
        Events = new EventLog(App.Options.DataFolder);
        Analytics = new AnalyticsService(Events, Network);
        Attribution = new AttributionService(Events);
        Vibrator = new Vibrator();
        Notifications = new NotificationCenter();

        var (uiThread, network) = (UiThread, Network);
        loop.BeforeFrame += () =>
        {
            network.Tick(App.Host.Now);
            if (App.Host.IsHeadless)
                RunDry();
        };
        loop.Ended += () =>
        {
            uiThread.Dispose();
            network.Dispose();
        };
    }

    /// <summary>Waits until the UI thread and the SDK's thread have nothing left to do, however they hand work to each other.</summary>
    public static void RunDry()
    {
        // On one of the two threads, waiting for them would wait for itself.
        if (UiThread.IsCurrent || Network.Thread.IsCurrent)
            return;
        while (!(UiThread.IsIdle && Network.Thread.IsIdle))
        {
            UiThread.RunDry();
            Network.Thread.RunDry();
        }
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
