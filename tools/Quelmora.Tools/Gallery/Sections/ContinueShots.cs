namespace Quelmora.Tools;

/// <summary>The continue offer where a daily stage runs out of time: it names no number, as the stage gets its own full time back.</summary>
internal sealed class ContinueShots : IGallerySection
{
    public IEnumerable<Shot> Shots =>
    [
        Shot.FromHome("daily-continue", 30, player =>
        {
            DailySamples.Use(0);
            player.PlayDaily(0);
            player.Wait(1.2);
            PopupManager.Instance.Show(PopupType.Continue);
            player.Wait(0.6);
        }, options => options.WithDailyPlan([0, 1, 2])),
    ];
}
