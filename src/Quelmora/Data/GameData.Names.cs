/*
 * Supplies the player's name and random names. PlayerName stores a drawn name on its first read,
 * so that later reads agree. GetRandomName picks from a word list that is loaded once, or falls
 * back on GetRandomPlayerName.
 */
namespace Quelmora;

public sealed partial class GameData
{
    private static string[]? _names;

    /// <summary>Drawn when it is first read, and then kept.</summary>
    public static string PlayerName
    {
        get
        {
            if (!Prefs.HasKey("PlayerName"))
                Prefs.SetString("PlayerName", GetRandomName());
            return Prefs.GetString("PlayerName");
        }
        set
        {
            Prefs.SetString("PlayerName", value);
            EventManager.TriggerEvent(EventKey.Data.PlayerNameChange);
        }
    }

    /// <summary>A name such as a player might choose, or a guest's.</summary>
    public static string GetRandomName()
    {
        _names ??= AssetLibrary.Text("english_name")?.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries) ?? [];
        // About 32 draws in 100 give a guest name, and all of them do when the list is empty.
        if (Chance.Range(0f, 100f) >= 68 || _names.Length == 0)
            return GetRandomPlayerName();
        var name = _names.GetRandom();
        return Chance.Range(0f, 100f) < 60 ? name.TitleToUpper() : name.UpperToTitle();
    }

    /// <summary>
    /// X5 writes hexadecimal padded to five digits, so 10000 becomes Guest02710.
    /// </summary>
    public static string GetRandomPlayerName() => $"Guest{Chance.Range(10000, 99999):X5}";
}
