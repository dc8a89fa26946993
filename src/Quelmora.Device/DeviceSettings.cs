namespace Quelmora.Device;

public enum AdMode
{
    /// <summary>Placards of our own stand in for an ad network.</summary>
    House,

    None,
}

/// <summary>The contents of "settings.json" in the asset folder.</summary>
public sealed record DeviceSettings(
    AdMode AdMode, string SupportMail, string StorePage, string PrivacyPage, string PingPage, string MakerDomain)
{
    public static DeviceSettings Load() =>
        Json.Read<DeviceSettings>(AssetLibrary.Text("settings") ?? throw new FileNotFoundException("The asset folder has no settings.json."));
}
