namespace Quelmora;

/// <summary>How a leaderboard popup's board differs from the others'.</summary>
/// <param name="rankItemSpace">The distance between two rows.</param>
/// <param name="Draggable">Whether the list can be dragged.</param>
/// <param name="HideNameWhenLocked">Hides the player's name button when input is locked at layout, and keeps it hidden after a climb.</param>
/// <param name="ShowArrowsInClimb">Shows every arrow while the player's row moves, and hides them all when it has settled.</param>
public sealed record RankBoardStyle(float rankItemSpace, bool Draggable, bool HideNameWhenLocked, bool ShowArrowsInClimb);

/// <summary>
/// The board that the three leaderboard popups share: rows cut from the sorted board around the player, the podium, the countdown
/// to the end of the week, and the player's climb after a win.
/// </summary>
public sealed partial class RankBoard : Component
{
    public float upOffset = 75, bottomOffset = 5;

    public DateTime dailyTimer;

    public List<RankItem> items = [];

    public RankItem? playerItem;

    /// <summary>The player's place before and after the points of the win.</summary>
    public int playerDataIndex, playerAfterDataIndex;

    public List<RankData> rankdatas = [];

    /// <summary>Every row made so far, in the order of use: a later layout binds them again and makes only the ones it lacks.</summary>
    private readonly List<RankItem> rows = [];

    public float rankItemSpace => style.rankItemSpace;

    public int score => RankManager.PlayerWinScore;

    /// <summary>Lays the board out afresh.</summary>
    public void GetScoreDatas()
    {
        ClearView();
        GetRankData();
        GenerateRankItemData();
        UpdateTopPlaysView();
    }

    /// <summary>Forgets the rows shown; they are kept to be bound again by the next layout, which hides those it does not need.</summary>
    public void ClearView()
    {
        items.Clear();
        playerItem = null;
    }

    /// <summary>Places the player by score; a tie counts for the player.</summary>
    public void GetRankData()
    {
        RankManager.Instance.UpdateDataByTime();
        rankdatas.Clear();
        rankdatas.AddRange(RankManager.Instance.SortedBoard);
        var mine = RankManager.Instance.PlayerRankScore;
        playerDataIndex = PlaceFor(rankdatas, mine);
        rankdatas.Insert(playerDataIndex, new RankData(0, 0, "", mine));
        playerAfterDataIndex = Math.Min(PlaceFor(rankdatas, mine + RankManager.PlayerWinScore), rankdatas.Count - 1);
    }

    /// <summary>Up to 15 rows above the place the player will reach, and up to 25 below the present one.</summary>
    public void GenerateRankItemData()
    {
        var count = rankdatas.Count;
        var first = Math.Clamp(playerAfterDataIndex - 15, 0, count - 1);
        var last = Math.Clamp(playerDataIndex + 25, 0, count - 1);
        sv.SetContentHeight((last - first + 0.5f) * rankItemSpace + upOffset + bottomOffset);
        for (var d = 0; first + d <= last; d++)
        {
            var i = first + d;
            var entry = rankdatas[i];
            var row = Row(d);
            row.Node.Y = GetItemPos(d);
            var isPlayer = i == playerDataIndex;
            row.Init(isPlayer, i > playerDataIndex, i + 1, entry.avatarIndex, entry.frameIndex,
                isPlayer ? GameData.PlayerName : entry.name, isPlayer ? RankManager.Instance.PlayerRankScore : entry.best);
            if (isPlayer)
                playerItem = row;
            items.Add(row);
        }
        for (var d = items.Count; d < rows.Count; d++)
            rows[d].Node.SetActive(false);
        if (playerItem == null)
            return;
        playerItem.Node.BringToFront();
        if (style.HideNameWhenLocked && ShareClass.CloseInput)
            playerItem.SetNameButtonActive(false);
        FocusOnTarget(playerItem.Node.Y);
    }

    /// <summary>The leaders, with the player's own look where the player is among them.</summary>
    public void UpdateTopPlaysView()
    {
        var board = RankManager.Instance.SortedBoard;
        var mine = RankManager.Instance.PlayerRankScore;
        playerDataIndex = PlaceFor(board, mine);
        for (var k = 0; k < topPlayers.Length; k++)
        {
            // The places as they stand with the player among the rivals.
            var shown = k <= board.Count;
            topPlayers[k].Node.SetActive(shown);
            if (!shown)
                continue;
            if (k == playerDataIndex)
                topPlayers[k].UpdateView(HeadItem.AvatarSprite(GameData.AvatarIndex), HeadItem.FrameSprite(GameData.FrameIndex), GameData.PlayerName, mine);
            else
            {
                var rival = board[k < playerDataIndex ? k : k - 1];
                topPlayers[k].UpdateView(HeadItem.AvatarSprite(rival.avatarIndex), HeadItem.FrameSprite(rival.frameIndex), rival.name, rival.best);
            }
        }
    }

    /// <summary>Scrolls so that a row sits mid-view, unless an end of the list is in the way.</summary>
    public void FocusOnTarget(float disFromParentTop)
    {
        var (view, height) = (sv.Node.Size.Y, content.Size.Y);
        var a = -view / 2 - disFromParentTop;
        content.Y = a < 0 ? 0 : Math.Max(0, Math.Min(a, height - view));
    }

    public float GetItemPos(int index) => -upOffset - rankItemSpace * index;

    /// <summary>The time left in the week, in hours, or in days and hours.</summary>
    public void OnTiktok()
    {
        var hours = Math.Clamp((int)(dailyTimer - Clock.Now).TotalHours, 0, 168);
        dailyTimerText.Value = hours < 24 ? LanguageService.Get("{0}H", hours) : LanguageService.Get("{0}D {1}H", hours / 24, hours % 24);
    }

    /// <summary>Starts the countdown to Monday and keeps it going while the board is shown.</summary>
    public void StartCountdown()
    {
        dailyTimer = RankManager.GetNextMonday();
        OnTiktok();
        EventManager.StartListening(EventKey.Common.Tiktok, OnTiktok);
    }

    public void StopCountdown() => EventManager.StopListening(EventKey.Common.Tiktok, OnTiktok);

    /// <summary>A board taken away with its scene while it counted down no longer hears the clock, nor keeps the scene alive.</summary>
    protected override void OnDestroy() => StopCountdown();

    /// <summary>The row at a place in the list, made the first time that place is laid out and bound afresh after that.</summary>
    private RankItem Row(int place)
    {
        if (place == rows.Count)
            rows.Add(RankItem.Create(content, rankItemSpace - 12));
        var row = rows[place];
        row.Reuse();
        return row;
    }

    /// <summary>The player's place on a sorted board: before the first entry whose score is not above the points.</summary>
    private static int PlaceFor(IReadOnlyList<RankData> board, int points)
    {
        for (var place = 0; place < board.Count; place++)
        {
            if (board[place].best <= points)
                return place;
        }
        return board.Count;
    }
}
