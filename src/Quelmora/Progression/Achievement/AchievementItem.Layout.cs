/*
 * Builds the row's node tree once, in the constructor, and keeps the nodes that the row's other
 * methods fill, show or hide later. The visible parts hang below an inner node, so they can shrink
 * or slide while the list goes on placing the outer one. Progress and the completed stamp are
 * separate groups, because a row shows one or the other and fades between them.
 */
namespace Quelmora;

public sealed partial class AchievementItem
{
    public const float Width = 900;

    private readonly Node nodeRt, starGo, reward, coinRt, starRt;
    private readonly Image iconImg, progrssImg, mask;
    private readonly Text desText, progressText, rewradText;
    private readonly Button claim, go;
    private readonly CanvasGroup completed, executing;

    public AchievementItem(Node row)
    {
        // The card is 256 high in a slot of 280, which leaves a gap of 24 between neighbours. The
        // top anchor lets the list place rows by a negative Y from the upper edge.
        row.Sized(Width, Height - 24);
        (row.AnchorMin, row.AnchorMax) = (Anchor.Top, Anchor.Top);
        nodeRt = row.Child("Inner").Sized(Width, Height - 24);
        nodeRt.Card(Width, Height - 24);
        var well = nodeRt.Well(190, 190).At(-Width / 2 + 120, 0);
        iconImg = well.Icon(null, 150);
        starRt = well.Child("StarStart").At(60, 60);
        desText = nodeRt.Text("", Ink.Dark, 42).Aligned(Anchor.Left).Sized(390, 110).At(-Width / 2 + 440, 50);

        executing = nodeRt.Child("Executing").Add<CanvasGroup>();
        var bar = executing.Node.Child("Progress").At(-Width / 2 + 445, -55);
        progrssImg = bar.Bar(400, 58, Tone.Go);
        progressText = bar.Text("", Ink.Light, 36).Sized(380, 50).At(0, 2);
        progressText.Wraps = false;
        claim = executing.Node.Button("Claim", Tone.Gold, 220, 120).Labelled("Claim");
        claim.Node.At(Width / 2 - 140, -48);
        // Shares its place with the claim button; ShowExecuting switches on just one of them.
        go = executing.Node.Button("Go", Tone.Go, 220, 120).Labelled("Go");
        go.Node.At(Width / 2 - 140, -48);

        reward = executing.Node.Child("Reward").At(Width / 2 - 140, 60);
        coinRt = reward.Icon(Art.Get("Sprites/Items/Coin"), 64).At(-44, 0).Node;
        rewradText = reward.Text("", Ink.Dark, 44).Aligned(Anchor.Left).Sized(120, 56).At(36, 0);
        starGo = reward.Icon(Art.Get("Sprites/Items/Star"), 56).At(-100, 0).Node;

        // Comes after the card's contents and before the stamp, so it dims the former and not the
        // latter.
        mask = nodeRt.Image(Art.Ui("Card")).Sized(Width, Height - 24).Tinted(Color.Black.WithAlpha(0.5f));
        completed = nodeRt.Child("Completed").At(Width / 2 - 150, -20).Add<CanvasGroup>();
        completed.Node.Image(Art.Ui("BadgeGo")).Sized(120).Node.Icon(Art.Icon("Check"), 76);
        completed.Node.Label("Completed", Ink.Light, 40).Sized(260, 56).At(0, -90);
    }

    public static AchievementItem Create(Node parent)
    {
        var node = parent.Child("AchievementItem");
        return node.Add(new AchievementItem(node));
    }
}
