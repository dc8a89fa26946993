namespace Quelmora.Tools.Levels.Daily;

/// <summary>A daily level, the taps that win it (a screw's build index, or -1 for a beat without a tap) and how it measured.</summary>
public sealed record DailyDesign(DailyLevelData Level, int[] Solution, double SolutionSeconds, (double Low, double High) Careless, int Attempt)
{
    /// <summary>Halfway between the two bounds.</summary>
    public double CarelessWins => (Careless.Low + Careless.High) / 2;
}

/// <summary>
/// Makes a daily level from its recipe. The glass is laid first; then the stage is played on paper, a screw a beat, and each
/// screw is given its colour and shape at the moment it leaves: mostly the front box's, sometimes a later box's, so that it
/// waits in the hole row. Specials take their settings from that play. Only a level whose play is won at both paces, with
/// room to spare in the hole row and on the clock, is kept.
/// </summary>
public static class DailyDesigner
{
    public const double Quick = 0.8, Slow = 1.2, CarelessBeat = 1.0;
    public const int CarelessRuns = 160;

    private const double ClockSpare = 4;

    /// <summary>The paces at which a solution must win on paper: about 0.8 s and about 1.2 s a tap, and between.</summary>
    private static readonly double[] Paces = [0.7, Quick, 0.9, CarelessBeat, 1.1, Slow, 1.4];

    public static DailyDesign? Make(DailyRecipe recipe, int attempts = 1500) => Make(recipe, attempts, [], 0);

    /// <param name="misses">Counts why the attempts that gave nothing failed.</param>
    public static DailyDesign? Make(DailyRecipe recipe, int attempts, Dictionary<string, int> misses, int salt)
    {
        DailyDesign? nearest = null;
        var asked = recipe;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            // A recipe whose levels keep coming out too easy for their band, or too hard, is turned a little the other way.
            if (attempt > 0 && attempt % 250 == 0 && nearest != null)
            {
                var easier = nearest.Careless.Low < asked.Careless.Low ? -0.04 : nearest.Careless.High > asked.Careless.High ? 0.06 : 0;
                recipe = recipe with { Early = Math.Clamp(recipe.Early + easier, 0, 0.7) };
            }
            var (design, miss) = Try(recipe, attempt + 1_000_000 * salt);
            if (design == null)
            {
                misses[miss!] = misses.GetValueOrDefault(miss!) + 1;
                continue;
            }
            var (low, high) = asked.Careless;
            if (design.Careless.Low >= low && design.Careless.High <= high)
                return design;
            if (nearest == null || Miss(asked, design) < Miss(asked, nearest))
                nearest = design;
        }
        return nearest;
    }

    private static double Miss(DailyRecipe recipe, DailyDesign design) =>
        Math.Max(recipe.Careless.Low - design.Careless.Low, design.Careless.High - recipe.Careless.High);

    /// <summary>Plays the stored taps on paper at one pace; null when they win, else what went wrong.</summary>
    public static string? Replay(DailyLevelData level, int[] solution, double beat)
    {
        var (run, refused) = OnPaper(level, solution, beat);
        if (refused is { } tap)
            return $"tap {tap} on screw {solution[tap]} at {run.Now:0.0} s is refused ({run.End})";
        var end = run.End;
        if (end != RunEnd.Won)
            return $"the stage ends {end} at {run.Now:0.0} s";
        if (run.Doubtful)
            return "a special screw counted a step within a swinging block's reach";
        if (run.MostWaiting >= DailyHole.StartHoles)
            return "the hole row filled up";
        if (run.ClockTime > DailyRun.StageTime - ClockSpare)
            return $"the clock ran {run.ClockTime:0.0} s";
        return null;
    }

    /// <summary>Plays the stored taps on paper at one pace to the stage's end; with the index of the first refused tap, if any.</summary>
    public static (DailyRun Run, int? Refused) OnPaper(DailyLevelData level, int[] solution, double beat)
    {
        var run = new DailyRun(new DailyBoard(level));
        foreach (var (index, screw) in solution.Index())
        {
            if (screw >= 0 && !run.Tap(screw))
                return (run, index);
            run.Advance(run.Now + beat);
        }
        run.Finish();
        return (run, null);
    }

    /// <summary>
    /// The share of stages that a careless player wins: a free screw that fits the front box if there is one, else any. On paper a
    /// swinging block either hides all that it sweeps (the player does worse than in the game) or nothing (better); the two
    /// bound the game's rate.
    /// </summary>
    public static (double Low, double High) CarelessBounds(DailyLevelData level, int runs = CarelessRuns) =>
        (CarelessWins(level, runs, swingHides: true), CarelessWins(level, runs, swingHides: false));

    public static double CarelessWins(DailyLevelData level, int runs = CarelessRuns, int seed = 1, bool swingHides = true)
    {
        var board = new DailyBoard(level);
        var chance = new Random(seed);
        var won = 0;
        for (var i = 0; i < runs; i++)
        {
            var run = new DailyRun(board) { SwingCovers = swingHides };
            while (run.End == RunEnd.Playing && run.Now < DailyRun.StageTime + 20)
            {
                var free = Enumerable.Range(0, board.Screws.Length).Where(run.CanTap).ToList();
                var fits = free.Where(run.FrontTakes).ToList();
                var pick = fits.Count > 0 ? fits[chance.Next(fits.Count)] : free.Count > 0 ? free[chance.Next(free.Count)] : -1;
                if (pick >= 0)
                    run.Tap(pick);
                if (board.Screws.All(piece => run.IsOut(piece.Index)))
                    run.Finish();
                run.Advance(run.Now + CarelessBeat);
            }
            won += run.End == RunEnd.Won ? 1 : 0;
        }
        return won / (double)runs;
    }

    private static (DailyDesign?, string?) Try(DailyRecipe recipe, int attempt)
    {
        var chance = new Random(recipe.Id * 100_003 + attempt * 31 + 5);
        var blocks = DailyFigures.Lay(chance, recipe.Layers, recipe.ScrewsPerBlock, recipe.Screws - recipe.Singles);
        var level = new DailyLevelData { LevelIndex = recipe.Id, Blocks = blocks };
        DropDoubtful(level);
        if (level.Blocks.Count < 2 || level.AllScrews.Count() < recipe.Screws * 0.65)
            return (null, "too few screws");
        var (min, max) = Geometry.Bounds([.. level.Blocks.SelectMany(static block => new DailyBoard.Glass(block).Outline)]);
        var (width, height) = (DailyBoard.Area.Right - DailyBoard.Area.Left, DailyBoard.Area.Top - DailyBoard.Area.Bottom);
        if (max.X - min.X < 0.6f * width || max.Y - min.Y < 0.5f * height)
            return (null, "a figure that leaves the board bare");
        var openings = new List<Vector2>();
        foreach (var at in DailyFigures.Openings(level.Blocks, chance))
        {
            if (openings.Count < (recipe.Singles + 1) / 2 && openings.All(other => Vector2.Distance(other, at) > 0.8f))
                openings.Add(at);
        }
        foreach (var at in openings)
        {
            level.SingleScrews.Add(new Data.Screw { Pos = at });
            if (level.SingleScrews.Count < recipe.Singles)
                level.SingleScrews.Add(new Data.Screw { Pos = at * new Vector2(-1, 1) });
        }
        var board = new DailyBoard(level);
        if (board.Unsure)
            return (null, "a screw on a block's edge");
        if (!Specials.Place(recipe, board, chance))
            return (null, "no room for the specials");
        board = new DailyBoard(level);
        level.screwBoxes = Boxes(recipe, board.Screws.Length, chance);
        var play = new Play(recipe, board, chance);
        if (play.Run() is not { } solution)
            return (null, "the play on paper failed");
        foreach (var beat in Paces)
        {
            if (Replay(level, solution, beat) is { } failure)
                return (null, $"the replay at {beat} s failed: " + failure.Split(' ')[^1]);
        }
        if (DailyLevelDataSaveAndLoad.Check(level) is { } broken)
            return (null, broken);
        var seconds = (solution.Length - 1) * Slow + DailyRun.Rise;
        return (new DailyDesign(level, solution, seconds, CarelessBounds(level), attempt), null);
    }

    /// <summary>Takes away screws that lie on the very edge of a higher block, where the cover test could go either way.</summary>
    private static void DropDoubtful(DailyLevelData level)
    {
        var board = new DailyBoard(level);
        foreach (var piece in board.Screws.Reverse())
        {
            var near = board.Blocks.Any(glass => glass.Layer > piece.Layer
                && Math.Abs(glass.Distance(piece.At) - ConstantData.ScrewSize) < DailyBoard.Doubt + 0.02f);
            if (near && piece.Block >= 0)
                level.Blocks[piece.Block].Screws.Remove(piece.Record);
        }
        level.Blocks.RemoveAll(static block => block.Screws.Count < 2);
    }

    private static List<Data.ScrewBox> Boxes(DailyRecipe recipe, int screws, Random chance)
    {
        var sizes = new List<int>();
        while (sizes.Sum() < screws)
            sizes.Add(recipe.BoxSizes[chance.Next(recipe.BoxSizes.Length)]);
        while (sizes.Sum() > screws)
        {
            var over = sizes.Sum() - screws;
            var last = sizes.Count - 1;
            if (sizes[last] - over >= 2)
                sizes[last] -= over;
            else
                sizes.RemoveAt(last);
            if (sizes.Sum() < screws)
                sizes.Add(screws - sizes.Sum());
        }
        for (var i = 0; i < sizes.Count; i++)
        {
            while (sizes[i] > 4)
            {
                sizes[i]--;
                sizes.Add(1);
            }
        }
        sizes = Settle(sizes);
        var palette = Enum.GetValues<ColorEnum>().OrderBy(_ => chance.Next()).Take(recipe.Colours).ToArray();
        var boxes = new List<Data.ScrewBox>();
        foreach (var size in sizes)
        {
            var choices = palette.Where(color => boxes.Count == 0 || boxes[^1].Color != color).ToArray();
            var color = choices[chance.Next(choices.Length)];
            var mixed = recipe.Shapes.Length > 1 && chance.NextDouble() < 0.5 + 0.2 * recipe.Band;
            var single = recipe.Shapes[chance.NextDouble() < 0.5 ? 0 : chance.Next(recipe.Shapes.Length)];
            var shapes = Enumerable.Range(0, size).Select(_ => mixed ? recipe.Shapes[chance.Next(recipe.Shapes.Length)] : single).ToList();
            boxes.Add(new Data.ScrewBox { HoleNums = size, Color = color, HoleTypes = shapes });
        }
        return boxes;
    }

    /// <summary>Sizes between 2 and 4 that add up to the same.</summary>
    private static List<int> Settle(List<int> sizes)
    {
        var total = sizes.Sum();
        var settled = sizes.Where(static size => size >= 2).ToList();
        var rest = total - settled.Sum();
        for (var i = 0; rest > 0; i = (i + 1) % Math.Max(1, settled.Count))
        {
            if (settled.Count == 0 || settled.All(static size => size == 4))
            {
                settled.Add(Math.Min(rest, 4));
                rest -= settled[^1];
                continue;
            }
            if (settled[i] < 4)
            {
                settled[i]++;
                rest--;
            }
        }
        if (settled[^1] < 2)
        {
            settled[^2] -= 2 - settled[^1];
            settled[^1] = 2;
        }
        return settled;
    }

    /// <summary>The play on paper by which a level is painted and proven.</summary>
    private sealed class Play
    {
        private readonly DailyRecipe _recipe;
        private readonly DailyBoard _board;
        private readonly Random _chance;
        private readonly List<HoleType>[] _unplaced;
        private readonly ColorEnum[] _boxColor;
        private readonly int[] _flipsAtTap, _stepsAtTap;

        public Play(DailyRecipe recipe, DailyBoard board, Random chance)
        {
            (_recipe, _board, _chance) = (recipe, board, chance);
            _unplaced = [.. board.Level.screwBoxes.Select(static box => box.HoleTypes.ToList())];
            _boxColor = [.. board.Level.screwBoxes.Select(static box => box.Color)];
            (_flipsAtTap, _stepsAtTap) = (new int[board.Screws.Length], new int[board.Screws.Length]);
        }

        public int[]? Run()
        {
            var run = _run = new DailyRun(_board, Paint);
            var taps = new List<int>();
            while (_board.Screws.Any(piece => !run.IsOut(piece.Index)))
            {
                if (taps.Count > 110 || run.End != RunEnd.Playing)
                    return null;
                var pick = Choose(run);
                if (pick >= 0)
                {
                    _flipsAtTap[pick] = run.Flips(pick);
                    _stepsAtTap[pick] = run.UncoveredSteps(pick);
                    if (!run.Tap(pick))
                        return null;
                }
                taps.Add(pick);
                run.Advance(run.Now + Quick);
            }
            if (run.Finish() != RunEnd.Won || run.Doubtful)
                return null;
            for (var i = 0; i < _board.Screws.Length; i++)
            {
                var record = _board.Screws[i].Record;
                (record.Color, record.HoleType) = (run.ColorOf(i), run.ShapeOf(i));
                if (record.OnOff != null)
                    record.OnOff.IsOn = _flipsAtTap[i] % 2 == 0;
                if (record.Bomb != null)
                {
                    var steps = _stepsAtTap[i] + 1 + (2 - _recipe.Band) + _chance.Next(3);
                    if (_stepsAtTap[i] + 1 > BombScrew.MostSteps)
                        return null;
                    record.Bomb.StepToBomb = Math.Min(steps, BombScrew.MostSteps);
                }
            }
            while (taps.Count > 0 && taps[^1] < 0)
                taps.RemoveAt(taps.Count - 1);
            return [.. taps];
        }

        private DailyRun? _run;

        private int Left(int block) => _board.Blocks[block].Screws.Count(screw => !_run!.IsOut(screw));

        /// <summary>The next screw to tap, or -1 to let a beat pass: the last screw of a swinging block first, then a bomb near its end, else any, the higher layers likelier.</summary>
        private int Choose(DailyRun run)
        {
            var free = Enumerable.Range(0, _board.Screws.Length).Where(run.CanTap).Where(Safe).ToList();
            if (free.Count == 0)
                return -1;
            var front = run.FrontBox != null ? _unplaced[run.Front].Count : 0;
            int Needed(int screw) => Math.Max(0, (run.RopePartner(screw) >= 0 ? 2 : 1) - front);
            free = [.. free.Where(screw => run.Waiting + Needed(screw) <= _recipe.MostWaiting)];
            if (free.Count == 0)
                return -1;
            var swinging = free.Where(screw => _board.Screws[screw].Block is >= 0 and var block && Left(block) == 1
                && _board.Blocks[block].Screws.Count > 1).ToList();
            if (swinging.Count > 0)
                return swinging[0];
            if (free.FirstOrDefault(screw => _board.Screws[screw].Type == ScrewType.bomb && run.UncoveredSteps(screw) >= 5) is > 0 and var bomb)
                return bomb;
            var weights = free.Select(screw => 1.0 + 2 * _board.Screws[screw].Layer + (_board.Screws[screw].Type == ScrewType.key ? 3 : 0)).ToList();
            var roll = _chance.NextDouble() * weights.Sum();
            for (var i = 0; i < free.Count; i++)
            {
                roll -= weights[i];
                if (roll <= 0)
                    return free[i];
            }
            return free[^1];
        }

        /// <summary>A tap that leaves a block on one screw is made only when that screw can follow at once, and no counting screw below lies within the block's reach.</summary>
        private bool Safe(int screw)
        {
            var piece = _board.Screws[screw];
            if (piece.Block < 0 || Left(piece.Block) != 2)
                return true;
            var glass = _board.Blocks[piece.Block];
            var other = glass.Screws.First(s => s != screw && !_run!.IsOut(s));
            var otherPiece = _board.Screws[other];
            if (!_run!.IsFree(other) || otherPiece.Type is ScrewType.ice or ScrewType.key or ScrewType.chain or ScrewType.rope or ScrewType.onOff)
                return false;
            var pivot = otherPiece.At;
            var reach = glass.Reach(pivot) + ConstantData.ScrewSize + 0.2f;
            return !_board.Screws.Any(below => !_run.IsOut(below.Index) && below.Layer < glass.Layer
                && below.Type is ScrewType.ice or ScrewType.onOff or ScrewType.bomb && Vector2.Distance(below.At, pivot) < reach);
        }

        private (ColorEnum, HoleType) Paint(DailyRun run, int screw)
        {
            var front = run.Front;
            var fits = run.FrontBox != null && _unplaced[front].Count > 0;
            var early = _chance.NextDouble() < _recipe.Early && run.Waiting + 1 <= _recipe.MostWaiting;
            if (fits && !early)
                return Place(front);
            // A later box may take a screw that waits for it, unless a box before it of the same colour would take the screw first.
            var later = Enumerable.Range(front + 1, 3).Where(j => j < _unplaced.Length && _unplaced[j].Count > 0
                && !Enumerable.Range(front, j - front).Any(i => _boxColor[i] == _boxColor[j] && (i > front || run.FrontBox != null))).ToList();
            if (later.Count > 0 && (run.Waiting + 1 <= _recipe.MostWaiting || !fits))
                return Place(later[_chance.NextDouble() < 0.6 ? 0 : _chance.Next(later.Count)]);
            if (fits)
                return Place(front);
            return Place(Enumerable.Range(front, _unplaced.Length - front).First(j => _unplaced[j].Count > 0));
        }

        private (ColorEnum, HoleType) Place(int box)
        {
            var shapes = _unplaced[box];
            var shape = shapes[_chance.Next(shapes.Count)];
            shapes.Remove(shape);
            return (_boxColor[box], shape);
        }
    }
}
