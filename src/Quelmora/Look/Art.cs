namespace Quelmora;

/// <summary>The paths of the pictures that many screens share.</summary>
public static class Art
{
    public const string AppIcon = "Sprites/AppIcon";

    public static Sprite? Get(string path) => AssetLibrary.Sprite(path);

    public static Sprite? Ui(string name) => Get("Ui/" + name);

    /// <summary>A white symbol for a button.</summary>
    public static Sprite? Icon(string name) => Get("Ui/Icons/" + name);

    public static Sprite? Prop(PropType type) => Get($"Sprites/Items/{type}");

    /// <summary>A pile of coins, from 0 (a few) to 3 (a sack).</summary>
    public static Sprite? Coins(int size) => Get($"Sprites/Items/Coins{size}");

    /// <summary>The player's background.</summary>
    public static Sprite? Background() => Get($"Sprites/Background/{GameData.BGIndex}");

    /// <summary>The quieter form of the player's background that stands behind a board.</summary>
    public static Sprite? GameBackground() => Get($"Sprites/Background/{GameData.BGIndex}a");
}
