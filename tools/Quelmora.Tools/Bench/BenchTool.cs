/*
 * Defines the bench command and runs its parts in a fixed order, whatever order --only names them
 * in: headless stepping, then the windowed measures in one Window.Run, then start-up. Stepping is
 * measured here, on one player that goes from the booted scene to a board of planks and last to
 * drawing that same board. BuildBoard and ReleaseOneASecond share the list of planks, which is
 * filled again when the last has fallen.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Quelmora.Tools.Bench;

/// <summary>
/// How fast the game goes: headless stepping against real time; frame times, allocation and memory with every frame drawn as the
/// window draws it; and how soon the published build shows its first frame and takes a tap.
/// </summary>
internal sealed class BenchTool : ITool
{
    public enum Part
    {
        Stepping,
        Frames,
        Openings,
        Memory,
        Startup,
    }

    /// <summary>
    /// Released one a second, a board lasts a little over 20 seconds of game time before the next
    /// is built.
    /// </summary>
    private const int Planks = 20;

    public Command Describe()
    {
        var seconds = new Option<int>("--seconds") { Description = "The game time of each headless stepping measure.", DefaultValueFactory = _ => 60 };
        var levels = new Option<int>("--levels") { Description = "How many levels the memory measure plays in one run.", DefaultValueFactory = _ => 200 };
        var published = new Option<string>("--published")
        {
            Description = "The folder of the published build whose start is timed.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(AssetLibrary.FindFolder(), "..", "artifacts", "publish", "linux-x64"),
        };
        var parts = new Option<Part[]>("--only") { Description = "Measures only these parts.", AllowMultipleArgumentsPerToken = true };
        var command = new Command("bench", "Measures stepping speed, frame times drawn in a window, allocation, memory over many levels and start-up. " +
            "Frames are drawn where there is a display, such as xvfb-run's.") { seconds, levels, published, parts };
        command.SetAction(given =>
        {
            // No --only, or one without values, means every part.
            var only = given.GetValue(parts) is { Length: > 0 } chosen ? chosen : Enum.GetValues<Part>();
            if (only.Contains(Part.Stepping))
                Stepping(Math.Clamp(given.GetValue(seconds), 1, 3600));
            // The three windowed parts share one call, which is given the whole choice and picks
            // from it.
            if (only.Any(part => part is Part.Frames or Part.Openings or Part.Memory))
                Window.Run(only, Math.Clamp(given.GetValue(levels), 1, 2000));
            if (only.Contains(Part.Startup))
                Window.Startup(Path.GetFullPath(given.GetRequiredValue(published)));
            return 0;
        });
        return command;
    }

    private static void Stepping(int length)
    {
        Console.WriteLine("Stepping headless, without drawing:");
        using var player = new Player(new PlayOptions());
        // Three seconds of game time pass untimed, which keeps the first frames out of the figure.
        player.Wait(3);
        Report($"{player.Scene}, as it boots", Measure(() => player.Wait(length)), length);

        var planks = BuildBoard();
        Report($"{Planks} holed planks, one swinging and one falling at any time",
            Measure(() => ReleaseOneASecond(player, planks, length)), length);
        // DrawEachFrame steps 60 frames, one second of game time, hence 1 and not length.
        Report("the same, drawing every frame", Measure(() => DrawEachFrame(player)), 1);

        foreach (var error in player.TakeErrors())
            Console.Error.WriteLine(error);
    }

    private static TimeSpan Measure(Action run)
    {
        var watch = Stopwatch.StartNew();
        run();
        return watch.Elapsed;
    }

    /// <summary>
    /// The ratio is game time over real time: 60 s stepped in 0.5 s is reported as 120x.
    /// </summary>
    private static void Report(string what, TimeSpan took, double seconds) =>
        Console.WriteLine($"  {what}: {seconds} s of game time in {took.TotalSeconds:0.000} s, {seconds / took.TotalSeconds:0}x real time");

    /// <summary>Planks as a level lays them out: each on one of six layers, with three round holes, held still for now.</summary>
    private static List<Body> BuildBoard()
    {
        Vector2[] outline = [new(-1.5f, -0.4f), new(1.5f, -0.4f), new(1.5f, 0.4f), new(-1.5f, 0.4f)];
        var board = Stage.Root.Child("Bench");
        var planks = new List<Body>();
        for (var i = 0; i < Planks; i++)
        {
            // Four columns at x -3, -1, 1 and 3, each plank 0.7 higher than the last. Plank 5
            // comes to x -1, y -2.5, turned by 85 degrees, on layer 11.
            var plank = board.Child($"Plank{i}").At(-3 + i % 4 * 2, -6 + i * 0.7f).Turned(i * 17);
            plank.Layer = 6 + i % 6;
            // The first path is the outer edge, the three after it are the holes.
            plank.Add(new PolygonCollider([outline, .. ((float[])[-1.1f, 0, 1.1f]).Select(Hole)]));
            // Kinematic holds the plank still and also marks it as not yet released, which
            // ReleaseOneASecond goes by.
            planks.Add(plank.Add(new Body { Type = BodyType.Kinematic }));
        }
        return planks;

        // Twelve points 30 degrees apart on a circle of radius 0.29 around (x, 0), with the angle
        // falling from 90 to -240.
        static Vector2[] Hole(float x) => [.. Enumerable.Range(0, 12).Select(i => new Vector2(x, 0) + Angle.Direction(90 - 30 * i) * 0.29f)];
    }

    /// <summary>Each second the next plank hangs from one screw and the one before it falls; fallen planks leave the board.</summary>
    private static void ReleaseOneASecond(Player player, List<Body> planks, int seconds)
    {
        for (var second = 0; second < seconds; second++)
        {
            // The first plank in list order that is still held, or null once all have been
            // released.
            var next = planks.Find(plank => plank.Exists() && plank.Type == BodyType.Kinematic);
            if (next != null)
            {
                next.Type = BodyType.Dynamic;
                // The hinge sits in the plank's left hole, off its middle, so the plank swings.
                next.Node.Add(new Hinge(new Vector2(-1.1f, 0)));
            }
            // Planks that fell earlier have no hinge left and are passed over.
            foreach (var plank in planks.Where(plank => plank.Exists() && plank != next))
                plank.Node.Get<Hinge>()?.Remove();
            for (var frame = 0; frame < 60; frame++)
            {
                player.Host.Step();
                // Exists comes before the position, since destroyed planks stay in the list.
                foreach (var fallen in planks.Where(plank => plank.Exists() && plank.Node.Y < -15))
                    fallen.Node.Destroy();
            }
            // The new planks join the same list, so the caller's later seconds find them.
            if (planks.TrueForAll(plank => !plank.Exists()))
                planks.AddRange(BuildBoard());
        }
    }

    private static void DrawEachFrame(Player player)
    {
        for (var frame = 0; frame < 60; frame++)
        {
            player.Host.Step();
            // Each picture is disposed of before the next frame, so 60 of them never pile up.
            using var picture = player.Host.Capture();
        }
    }
}
