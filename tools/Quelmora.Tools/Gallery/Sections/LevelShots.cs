namespace Quelmora.Tools;

/// <summary>The made levels as a player meets them: the first one after the hand-drawn ten, a hard one, the first reward-locked
/// hole, a bomb, and two of the larger boards late on.</summary>
internal sealed class LevelShots : IGallerySection
{
    public IEnumerable<Shot> Shots =>
    [
        Level("levels-11", 10),
        Level("levels-20-hard", 19, 4.5),
        Level("levels-44-reward-lock", 43),
        Level("levels-52-bomb", 51),
        Level("levels-251", 250),
        Level("levels-499", 498),
    ];

    /// <summary>Past the intro, and past the banner of a hard level.</summary>
    private static Shot Level(string name, int index, double seconds = 1.5) => Shot.FromHome(name, index, player =>
    {
        // Home's buttons come in during its first second.
        player.Wait(1.3);
        player.Click("Play");
        player.WaitForScene(ShareKey.Game);
        player.Wait(seconds);
    }, options => options.WithAds(AdMode.None));
}
