namespace Quelmora.Tools;

internal sealed class ClassicShots : IGallerySection
{
    public IEnumerable<Shot> Shots =>
    [
        new("classic-first-level", options => options, player =>
        {
            player.WaitForScene(ShareKey.Game);
            player.Wait(1.5);
        }),
        Level("classic-level-4", 3),
        Level("classic-level-6", 5),
        Level("classic-level-7", 6),
        Level("classic-level-9", 8),
        Level("classic-hard-banner", 9, 1.2),
        Level("classic-difficult-banner", 4, 1.0),
    ];

    /// <summary>The board of a level by its index, some seconds after it opened.</summary>
    private static Shot Level(string name, int index, double seconds = 3) => Shot.FromHome(name, index, player =>
    {
        player.Click("Play");
        player.WaitUntil(() => player.Scene == ShareKey.Game);
        player.Wait(seconds + 0.6);
    });
}
