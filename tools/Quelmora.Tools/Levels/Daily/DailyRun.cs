namespace Quelmora.Tools.Levels.Daily;

/// <summary>How a stage played on paper ended.</summary>
public enum RunEnd
{
    Playing,
    Won,
    Holes,
    Ice,
    OnOff,
    Bomb,
    Time,
}

/// <summary>
/// A daily stage played on paper, by the clock: the same places, boxes, hole row, steps and special screws as the game, with the
/// times of the game's movements. A block that swings on its last screw may lie over anything within its reach, so a screw in
/// that reach counts as covered, and a special screw in it makes the run doubtful.
/// </summary>
public sealed class DailyRun
{
    public const double Rise = 0.17, Seat = 0.65, Close = 0.63, Slide = 0.25, StageTime = 90;

    /// <summary>A lock opens 1.47 s after its key was tapped; on paper a little later.</summary>
    public const double KeyDelay = 1.6;

    private const float SwingMargin = 0.15f;

    private readonly DailyBoard _board;
    private readonly PriorityQueue<Action, (double, long)> _events = new();
    private readonly Box[] _boxes;
    private readonly bool[] _out, _gone;
    private readonly int[] _left, _thaw, _bombSteps, _flips, _uncovered;
    private readonly bool[] _on;
    private readonly double[] _opensAt;
    private readonly ColorEnum[] _color;
    private readonly HoleType[] _shape;
    private readonly bool[] _painted;
    private readonly Func<DailyRun, int, (ColorEnum, HoleType)>? _paint;
    private readonly List<int> _inHole = [], _landed = [];
    private readonly Dictionary<int, int> _partner = [], _mainOf = [], _chained = [], _chainedOut = [];
    private readonly Dictionary<int, double> _lastChained = [];
    private long _order;
    private double? _clockFrom, _clockStop;
    private int _remaining;

    /// <param name="paint">When given, screws take their colour and shape from it at the moment their place is chosen, on/off
    /// screws count as on and bombs never go off: the run of a level being made.</param>
    public DailyRun(DailyBoard board, Func<DailyRun, int, (ColorEnum, HoleType)>? paint = null)
    {
        _board = board;
        _paint = paint;
        var count = board.Screws.Length;
        (_out, _gone, _on, _painted) = (new bool[count], new bool[count], new bool[count], new bool[count]);
        (_thaw, _bombSteps, _flips, _uncovered) = (new int[count], new int[count], new int[count], new int[count]);
        (_opensAt, _color, _shape) = (new double[count], new ColorEnum[count], new HoleType[count]);
        _left = [.. board.Blocks.Select(static glass => glass.Screws.Count)];
        _boxes = [.. board.Level.screwBoxes.Select(static box => new Box(box.Color, [.. box.HoleTypes]))];
        _remaining = count;
        foreach (var piece in board.Screws)
        {
            var (i, record) = (piece.Index, piece.Record);
            (_color[i], _shape[i], _painted[i]) = (record.Color, record.HoleType, paint == null);
            _thaw[i] = piece.Type == ScrewType.ice ? 3 : 0;
            _on[i] = record.OnOff?.IsOn ?? false;
            _bombSteps[i] = record.Bomb?.StepToBomb ?? 0;
            _opensAt[i] = piece.Type == ScrewType.key && record.Key is { IsKey: false } ? double.MaxValue : 0;
        }
        Pair(ScrewType.rope, static record => record.Rope!.PairId);
        foreach (var group in board.Screws.Where(static piece => piece.Type == ScrewType.chain).GroupBy(static piece => piece.Record.Chain!.PairId))
        {
            var main = group.First(static piece => piece.Record.Chain!.IsMainChain).Index;
            _chained[main] = group.Count() - 1;
            _chainedOut[main] = 0;
            foreach (var piece in group.Where(static piece => !piece.Record.Chain!.IsMainChain))
                _mainOf[piece.Index] = main;
        }
        foreach (var group in board.Screws.Where(static piece => piece.Type == ScrewType.key).GroupBy(static piece => piece.Record.Key!.PairId))
        {
            var key = group.First(static piece => piece.Record.Key!.IsKey).Index;
            _partner[key] = group.First(static piece => !piece.Record.Key!.IsKey).Index;
        }
    }

    public double Now { get; private set; }

    public RunEnd End { get; private set; }

    /// <summary>Something happened that the game could see either way: a special screw counted a step within a swinging block's reach.</summary>
    public bool Doubtful { get; private set; }

    /// <summary>The most screws that waited in the hole row at once.</summary>
    public int MostWaiting { get; private set; }

    /// <summary>Seconds from the first step to the last screw leaving the board.</summary>
    public double ClockTime => (_clockStop ?? Now) - (_clockFrom ?? Now);

    public int Front { get; private set; }

    public int BoxCount => _boxes.Length;

    public int Waiting => _inHole.Count;

    public int FreeHoles => DailyHole.StartHoles - _inHole.Count;

    public bool IsOut(int screw) => _out[screw];

    public int UncoveredSteps(int screw) => _uncovered[screw];

    public int Flips(int screw) => _flips[screw];

    public ColorEnum ColorOf(int screw) => _color[screw];

    public HoleType ShapeOf(int screw) => _shape[screw];

    public int RopePartner(int screw) => _partner.TryGetValue(screw, out var other) && _board.Screws[screw].Type == ScrewType.rope ? other : -1;

    /// <summary>The front box's colour and the shapes it still has free, or null while it is full and leaving.</summary>
    public (ColorEnum Color, List<HoleType> Free)? FrontBox => Front < _boxes.Length && _boxes[Front] is { IsFull: false } box
        ? (box.Color, box.FreeShapes)
        : null;

    public bool FrontTakes(int screw) => _painted[screw] && Front < _boxes.Length && _boxes[Front].Takes(_color[screw], _shape[screw]);

    /// <summary>Whether nothing lies over the screw, as far as can be known.</summary>
    public bool IsFree(int screw) => Cover(screw) == 0;

    /// <summary>Whether a swinging block hides what lies within its reach; when not, it hides nothing.</summary>
    public bool SwingCovers { get; init; } = true;

    /// <summary>Whether a tap on the screw would be taken now.</summary>
    public bool CanTap(int screw)
    {
        if (End != RunEnd.Playing || _out[screw] || _inHole.Count >= DailyHole.StartHoles || !IsFree(screw))
            return false;
        var piece = _board.Screws[screw];
        return piece.Type switch
        {
            ScrewType.ice => _thaw[screw] <= 0,
            ScrewType.onOff => _paint != null || _on[screw],
            ScrewType.key => Now >= _opensAt[screw],
            ScrewType.chain when _chained.TryGetValue(screw, out var total) =>
                _chainedOut[screw] >= total && Now >= _lastChained.GetValueOrDefault(screw) + 0.1,
            ScrewType.rope => Room() >= 2 && !_out[_partner[screw]] && IsFree(_partner[screw]),
            _ => true,
        };
    }

    /// <summary>Taps a screw now; false when the game would refuse it.</summary>
    public bool Tap(int screw)
    {
        Advance(Now);
        if (!CanTap(screw))
            return false;
        _clockFrom ??= Now;
        var piece = _board.Screws[screw];
        if (piece.Type == ScrewType.key && piece.Record.Key!.IsKey)
            _opensAt[_partner[screw]] = Now + KeyDelay;
        if (_mainOf.TryGetValue(screw, out var main))
        {
            _chainedOut[main]++;
            _lastChained[main] = Now;
        }
        TakeOut(screw, Now);
        Step(screw);
        if (piece.Type == ScrewType.rope)
        {
            var other = _partner[screw];
            TakeOut(other, Now + Rise);
        }
        return true;
    }

    /// <summary>Lets the game run until the given time.</summary>
    public void Advance(double until)
    {
        while (End == RunEnd.Playing && _events.TryPeek(out _, out var when) && when.Item1 <= until)
        {
            if (Overdue(when.Item1))
                return;
            Now = Math.Max(Now, when.Item1);
            _events.Dequeue()();
        }
        if (End == RunEnd.Playing && !Overdue(until))
            Now = Math.Max(Now, until);
    }

    /// <summary>Lets the game run until the stage has ended, or for a while.</summary>
    public RunEnd Finish()
    {
        Advance(Now + 15);
        return End;
    }

    private bool Overdue(double when)
    {
        if (_clockFrom is not { } from || _clockStop != null || when <= from + StageTime)
            return false;
        (Now, End) = (from + StageTime, RunEnd.Time);
        return true;
    }

    private void Pair(ScrewType type, Func<Data.Screw, int> id)
    {
        foreach (var group in _board.Screws.Where(piece => piece.Type == type).GroupBy(piece => id(piece.Record)))
        {
            var (one, other) = (group.First().Index, group.Last().Index);
            (_partner[one], _partner[other]) = (other, one);
        }
    }

    private int Room() => (Front < _boxes.Length ? _boxes[Front].FreeCount : 0) + FreeHoles;

    /// <summary>0 free, 1 covered, 2 within a swinging block's reach.</summary>
    private int Cover(int screw)
    {
        var piece = _board.Screws[screw];
        if (piece.CoveredBy.Any(block => _left[block] >= 2))
            return 1;
        foreach (var (index, glass) in _board.Blocks.Index())
        {
            if (_left[index] != 1 || glass.Layer <= piece.Layer)
                continue;
            var pivot = _board.Screws[glass.Screws.First(s => !_gone[s])].At;
            if (Vector2.Distance(pivot, piece.At) < glass.Reach(pivot) + ConstantData.ScrewSize + SwingMargin && SwingCovers)
                return 2;
        }
        return 0;
    }

    private void TakeOut(int screw, double rise)
    {
        _out[screw] = true;
        if (!_painted[screw])
        {
            (_color[screw], _shape[screw]) = _paint!(this, screw);
            _painted[screw] = true;
        }
        var box = Front < _boxes.Length ? _boxes[Front] : null;
        if (box != null && box.Takes(_color[screw], _shape[screw]))
        {
            box.Reserve(_shape[screw]);
            At(rise + Rise, () => Removed(screw));
            At(rise + Seat, () => Seated(box));
        }
        else
        {
            _inHole.Add(screw);
            MostWaiting = Math.Max(MostWaiting, _inHole.Count);
            var last = false;
            At(rise + Rise, () =>
            {
                last = _inHole.Count == DailyHole.StartHoles && _inHole[^1] == screw;
                Removed(screw);
            });
            At(rise + Seat, () => Landed(screw, last));
        }
    }

    private void Step(int tapped)
    {
        foreach (var piece in _board.Screws)
        {
            var i = piece.Index;
            if (_out[i] || i == tapped || piece.Type is not (ScrewType.ice or ScrewType.onOff or ScrewType.bomb))
                continue;
            switch (Cover(i))
            {
                case 1:
                    continue;
                case 2:
                    Doubtful = true;
                    continue;
            }
            _uncovered[i]++;
            if (piece.Type == ScrewType.ice)
                _thaw[i]--;
            else if (piece.Type == ScrewType.onOff)
                (_on[i], _flips[i]) = (!_on[i], _flips[i] + 1);
            else if (_paint == null && --_bombSteps[i] == 0)
                End = RunEnd.Bomb;
        }
    }

    private void Removed(int screw)
    {
        _gone[screw] = true;
        _remaining--;
        if (_board.Screws[screw].Block is >= 0 and var block)
            _left[block]--;
        if (_remaining == 0)
        {
            _clockStop = Now;
            return;
        }
        var left = _board.Screws.Where(piece => !_gone[piece.Index]).ToList();
        if (left.All(static piece => piece.Type == ScrewType.ice) && left.All(piece => _thaw[piece.Index] > 0))
            End = RunEnd.Ice;
        else if (_paint == null && left.All(static piece => piece.Type == ScrewType.onOff) && left.All(piece => !_on[piece.Index]))
            End = RunEnd.OnOff;
    }

    private void Landed(int screw, bool tookLastHole)
    {
        _landed.Add(screw);
        TryBox(screw);
        if (!tookLastHole || _inHole.Count < DailyHole.StartHoles)
            return;
        var receiving = Front + (_boxes[Front].IsFull && Front + 1 < _boxes.Length ? 1 : 0);
        if (!_inHole.Any(waiting => _boxes[receiving].Takes(_color[waiting], _shape[waiting])))
            End = RunEnd.Holes;
    }

    private void TryBox(int screw)
    {
        if (Front >= _boxes.Length || !_inHole.Contains(screw) || !_boxes[Front].Takes(_color[screw], _shape[screw]))
            return;
        var box = _boxes[Front];
        box.Reserve(_shape[screw]);
        _inHole.Remove(screw);
        _landed.Remove(screw);
        At(Now + Seat, () => Seated(box));
    }

    private void Seated(Box box)
    {
        if (++box.Seated < box.Shapes.Length)
            return;
        if (Array.IndexOf(_boxes, box) == _boxes.Length - 1)
        {
            At(Now + Close, () => End = RunEnd.Won);
            return;
        }
        At(Now + Close + Slide, () =>
        {
            Front++;
            foreach (var waiting in _landed.ToList())
                TryBox(waiting);
        });
    }

    private void At(double when, Action action) => _events.Enqueue(action, (when, _order++));

    private sealed class Box(ColorEnum color, HoleType[] shapes)
    {
        private readonly bool[] _taken = new bool[shapes.Length];

        public ColorEnum Color { get; } = color;

        public HoleType[] Shapes { get; } = shapes;

        public int Seated { get; set; }

        public int FreeCount => _taken.Count(static taken => !taken);

        public bool IsFull => FreeCount == 0;

        public List<HoleType> FreeShapes => [.. Shapes.Where((_, i) => !_taken[i])];

        public bool Takes(ColorEnum color, HoleType shape) => color == Color && Enumerable.Range(0, Shapes.Length).Any(i => !_taken[i] && Shapes[i] == shape);

        public void Reserve(HoleType shape) => _taken[Enumerable.Range(0, Shapes.Length).First(i => !_taken[i] && Shapes[i] == shape)] = true;
    }
}
