namespace Quelmora.Tools;

// Playing the classic board by its holes rather than by pixels.
public sealed partial class Player
{
    /// <summary>The controller of the classic board in play, if any.</summary>
    public static GameManagerBase? Board => Stage.Find<GameManagerBase>();

    /// <summary>Opens a classic level by its index and waits until its intro is over.</summary>
    public void PlayLevel(int index)
    {
        GameManagerBase.level = index;
        SceneManager.LoadScene(ShareKey.Game);
        WaitUntil(() => Scene == ShareKey.Game && Board != null, what: "on the classic board");
        Wait(0.1);
        WaitForScene(ShareKey.Game);
        WaitUntil(() => !Board!.baseGP.InIntro, what: "past the board's intro");
    }

    /// <summary>Taps the hole with that number on the board in play.</summary>
    public void TapHole(int number) => TapWorld((Board ?? throw new PlayException("No classic board is in play.")).baseGP.holes[number].Node.WorldPosition);

    /// <summary>Moves a screw by two taps, then lets the board settle.</summary>
    public void Move(int from, int to, double settle = 0.5)
    {
        TapHole(from);
        Wait(0.25);
        TapHole(to);
        Wait(settle);
    }
}
