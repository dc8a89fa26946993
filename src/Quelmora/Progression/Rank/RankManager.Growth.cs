namespace Quelmora;

// How the rivals join and grow. Every draw comes from the shared generator, in the order written here.
public sealed partial class RankManager
{
    /// <summary>The growth bounds of a rival by its place: the first row of its group whose limit exceeds its draw applies.</summary>
    private static readonly (int Below, (float Limit, int Min, int Max)[] Rows)[] Bands =
    [
        (100, [(0.10f, 4, 7), (0.45f, 2, 3), (0.70f, 1, 1)]),
        (500, [(0.05f, 5, 8), (0.30f, 2, 4), (0.60f, 1, 1)]),
        (int.MaxValue, [(0.05f, 5, 7), (0.20f, 3, 6), (0.50f, 1, 2)]),
    ];

    /// <summary>The hourly pass: every rival one step in its band, then a small batch joins.</summary>
    private void SortAndAddPlayers()
    {
        BandPass(1);
        rankdatas.AddRange(CreateNewData(2, 8, 1, 6));
    }

    /// <summary>Sorts the working list, and gives each rival that many steps in the band its place and one draw choose.</summary>
    private void BandPass(int steps)
    {
        rankdatas = Sorted(rankdatas);
        for (var place = 0; place < rankdatas.Count; place++)
        {
            var draw = Chance.Value;
            var rows = Array.Find(Bands, band => place < band.Below).Rows;
            var row = Array.FindIndex(rows, row => row.Limit > draw);
            if (row >= 0)
                AddOldBest(rankdatas[place], steps, rows[row].Min, rows[row].Max);
        }
    }

    /// <summary>A batch of new rivals, which the caller appends. A full board takes no more.</summary>
    private List<RankData> CreateNewData(int minCount, int maxCount, int minWin, int maxWin)
    {
        var drawn = Chance.Range((int)(generateDatamultiple * minCount), (int)(generateDatamultiple * maxCount));
        var present = rankdatas.Count;
        var size = present > MaxRivals ? 0 : present + drawn < MaxRivals + 1 ? drawn : MaxRivals - present;
        var batch = new List<RankData>(size);
        for (var i = 0; i < size; i++)
        {
            var avatar = Chance.Range(0, ShareClass.AvatarCount);
            var frame = Chance.Range(0, ShareClass.FrameCount);
            var name = GameData.GetRandomName();
            var best = Chance.Range(30, 62);
            batch.Add(new RankData(avatar, frame, name, best * Chance.Range(minWin, maxWin)));
        }
        return batch;
    }

    private void AddOldBest(List<RankData> rivals, int minWin, int maxWin) => AddOldBest(rivals, 1, minWin, maxWin);

    private void AddOldBest(List<RankData> rivals, int times, int minWin, int maxWin)
    {
        foreach (var rival in rivals)
            AddOldBest(rival, times, minWin, maxWin);
    }

    private void AddOldBest(RankData rival, int times, int minWin, int maxWin)
    {
        for (var i = 0; i < times; i++)
            AddOldBest(rival, minWin, maxWin);
    }

    /// <summary>One growth step, damped for a rival far ahead of the player.</summary>
    private void AddOldBest(RankData rival, int minWin, int maxWin)
    {
        var step = Chance.Range(30, 62);
        var add = step * Chance.Range(minWin, maxWin);
        var score = rival.best + add;
        AdaptScoreAddRate(ref score, add);
        if (score <= MaxBest)
            rival.best = score;
    }

    private void AdaptScoreAddRate(ref int score, int addNum) => score = Damped(score - addNum, addNum, _playerScore);

    /// <summary>A rival 300 or more ahead of the player after a step gets only part of it: 300 / gap, but at least 0.45.</summary>
    public static int Damped(int best, int add, int playerScore)
    {
        var gap = best + add - playerScore;
        return gap >= 300 ? best + (int)(add * Math.Max(300f / gap, 0.45f)) : best + add;
    }
}
