using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Quelmora.Tools;

/// <summary>
/// Plays one game at random through `drive` commands, and checks after each one that nothing went wrong: no error logged, no
/// count below zero, no progress lost, and never a minute on end with input closed or nothing to press.
/// </summary>
public sealed class Monkey : IDisposable
{
    /// <summary>The longest stretch of game time for which input may stay closed, or nothing be there to press.</summary>
    public const double StuckLimit = 60;

    private readonly Random _chance;
    private readonly DirectoryInfo _folder;
    private readonly List<string> _script = [];
    private readonly SortedSet<string> _seen = new(StringComparer.Ordinal);
    private readonly Player _player;
    private readonly Driver _driver;
    private Progress _progress;
    private double? _stuckSince;

    public Monkey(Milestone milestone, PlayOptions options)
    {
        Milestone = milestone.Within(options.AssetFolder);
        _folder = Directory.CreateTempSubdirectory("quelmora-monkey-");
        Options = Milestone.Apply(options with { DataFolder = _folder.FullName });
        // Each milestone draws its own sequence from the same seed.
        _chance = new Random(options.Seed * 7919 + Array.IndexOf(Milestone.All, milestone));
        _player = new Player(Options);
        _driver = new Driver(_player);
        _progress = Progress.Now();
    }

    public Milestone Milestone { get; }

    public PlayOptions Options { get; }

    /// <summary>The game time stepped through so far, in seconds; time spent away or closed does not count.</summary>
    public double Played { get; private set; }

    /// <summary>The commands given so far.</summary>
    public IReadOnlyList<string> Script => _script;

    /// <summary>The scenes and popups that came up, and the levels won.</summary>
    public string Seen => $"{string.Join(", ", _seen)}; Level {_progress.Level}, DailyLevel {_progress.DailyLevel}";

    /// <summary>Plays until that much game time has passed, and returns the first fault, if any.</summary>
    public string? Play(double seconds)
    {
        while (Played < seconds)
        {
            foreach (var line in NextAction())
            {
                if (Obey(line) is { } fault)
                    return fault;
            }
        }
        return null;
    }

    /// <summary>Gives the commands of an earlier game with the same start, and returns the first fault, if any.</summary>
    public string? Replay(IEnumerable<string> script) => script.Select(Obey).FirstOrDefault(fault => fault != null);

    /// <summary>A shell command that plays the same game to the same point.</summary>
    public string Repeat() => $"{Milestone.CommandLine(Options)} <<'EOF'\n{string.Join('\n', _script)}\nEOF";

    public void Dispose()
    {
        _player.Dispose();
        _player.TakeErrors();
        _folder.Delete(recursive: true);
    }

    private string? Obey(string line)
    {
        _script.Add(line);
        var before = _player.Host.Now;
        var answer = JObject.Parse(_driver.Answer(line));
        var skipped = line.Split(' ') is ["away" or "restart", var later] ? double.Parse(later, CultureInfo.InvariantCulture) : 0;
        Played += (_player.Host.Now - before).TotalSeconds - skipped;

        if (answer["errors"] is JArray { Count: > 0 } errors)
            return $"an error was logged: {errors[0]}";
        if (answer["ok"]?.Value<bool>() == false)
            return $"\"{line}\" failed: {answer["error"]}";
        var now = Progress.Now();
        if (now.Fault(_progress) is { } fault)
            return fault;
        _progress = now;
        _seen.Add(_player.Scene);
        _seen.UnionWith(_player.Popups);

        // A full-screen ad closes input, and is a way on once it can be closed.
        var wayOn = App.QuitRequested || Player.Ad is { CanClose: true }
            || (!ShareClass.CloseInput && (Player.Board != null || Player.Daily != null || _player.Buttons.Any()));
        _stuckSince = wayOn ? null : _stuckSince ?? Played;
        return Played - _stuckSince > StuckLimit
            ? $"for {StuckLimit} s input stayed {(ShareClass.CloseInput ? "closed" : "open with nothing to press")} (scene {_player.Scene}, popups: {string.Join(", ", _player.Popups)})"
            : null;
    }

    /// <summary>The monkey draws from its own generator only, so that a script repeats without it.</summary>
    private IEnumerable<string> NextAction()
    {
        if (App.QuitRequested)
            return [$"restart {Seconds(1, 60)}"];
        if (TextField.Focused != null && Roll(50))
            return [$"type {(Roll(80) ? $"Tester {_chance.Next(1000)}" : new string('W', _chance.Next(1, 40)))}"];
        // On a board most moves are meant, so that levels get won and their clear screens come up.
        if (Roll(75) && BoardAction() is { } meant)
            return meant;
        var roll = _chance.Next(100);
        return roll switch
        {
            < 34 when PickButton() is { } button => [Tap(button), Pause()],
            < 56 when BoardAction() is { } moves => moves,
            < 64 => [Tap(AnyPixel()), Pause()],
            < 68 => PickButton() is { } button ? [Tap(button), Tap(button), Pause()] : [Tap(AnyPixel()), Tap(AnyPixel())],
            < 75 => [Drag(), Pause()],
            < 82 => ["back", Pause()],
            < 92 => [$"wait {Seconds(0.5, 6)}"],
            < 96 => [$"away {(Roll(60) ? Seconds(2, 120) : Roll(75) ? Seconds(3600, 20 * 3600) : Seconds(86400, 3 * 86400))}"],
            < 98 => [$"restart {Seconds(0, 30)}"],
            < 100 => [$"restart {Seconds(86400, 3 * 86400)}"],
            _ => [Pause()],
        };
    }

    /// <summary>A move on the board in play: mostly a sensible one, else a tap on any hole or screw.</summary>
    private string[]? BoardAction()
    {
        if (Player.Ad != null)
            return null;
        if (Player.Board is { } board && board.baseGP.holes.Count > 0)
        {
            var holes = board.baseGP.holes;
            if (Roll(80) && PlainStrategy.NextMove(board) is var (from, to))
                return [TapWorld(holes[from].Node.WorldPosition), "wait 0.25", TapWorld(holes[to].Node.WorldPosition), $"wait {Seconds(0.5, 2.5)}"];
            return [TapWorld(holes[_chance.Next(holes.Count)].Node.WorldPosition), Pause()];
        }
        if (Player.Daily is { } daily && daily.screwList.Where(screw => !screw.isScrewOut).ToList() is [_, ..] screws)
        {
            // Mostly a screw in reach whose colour a box still takes.
            var wanted = screws.Where(screw => screw.CanClick() && daily.ScrewBoxes.Exists(box => box.color == screw.color && box.GetAvaiableNum > 0)).ToList();
            var pick = Roll(90) && wanted.Count > 0 ? wanted[_chance.Next(wanted.Count)] : screws[_chance.Next(screws.Count)];
            return [TapWorld(pick.Node.WorldPosition), Pause()];
        }
        return null;
    }

    private Vector2? PickButton() => _player.Buttons.ToList() is [_, ..] buttons ? Player.PixelOf(buttons[_chance.Next(buttons.Count)]) : null;

    private Vector2 AnyPixel() => new(_chance.Next(_player.Options.Size.Width), _chance.Next(_player.Options.Size.Height));

    private string Drag()
    {
        var (width, height) = (_player.Options.Size.Width, _player.Options.Size.Height);
        if (Roll(60))
        {
            // A swipe up or down the middle, as a list is scrolled.
            var x = _chance.Next(width / 4, width * 3 / 4);
            return $"drag {x} {_chance.Next(height / 4, height * 3 / 4)} {x} {_chance.Next(height)}";
        }
        var (from, to) = (AnyPixel(), AnyPixel());
        return $"drag {from.X} {from.Y} {to.X} {to.Y}";
    }

    private static string Tap(Vector2 pixel) => $"tap {MathF.Round(pixel.X)} {MathF.Round(pixel.Y)}";

    private static string TapWorld(Vector2 point) => Tap(Camera.Main.WorldToPixel(point));

    private string Pause() => $"wait {Seconds(0.1, 1.5)}";

    private string Seconds(double least, double most) => (least + _chance.NextDouble() * (most - least)).ToString("0.##", CultureInfo.InvariantCulture);

    private bool Roll(int percent) => _chance.Next(100) < percent;
}
