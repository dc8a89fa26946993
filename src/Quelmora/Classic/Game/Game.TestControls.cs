namespace Quelmora;

// Development controls of the Game scene: level skip and jump, and the hard-level banner.
public sealed partial class Game
{
    /// <summary>Beside the clock, where they cover neither the board nor the props.</summary>
    private static void AddTestControls(Node top, GameManager game, DifficultyBanner banner)
    {
        if (DevControls.Strip(top, "TestControls", 1080, 80) is not { } bar)
            return;
        bar.At(0, -40);
        DevControls.Button(bar, "Skip", -340, 120, ">>", game.OnNextBtnClick, 76);
        var design = bar.Add(new Design { db = banner });
        DevControls.Button(bar, "ShowHard", -200, 120, "!!", design.OnShowClick, 76);
        game.inputField = bar.Field("Jump", 150, 3);
        game.inputField.Node.At(220, 0);
        DevControls.Button(bar, "Go", 360, 110, "Go", game.OnJumpClick, 76);
    }
}

/// <summary>Previews the hard-level banner.</summary>
public sealed class Design : Component
{
    public DifficultyBanner db = null!;

    public void OnShowClick() => db.ShowHard();
}

/// <summary>Marks a prop button's own area; it has no behaviour.</summary>
public sealed class PropClickHandle : Component;
