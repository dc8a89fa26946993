namespace Quelmora.Tools;

/// <summary>The made levels as a player meets them: the first one after the hand-drawn ten, the first reward-locked hole, the
/// first bomb, a hard one, and the last and largest.</summary>
internal sealed class LevelShots : IGallerySection
{
    public IEnumerable<Shot> Shots =>
    [
        Level("levels-11", 10),
        Level("levels-20-hard", 19),
        Level("levels-44-reward-lock", 43),
        Level("levels-50-bomb", 49),
        Level("levels-250", 249),
        Level("levels-500", 499),
    ];

    private static Shot Level(string name, int index) => Shot.FromHome(name, index, player =>
    {
        player.Click("Play");
        player.WaitForScene(ShareKey.Game);
        player.Wait(1.5);
    }, options => options.WithAds(AdMode.None));
}
