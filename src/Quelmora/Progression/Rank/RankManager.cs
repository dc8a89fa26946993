namespace Quelmora;

/// <summary>
/// The weekly leaderboard: up to 999 made-up rivals whose scores grow with the hours of the week, and the player, whose score grows
/// only by winning classic levels. Everything lives in the preference store; the popups only read the board and bank a win's points.
/// </summary>
public sealed partial class RankManager : Singleton<RankManager>
{
    public const string RankDatasKey = "RankDatas";
    public const string UpdatedHoursKey = "UpdatedHours";
    public const string PlayerRankScoreKey = "PlayerRankScore";

    /// <summary>The board never holds more rivals than this.</summary>
    public const int MaxRivals = 999;

    /// <summary>A growth step that would lift a rival above this is dropped.</summary>
    public const int MaxBest = 32000;

    /// <summary>Seconds of engine time between two in-run updates.</summary>
    private const double UpdateInterval = 1800;

    /// <summary>The points of the classic level just won, waiting to be added to the player's score.</summary>
    public static int PlayerWinScore;

    /// <summary>Multiplies the bounds of a batch of new rivals.</summary>
    public float generateDatamultiple = 2;

    /// <summary>The working copy of the board during an update, and the sorted copy of <see cref="WillPlayerRankUp"/>.</summary>
    public List<RankData> rankdatas = [];

    private double updateTime = -100000;

    /// <summary>The player's score, read once per update: it cannot change during one.</summary>
    private int _playerScore;

    /// <summary>The stored text that <see cref="_board"/> was read from.</summary>
    private string? _boardText;

    private List<RankData> _board = [];

    /// <summary>A fresh copy of the stored board, in no particular order.</summary>
    public List<RankData> RankDatas
    {
        get
        {
            if (!Prefs.HasKey(RankDatasKey))
                Prefs.SetString(RankDatasKey, "[]");
            return Saved.Record<List<RankData>>(RankDatasKey) ?? [];
        }
        set => Prefs.SetString(RankDatasKey, Json.Write(value));
    }

    /// <summary>
    /// The stored board by score, highest first, shared by every reader: it is read again only when the stored board has changed,
    /// so that showing a leaderboard does not parse a thousand rivals each time. Its entries must not be changed.
    /// </summary>
    public IReadOnlyList<RankData> SortedBoard
    {
        get
        {
            var text = Prefs.GetString(RankDatasKey);
            if (text != _boardText)
                (_board, _boardText) = (Sorted(Saved.Record<List<RankData>>(RankDatasKey) ?? []), Prefs.GetString(RankDatasKey));
            return _board;
        }
    }

    public int UpdatedHours { get => Prefs.GetInt(UpdatedHoursKey); set => Prefs.SetInt(UpdatedHoursKey, value); }

    public int PlayerRankScore { get => Prefs.GetInt(PlayerRankScoreKey); set => Prefs.SetInt(PlayerRankScoreKey, value); }

    [ResetOnBoot]
    private static void Reset() => PlayerWinScore = 0;

    /// <summary>The start-up catch-up. Gaps of under ten hours are left to <see cref="UpdateDataByTime"/>, unless the board is empty.</summary>
    public void UpdateDataAtSplash()
    {
        var hour = GetHoursAfterThisMonday();
        var due = hour - UpdatedHours;
        if (due <= 0)
            return;
        rankdatas = RankDatas;
        if (due <= 9 && rankdatas.Count > 0)
            return;
        RankPlayerUp = false;
        _playerScore = PlayerRankScore;

        BandPass(due);
        for (var k = 0; k < due; k++)
        {
            var batch = CreateNewData(4, 9, 1, 5);
            AddOldBest(batch, k, 1, 6);
            rankdatas.AddRange(batch);
        }
        Store(hour);
    }

    /// <summary>Advances the rivals hour by hour, at most once per half hour of play.</summary>
    public void UpdateDataByTime()
    {
        if (Clock.Time - updateTime <= UpdateInterval)
            return;
        updateTime = Clock.Time;
        var hour = GetHoursAfterThisMonday();
        var from = UpdatedHours;
        if (hour <= from)
            return;
        rankdatas = RankDatas;
        RankPlayerUp = false;
        _playerScore = PlayerRankScore;

        for (var i = from + 1; i <= hour; i++)
        {
            if (i <= 5)
            {
                AddOldBest(rankdatas, 1, 5);
                rankdatas.AddRange(CreateNewData(2, 7, 1, 6));
            }
            else if (i <= 24)
            {
                AddOldBest(rankdatas, 1, 3);
                rankdatas.AddRange(CreateNewData(12, 30, 1, 6));
            }
            else
            {
                SortAndAddPlayers();
                AddOldBest(rankdatas, 1, 3);
            }
        }
        Store(hour);
    }

    /// <summary>Whether adding the points would change the player's place. A tie counts for the player.</summary>
    public bool WillPlayerRankUp(int addScore)
    {
        UpdateDataByTime();
        rankdatas = Sorted(RankDatas);
        var score = PlayerRankScore;
        return PlaceOf(score) != PlaceOf(score + addScore);

        int PlaceOf(int points)
        {
            var place = rankdatas.FindIndex(rival => points >= rival.best);
            return place < 0 ? rankdatas.Count - 1 : place;
        }
    }

    /// <summary>The board by score, highest first; equal scores keep their stored order.</summary>
    public static List<RankData> Sorted(List<RankData> board) => [.. board.OrderByDescending(rival => rival.best)];

    /// <summary>
    /// Writes the board, and keeps it sorted as the board that the leaderboards read, so that they need not parse what was just
    /// written. Its rivals are not changed after this: every update starts from a fresh reading of the stored board.
    /// </summary>
    private void Store(int hour)
    {
        UpdatedHours = hour;
        RankDatas = rankdatas;
        (_board, _boardText) = (Sorted(rankdatas), Prefs.GetString(RankDatasKey));
    }
}
