namespace Quelmora;

public sealed partial class RankItem
{
    public const float Width = 900;

    private readonly Node selfContain;
    private readonly Image bg, rankBg, upDown, avatar, frame, bestBg;
    private readonly Text rankText, nameText, bestText;
    private readonly Button nameChanger;
    private readonly FollowPlayer follow;
    private readonly Sprite? playerBgImg = Art.Ui("CardGold"), playerRankImg = Art.Ui("Pill"), playerBestImg = Art.Ui("Pill");
    private readonly Sprite? rivalBgImg = Art.Ui("Card"), rivalRankImg = Art.Ui("Well"), rivalBestImg = Art.Ui("Pill");
    private readonly Sprite? Up = RankArt.Get("ArrowUp"), Down = RankArt.Get("ArrowDown");

    /// <summary>A row of the given height, its middle at its node's y below the top of its parent.</summary>
    public RankItem(Node row, float height)
    {
        row.Sized(Width, height);
        (row.AnchorMin, row.AnchorMax) = (Anchor.Top, Anchor.Top);
        var body = row.Child("Body").Sized(Width, height);
        bg = body.Card(Width, height);
        selfContain = body.Child("Self");
        selfContain.Glow(height * 2.2f).Tinted(Fx.Sunlight.WithAlpha(0.45f)).Node.At(-Width / 2 + 80, 0);

        var left = -Width / 2;
        rankBg = body.Image(Art.Ui("Well")).Sized(118, 70);
        rankBg.Node.At(left + 78, 2);
        rankText = rankBg.Node.Text("", Ink.Dark, 42).Sized(104, 60);
        rankText.Wraps = false;
        upDown = body.Image(Up).Named("UpDown");
        upDown.Node.At(left + 163, 2);

        var head = body.Child("Head").At(left + 250, 2);
        (avatar, frame) = head.HeadPair(height * 0.89f);
        nameText = body.Text("", Ink.Dark, 40).Aligned(Anchor.Left).Sized(310, height * 0.6f).At(left + 487, 2);
        nameText.Wraps = false;

        nameChanger = body.IconButton("NameChange", Tone.Blue, "Edit", OnNameChangeClick, 84);
        nameChanger.Node.At(Width / 2 - 270, 2);

        bestBg = body.Image(Art.Ui("Pill")).Sized(200, 70);
        bestBg.Node.At(Width / 2 - 124, 2);
        bestBg.Node.Icon(Art.Get("Sprites/Items/Star"), 62).At(-74, 2);
        bestText = bestBg.Node.Text("", Ink.Plain, 40).Sized(130, 56).At(22, 1);
        bestText.Wraps = false;
        follow = row.Add(new FollowPlayer(avatar, frame, nameText) { Enabled = false });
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
