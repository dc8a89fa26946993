/*
 * Gives the clips names that SoundManager appends to its folder path and also uses as cache keys,
 * so a value must match its clip. UIAFX is a coarser choice for buttons, which
 * SoundManager.PlayUISoundEffect turns into one of two of these names.
 */
namespace Quelmora;

/// <summary>The names of the clips under "AudioClip/".</summary>
public static class SoundKey
{
    /// <summary>
    /// SoundManager looks this one up as it is created and loops it on a source of its own.
    /// </summary>
    public const string BGM = "BGM";
    /// <summary>
    /// Played for UIAFX.play_click; the other defined kinds get click.
    /// </summary>
    public const string play = "play";
    public const string click = "click";
    public const string coindone = "coindone";
    public const string popup = "popup";
    public const string wheelSpin = "wheelSpin";
    public const string blockComplete = "blockComplete";
    public const string allComplete = "allComplete";
    public const string getReward = "getReward";
    public const string wheelUpgradle = "wheelUpgradle";
    public const string levelClear = "levelClear";
    public const string failure = "failure";
    public const string undo = "undo";
    public const string time = "time";
    public const string screwdriver = "screwdriver";
    public const string bomb = "bomb";
    public const string boltUp = "boltUp";
    public const string boltDown = "boltDown";
    public const string keyGet = "keyGet";
    public const string keyUnlock = "keyUnlock";
    public const string blockBlock = "blockBlock";
    public const string blockScrew = "blockScrew";
    public const string spike = "spike";
    public const string hard = "hard";
    public const string tiktok = "tiktok";
    /// <summary>
    /// The digit in the value runs one ahead of the constant's: encourage0 is "1Good" and
    /// encourage5 is "6Unbelievable".
    /// </summary>
    public const string encourage0 = "1Good";
    public const string encourage1 = "2Great";
    public const string encourage2 = "3Bravo";
    public const string encourage3 = "4Excellent";
    public const string encourage4 = "5Amazing";
    public const string encourage5 = "6Unbelievable";
}

/// <summary>The kinds of button sound.</summary>
public enum UIAFX { ui_click, item_click, close_click, play_click, subpage_click }
