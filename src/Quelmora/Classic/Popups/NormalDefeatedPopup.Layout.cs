/*
 * Builds the panel, header, skin bars and buttons of the defeat popup, and lists the animated
 * nodes in animRts, where the entrance finds them by position.
 */
namespace Quelmora;

public sealed partial class NormalDefeatedPopup
{
    public NormalDefeatedPopup(Node root)
    {
        // Laid first so that the rest draws over it; 250 down to -790 makes it 1040 high, centred
        // at -270.
        BuildBody(root, 250, -790);
        var header = root.Child("Header").At(0, 420);
        var ring = header.Image("Fx/Ring").Sized(560).At(0, 110).Tinted(Color.Hex(0xFF8A70)).Node;
        var rays = header.Rays(880).At(0, 110).Tinted(Color.Hex(0xFFB0A0)).Node;
        var leftBolt = header.Image(Art.Get("Sprites/Screw/1a")).Sized(130).At(-330, 120).Node;
        var rightBolt = header.Image(Art.Get("Sprites/Screw/1a")).Sized(130).At(330, 120).Node;
        var clock = header.Icon(Art.Prop(PropType.Time), 330).At(0, 120).Node;
        var crackA = header.Image(Art.Get("Sprites/Element/Crack")).Sized(120).At(-70, 180).Node;
        var crackB = header.Image(Art.Get("Sprites/Element/Crack")).Sized(100).At(80, 60).Scaled(-1, 1).Node;
        var band = header.Image(Art.Get("Sprites/Element/Band")).Sized(1000, 240).At(0, -120).Node;
        band.Label("Time's up!", Ink.Outlined(Color.White, 0x5A1010), 88).Sized(640, 120).At(0, 6);
        var message = header.Label("Level Failed", Ink.Dark, 64).Sized(800, 100).At(0, -280).Node;
        // The cards are 230 high, so this one ends at -195 and the next begins at -225.
        themeBar = SkinBar.Create(root, "ThemeBar", "New background", -80);
        screwBar = SkinBar.Create(root, "ScrewBar", "New screws", -340);
        var retry = root.Button("Retry", Tone.Go, 540, 190, OnRetryClick).Labelled("Try again").At(90, -600).Node;
        var home = root.IconButton("Home", Tone.Blue, "Home", OnHomeClick, 176).At(-320, -600).Node;
        // The order must match the indexes in EnterAnim: 0 to 9 start at scale 0, while the ring
        // at 10 is only faded.
        animRts = [band, message, clock, rays, crackA, crackB, leftBolt, rightBolt, retry, home, ring];
    }
}
