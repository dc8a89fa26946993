/*
 * Builds the quit dialog in its constructor and keeps no state: the red button ends the
 * application through App.Quit, while Stay and the dialog's own Hide action leave the game
 * running.
 */
namespace Quelmora;

/// <summary>Asks before the game closes; the back key takes the question away.</summary>
[Template("Prefabs/Popup/Exit")]
public sealed class ExitPopup : Popup
{
    public ExitPopup(Node root)
    {
        var panel = root.Dialog(860, 760, "Quit", Hide, Tone.Red);
        panel.Image(Art.Get("Sprites/Settings/ExitHero")).At(0, 100);
        panel.Label("Are you sure you want to leave the workshop?", Ink.Dark, 46).Sized(720, 130).At(0, -110);
        panel.Button("Exit", Tone.Red, 330, 140, OnExitClick).Labelled("Quit").Node.At(-180, -260);
        panel.Button("Stay", Tone.Go, 330, 140, Hide).Labelled("Stay").Node.At(180, -260);
    }

    public void OnExitClick() => App.Quit();
}
