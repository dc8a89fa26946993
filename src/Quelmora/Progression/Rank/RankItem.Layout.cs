namespace Quelmora;

public sealed partial class RankItem
{
    public const float Width = 900;

    // The pictures by their whole paths, so that binding a row builds no path.
    private const string PlayerCard = "Ui/CardGold", RivalCard = "Ui/Card", PlayerRank = "Ui/Pill", RivalRank = "Ui/Well", BestPill = "Ui/Pill";
    private const string Up = RankArt.Folder + "ArrowUp", Down = RankArt.Folder + "ArrowDown";

    private readonly Node body;
    private readonly Image bg, rankBg, upDown, avatar, frame, bestBg;
    private readonly Text rankText, nameText, bestText;
    private readonly FollowPlayer follow;
    private readonly float height;

    /// <summary>The glow and the name button of the player's row, made when the row first shows the player.</summary>
    private Node? selfContain;
    private Button? nameChanger;

    /// <summary>A row of the given height, its middle at its node's y below the top of its parent.</summary>
    public RankItem(Node row, float height)
    {
        row.Sized(Width, height);
        (row.AnchorMin, row.AnchorMax) = (Anchor.Top, Anchor.Top);
        this.height = height;
        body = row.Child("Body").Sized(Width, height);
        bg = body.Card(Width, height);

        var left = -Width / 2;
        rankBg = body.Image(RivalRank).Sized(118, 70);
        rankBg.Node.At(left + 78, 2);
        rankText = rankBg.Node.Text("", Ink.Dark, 42).Sized(104, 60);
        rankText.Wraps = false;
        upDown = body.Image(Art.Get(Up)).Named("UpDown");
        upDown.Node.At(left + 163, 2);

        var head = body.Child("Head").At(left + 250, 2);
        (avatar, frame) = head.HeadPair(height * 0.89f);
        nameText = body.Text("", Ink.Dark, 40).Aligned(Anchor.Left).Sized(310, height * 0.6f).At(left + 487, 2);
        nameText.Wraps = false;

        bestBg = body.Image(BestPill).Sized(200, 70);
        bestBg.Node.At(Width / 2 - 124, 2);
        bestBg.Node.Icon(Art.Get("Sprites/Items/Star"), 62).At(-74, 2);
        bestText = bestBg.Node.Text("", Ink.Plain, 40).Sized(130, 56).At(22, 1);
        bestText.Wraps = false;
        follow = row.Add(new FollowPlayer(avatar, frame, nameText) { Enabled = false });
    }

    /// <summary>The parts that only the player's row shows: the glow under everything but the card, and the name button.</summary>
    private void MakePlayerParts()
    {
        selfContain = body.Child("Self");
        selfContain.SiblingIndex = bg.Node.SiblingIndex + 1;
        selfContain.Glow(height * 2.2f).Tinted(Fx.Sunlight.WithAlpha(0.45f)).Node.At(-Width / 2 + 80, 0);
        nameChanger = body.IconButton("NameChange", Tone.Blue, "Edit", OnNameChangeClick, 84);
        nameChanger.Node.At(Width / 2 - 270, 2);
        nameChanger.Node.SiblingIndex = nameText.Node.SiblingIndex + 1;
    }

    public static RankItem Create(Node parent, float height)
    {
        var node = parent.Child("RankItem");
        return node.Add(new RankItem(node, height));
    }

    /// <summary>Keeps the player's row showing the player's current picture, frame and name.</summary>
    private sealed class FollowPlayer(Image avatar, Image frame, Text name) : Component
    {
        protected override void LateUpdate()
        {
            avatar.Sprite = HeadItem.AvatarSprite(GameData.AvatarIndex);
            frame.Sprite = HeadItem.FrameSprite(GameData.FrameIndex);
            name.Value = GameData.PlayerName;
        }
    }
}
