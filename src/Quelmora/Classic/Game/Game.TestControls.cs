namespace Quelmora;

// Development controls of the Game scene, shown only when the game is started with --test.
public sealed partial class Game
{
    private static void AddTestControls(Node hud, GameManager game, DifficultyBanner banner)
    {
        if (!Boot.Options.TestControls)
            return;
        var bar = hud.Child("TestControls").Sized(1080, 130).At(Anchor.Bottom, 0, 330);
        bar.Button("Skip", Tone.Purple, 200, 110, game.OnNextBtnClick).Caption(">>");
        bar.Find("Skip")!.At(-380, 0);
        var field = bar.Field("Jump", 240, 3);
        field.Node.At(-120, 0);
        bar.Button("Go", Tone.Purple, 160, 110, () => game.OnJumpClick(field.Value)).Caption("Go");
        bar.Find("Go")!.At(100, 0);
        var design = bar.Add(new Design { db = banner });
        bar.Button("ShowHard", Tone.Purple, 200, 110, design.OnShowClick).Caption("!!");
        bar.Find("ShowHard")!.At(300, 0);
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
