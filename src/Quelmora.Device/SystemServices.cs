using System.Net.NetworkInformation;

namespace Quelmora.Device;

public interface IActivity
{
    object? getSystemService(string name);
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
internal sealed class DesktopActivity : IActivity, IConnectivityManager, INetworkInfo, ITelephonyManager
{
    public object? getSystemService(string name) => name is Context.CONNECTIVITY_SERVICE or Context.TELEPHONY_SERVICE ? this : null;

    public INetworkInfo? getActiveNetworkInfo() => App.Host.IsHeadless ? null : this;

    public bool isConnected() => NetworkInterface.GetIsNetworkAvailable();

    public string? getNetworkCountryIso() => Phone.LocaleParts.ElementAtOrDefault(1)?.ToLowerInvariant();
}
