namespace Quelmora.Engine.Storage;

/// <summary>The saved state: integers, floats and texts by key. A value of another type than the one asked for reads as absent.</summary>
public static class Prefs
{
    public static IEnumerable<string> Keys => Store.Keys;

    internal static PreferenceStore Store { get; set; } = new(null);

    public static bool HasKey(string key) => Store[key] != null;

    public static void DeleteKey(string key) => Store[key] = null;

    /// <summary>The stored value, whatever its type.</summary>
    public static object? Get(string key) => Store[key];

    public static int GetInt(string key, int fallback = 0) => Store[key] is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key] is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    public static void SetInt(string key, int value) => Store[key] = value;

    public static void SetFloat(string key, float value) => Store[key] = value;

    public static void SetString(string key, string value) => Store[key] = value;

    internal static void Commit() => Store.Commit();
}
