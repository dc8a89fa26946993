/*
 * Holds the strings that separate classes must agree on: preference keys, scene names such as
 * those ShareClass and Boot load, and collision tags.
 */
namespace Quelmora;

public static class ShareKey
{
    // Preference keys
    public const string BallConfigData = "BallConfigData";
    public const string FirstInstall = "FirstInstall";
    public const string FirstEnterGame = "FirstEnterGame";
    public const string InstallVersion = "InstallVersion";
    /// <summary>
    /// The stored key is the value, which differs from the constant's name; changing it would
    /// orphan saved preferences.
    /// </summary>
    public const string Rated = "HasRate";
    public const string PauseTime = "PauseTime";

    // Scenes
    public const string Splash = "Splash";
    public const string Home = "Home";
    public const string Game = "Game";
    public const string Calendar = "Calendar";
    public const string Guide = "Guide";
    public const string Daily = "Daily";

    // Collision tags
    public const string Block = "Block";
    public const string Screw = "Screw";
}
