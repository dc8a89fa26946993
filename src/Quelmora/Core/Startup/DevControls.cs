namespace Quelmora;

/// <summary>
/// The development controls follow one rule: they are built only when the game is started with --test, and then they show while
/// test mode is on. Test mode starts on in such a run and is switched in the settings popup.
/// </summary>
public static class DevControls
{
    public static bool Built => Boot.Options.TestControls;

    /// <summary>A strip for development controls under the parent, or null in a player's run.</summary>
    public static Node? Strip(Node parent, string name, float width, float height)
    {
        if (!Built)
            return null;
        var strip = parent.Child(name).Sized(width, height);
        strip.Add<TestObj>();
        return strip;
    }

    /// <summary>A small development button with a caption of its own; the captions are for developers and stay in English.</summary>
    public static Button Button(Node strip, string name, float x, float width, string caption, Action? click = null, float height = 100)
    {
        var button = strip.Button(name, Tone.Purple, width, height, click);
        button.Caption(caption);
        button.Node.At(x, 0);
        return button;
    }

    /// <summary>Turns test mode on or off, which shows or hides every development control.</summary>
    public static void SwitchTestMode()
    {
        ShareClass.isTest = !ShareClass.isTest;
        EventManager.TriggerEvent(EventKey.Common.TestModeChange);
    }
}
