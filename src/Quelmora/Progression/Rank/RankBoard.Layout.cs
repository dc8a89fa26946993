/*
 * Stacks the podium, the countdown and the list inside the root, whose size must be set beforehand
 * because each measure is taken from it. Coordinates start at the root's centre, so the top edge
 * is at half the height.
 */
namespace Quelmora;

public sealed partial class RankBoard
{
    private const float PodiumHeight = 400, TimerHeight = 96;

    private readonly RankBoardStyle style;
    private readonly ScrollView sv;
    private readonly Node content;
    private readonly RankTopPlay[] topPlayers;
    private readonly Text dailyTimerText;

    /// <summary>A podium, the countdown and the list, filling the node from its top down.</summary>
    public RankBoard(Node root, RankBoardStyle style)
    {
        this.style = style;
        var (width, height) = (root.Size.X, root.Size.Y);
        var top = height / 2;

        var podium = root.Child("Podium").Sized(width, PodiumHeight).At(0, top - PodiumHeight / 2);
        podium.Rays(620).Node.At(0, 40).Scaled(1, 0.7f);
        // The array is in order of place, as UpdateTopPlaysView expects, while the positions put
        // first in the middle, second left and third right.
        topPlayers = [.. ((float[])[0, -300, 300]).Select((x, place) =>
        {
            var card = podium.Child($"Top{place + 1}").At(x, place == 0 ? 10 : -10);
            return card.Add(new RankTopPlay(card, place, 270));
        })];
        topPlayers[0].Node.BringToFront();

        var timer = root.Pill(430, Art.Icon("Clock"), 76);
        // The text sits inside the pill, so it is the parent that gets placed.
        timer.Node.Parent!.At(0, top - PodiumHeight - TimerHeight / 2 + 8);
        dailyTimerText = timer;

        var listHeight = height - PodiumHeight - TimerHeight;
        var well = root.Well(width, listHeight).At(0, -height / 2 + listHeight / 2);
        sv = well.Scroller(width - 20, listHeight - 24);
        // FocusOnTarget sets the content's position directly, so it does not need dragging.
        sv.Enabled = style.Draggable;
        content = sv.Content;
    }

    public ScrollView ScrollView => sv;

    public IReadOnlyList<RankTopPlay> TopPlayers => topPlayers;
}
