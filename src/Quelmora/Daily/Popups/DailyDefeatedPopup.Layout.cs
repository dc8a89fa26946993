/*
 * Builds the popup of a lost daily stage: a body sheet, a header with a cracked emblem, and the
 * retry and Home buttons. The parts are handed to the entrance through animRts, where their
 * position in the array decides how they are animated.
 */
namespace Quelmora;

public sealed partial class DailyDefeatedPopup
{
    /// <summary>
    /// Not part of animRts; EnterAnim resets and grows it by itself.
    /// </summary>
    private readonly Node sheet;

    /// <summary>The shared defeat header in the daily colours, the stage's message, and retry (8) and Home (9) below it.</summary>
    public DailyDefeatedPopup(Node root)
    {
        sheet = root.Panel(920, 660).Named("Body").At(0, -70);
        var header = root.Child("Header").At(0, 380);
        var ring = header.Image("Fx/Ring").Sized(560).At(0, 110).Tinted(Color.Hex(0xFF9A7A)).Node;
        var rays = header.Rays(880).At(0, 110).Tinted(Color.Hex(0xFFB38A).WithAlpha(0.7f)).Node;
        var leftBolt = header.Image(Art.Get("Sprites/Screw/1a")).Sized(130).At(-330, 120).Node;
        var rightBolt = header.Image(Art.Get("Sprites/Screw/1a")).Sized(130).At(330, 120).Node;
        var broken = header.Image(AssetLibrary.Sprite("DailyGame/Game/Broken")).At(0, 120).Node;
        var crackA = header.Image(Art.Get("Sprites/Element/Crack")).Sized(120).At(-90, 190).Node;
        // The negative x scale mirrors the sprite, so one picture serves for two different cracks.
        var crackB = header.Image(Art.Get("Sprites/Element/Crack")).Sized(100).At(100, 60).Scaled(-1, 1).Node;
        var band = header.Image(Art.Get("Sprites/Element/Band")).Sized(1000, 240).At(0, -120).Node;
        band.Label("DailyFailed", Ink.Outlined(Color.White, 0x5A1010), 88).Sized(640, 120).At(0, 6);
        var message = header.Label("DailyFailedTip", Ink.Dark, 52).Sized(780, 150).At(0, -320).Node;
        var retry = root.Button("Retry", Tone.Go, 500, 190, OnRetryClick).Labelled("Retry").At(110, -220).Node;
        var home = root.IconButton("Home", Tone.Blue, "Home", OnHomeClick, 176).At(-285, -220).Node;
        // EnterAnim takes retry as index 8 and home as index 9, so a new element placed before
        // them would make it animate the wrong nodes.
        animRts = [band, message, broken, rays, crackA, crackB, leftBolt, rightBolt, retry, home, ring];
    }
}
