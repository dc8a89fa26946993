using System.Net.NetworkInformation;
using Quelmora.Device.Utility;

namespace Quelmora.Device;

public interface IActivity
{
    object? getSystemService(string name);

    /// <summary>Hands a runnable to the UI thread and returns at once.</summary>
    void runOnUiThread(Action runnable);

    IActivity getApplicationContext();

    View? findViewById(int id);

    void startActivity(Toolkit.Intent intent);
}

public interface IConnectivityManager
{
    INetworkInfo? getActiveNetworkInfo();
}

public interface INetworkInfo
{
    bool isConnected();
}

public interface ITelephonyManager
{
    string? getNetworkCountryIso();
}

public static class Context
{
    public const string CONNECTIVITY_SERVICE = "connectivity";
    public const string TELEPHONY_SERVICE = "phone";
}

/// <summary>android.R$id.</summary>
public static class RId
{
    public const int content = 0x01020002;
}

/// <summary>A Java class object, for the classes that the stand-in knows.</summary>
public sealed class JavaClass
{
    private readonly Type _type;

    private JavaClass(Type type) => _type = type;

    public static JavaClass forName(string className) => new(className switch
    {
        "android.net.ConnectivityManager" => typeof(IConnectivityManager),
        "android.telephony.TelephonyManager" => typeof(ITelephonyManager),
        _ => throw new TypeLoadException($"There is no class {className}."),
    });

    public object? cast(object? instance) =>
        instance == null || _type.IsInstanceOfType(instance) ? instance : throw new InvalidCastException($"{instance} is no {_type.Name}.");
}

/// <summary>Answers for the phone's system services from what the desktop knows.</summary>
internal sealed class DesktopActivity(Looper uiThread) : IActivity, IConnectivityManager, INetworkInfo, ITelephonyManager
{
    private readonly HouseView _content = new(null);

    public object? getSystemService(string name) => name is Context.CONNECTIVITY_SERVICE or Context.TELEPHONY_SERVICE ? this : null;

    public void runOnUiThread(Action runnable)
    {
        uiThread.Post(runnable);
        // Headless, what the UI thread does lands before the caller looks again, so that a run repeats frame for frame.
        if (App.Host.IsHeadless)
            Phone.RunDry();
    }

    public IActivity getApplicationContext() => this;

    public View? findViewById(int id) => id == RId.content ? _content : null;

    public void startActivity(Toolkit.Intent intent) => Toolkit.Mailer.Send(intent);

    public INetworkInfo? getActiveNetworkInfo() => App.Host.IsHeadless ? null : this;

    public bool isConnected() => NetworkInterface.GetIsNetworkAvailable();

    public string? getNetworkCountryIso() => Phone.LocaleParts.ElementAtOrDefault(1)?.ToLowerInvariant();
}
