using System.CommandLine;
using Newtonsoft.Json.Linq;

namespace Quelmora.Tools;

/// <summary>
/// Wins the first level of a first start headless, and prints the commands that did it: a `drive` script of taps and waits, which
/// a window of the same size repeats with real clicks.
/// </summary>
internal sealed class FirstWinTool : ITool
{
    private const int MostMoves = 30;

    public Command Describe()
    {
        var (seed, size) = (CommonOptions.Seed(), CommonOptions.Size());
        var command = new Command("first-win", "Wins level 1 of a first start headless, and prints the taps and waits that won it.") { seed, size };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(size)));
        return command;
    }

    private static int Run(int seed, PixelSize size)
    {
        try
        {
            foreach (var line in Win(new PlayOptions { Seed = seed, Size = size }))
                Console.WriteLine(line);
            return 0;
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    public static List<string> Win(PlayOptions options)
    {
        using var player = new Player(options);
        var driver = new Driver(player);
        var script = new List<string>();
        void Obey(string line)
        {
            script.Add(line);
            var answer = JObject.Parse(driver.Answer(line));
            if (answer["ok"]?.Value<bool>() == false || answer["errors"] is JArray { Count: > 0 })
                throw new PlayException($"\"{line}\" went wrong: {answer}");
        }
        string Tap(Vector2 world) => $"tap {MathF.Round(Camera.Main.WorldToPixel(world).X)} {MathF.Round(Camera.Main.WorldToPixel(world).Y)}";

        // A first start goes from the splash straight into level 1.
        Obey("wait 8");
        if (Player.Board is not { } board || ShareClass.CloseInput)
            throw new PlayException($"A first start shows no board to play after 8 s, but the scene {player.Scene}.");
        for (var moves = 0; !board.gameover; moves++)
        {
            if (moves == MostMoves || PlainStrategy.NextMove(board) is not var (from, to))
                throw new PlayException($"Level 1 is not won after {moves} moves.");
            Obey(Tap(board.baseGP.holes[from].Node.WorldPosition));
            Obey("wait 0.5");
            Obey(Tap(board.baseGP.holes[to].Node.WorldPosition));
            Obey("wait 3");
        }
        // The win is counted once the board has cleared, before the clear popup comes up.
        Obey("wait 4");
        if (GameData.Level != 1)
            throw new PlayException($"Level 1 was played to its end, but the saved level is {GameData.Level}.");
        return script;
    }
}
