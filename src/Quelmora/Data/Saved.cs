using System.Globalization;
using Newtonsoft.Json;

namespace Quelmora;

/// <summary>
/// Records and dates in the preference store. Text that cannot be read is logged, moved to a side key and read as absent, so that
/// one bad value never costs the rest of the player's progress.
/// </summary>
public static class Saved
{
    /// <summary>Added to a key to name the one that keeps its unreadable text.</summary>
    public const string SideKeySuffix = ".Unreadable";

    /// <param name="isSound">Turns down a record that parses but cannot be used, such as one with a null list.</param>
    public static T? Record<T>(string key, Func<T, bool>? isSound = null) where T : class
    {
        if (!Prefs.HasKey(key))
            return null;
        try
        {
            var record = Json.Read<T>(Prefs.GetString(key));
            if (isSound?.Invoke(record) ?? true)
                return record;
            SetAside(key, "It is not a usable record.");
        }
        catch (Exception exception) when (exception is JsonException or OverflowException or FormatException or ArgumentException)
        {
            SetAside(key, exception.Message);
        }
        return null;
    }

    public static void SetRecord(string key, object record) => Prefs.SetString(key, Json.Write(record));

    public static DateTime? Date(string key)
    {
        if (DateTime.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, out var date))
            return date;
        if (Prefs.HasKey(key))
            SetAside(key, "It is not a date.");
        return null;
    }

    /// <summary>Stores the form 12/20/2026 00:00:00.</summary>
    public static void SetDate(string key, DateTime date) => Prefs.SetString(key, date.ToString(CultureInfo.InvariantCulture));

    private static void SetAside(string key, string reason)
    {
        Log.Warning($"The saved \"{key}\" cannot be read and is kept as \"{key}{SideKeySuffix}\". {reason}");
        Prefs.SetString(key + SideKeySuffix, $"{Prefs.Get(key)}");
        Prefs.DeleteKey(key);
    }
}
