namespace Quelmora;

/// <summary>One row of the leaderboard: rank, arrow, avatar, name and score. The player's row has its own look and a name button.</summary>
public sealed partial class RankItem : Component
{
    /// <summary>The rank number the row was made with.</summary>
    public int Rank;

    /// <summary>The number shown as the score.</summary>
    public int Best => int.TryParse(bestText.Value, out var best) ? best : 0;

    /// <summary>The pictures and the name the row shows.</summary>
    public Sprite? AvatarSprite => avatar.Sprite;

    public Sprite? FrameSprite => frame.Sprite;

    public string Name => nameText.Value;

    public void Init(bool isPlayer, bool isDown, int rank, int avatarIndex, int frameIndex, string name, int best)
    {
        Rank = rank;

        // The arrow of a rival follows from its score and rank, so it stays put between openings. It has a generator of its own:
        // the shared one must not be set by what the board shows.
        ChangeUpDown(ArrowDraw(best, rank) >= 0.5f);

        if (isPlayer && selfContain == null)
            MakePlayerParts();
        selfContain?.SetActive(isPlayer);
        nameChanger?.Node.SetActive(isPlayer);
        bg.Sprite = Art.Get(isPlayer ? PlayerCard : RivalCard);
        rankBg.Sprite = Art.Get(isPlayer ? PlayerRank : RivalRank);
        bestBg.Sprite = Art.Get(BestPill);
        var ink = isPlayer ? Ink.Light : Ink.Dark;
        foreach (var text in (Text[])[rankText, nameText])
            (text.Color, text.Style) = (ink.Fill, ink.Style);
        follow.Enabled = isPlayer;
        if (isPlayer)
        {
            avatar.Sprite = HeadItem.AvatarSprite(GameData.AvatarIndex);
            frame.Sprite = HeadItem.FrameSprite(GameData.FrameIndex);
            ChangeUpDown(RankManager.RankPlayerUp);
        }
        else
        {
            avatar.Sprite = HeadItem.AvatarSprite(avatarIndex);
            frame.Sprite = HeadItem.FrameSprite(frameIndex);
        }

        nameText.Value = name;
        rankText.Value = rank.ToString();
        SetBestText($"{best}");
        if (isDown && RankManager.RankPlayerUp)
            ChangeUpDown(false);
        if (best == 0)
            rankText.Value = "-";
        if (rank == 1)
            ChangeUpDown(true);
    }

    /// <summary>The value that chooses a row's arrow: the same score at the same rank always draws the same.</summary>
    public static float ArrowDraw(int best, int rank) => Chance.Seeded(best * 312 + rank * 193).NextSingle();

    public void ChangeUpDown(bool isUP) => upDown.Sprite = Art.Get(isUP ? Up : Down);

    public void SetUpDownActive(bool active) => upDown.Node.SetActive(active);

    public void SetBestText(string text) => bestText.Value = text;

    public void ChangeRank(int rankIndex) => rankText.Value = rankIndex.ToString();

    public void SetNameButtonActive(bool active) => nameChanger?.Node.SetActive(active);

    /// <summary>Puts a row that has been shown back as it was made, before it is bound again: showing, still, at its size, with its arrow.</summary>
    public void Reuse()
    {
        Node.SetActive(true);
        Node.KillTweens();
        this.KillTweens();
        Node.SetScale(1);
        SetUpDownActive(true);
    }

    public void OnNameChangeClick()
    {
        if (!ShareClass.CloseInput)
            PopupManager.Instance.Show(PopupType.Profile);
    }
}
