/*
 * Tests that the save survives a sudden kill. Run writes a starting save into a temporary folder,
 * then for each kill draws a script and a lifetime, lets KillDuring play the script in a child
 * process and end it, and has Check boot the same folder in this process. The folder carries over
 * from one kill to the next, so coins and props add up and Run compares each count with the one
 * before. The child must be gone before Check opens the folder, and the first fault ends the run
 * with exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Quelmora.Tools;

/// <summary>
/// Buys props in the shop in a child `drive` process, kills it at a random moment, and checks that the save then loads and holds
/// whole purchases only: the coins spent are exactly the price of the bundles gained, and no purchase that was answered is lost.
/// </summary>
internal sealed class KillTool : ITool
{
    /// <summary>
    /// Check takes the coins spent as this sum less the coins left, so it has to cover the
    /// purchases of the whole run.
    /// </summary>
    private const int StartCoins = 1_000_000_000;

    /// <summary>
    /// The names double as text: Script builds the button name from them and Check the stored key,
    /// such as UndoCount, which Returning starts at zero.
    /// </summary>
    private static readonly PropType[] Props = [PropType.Undo, PropType.Time, PropType.Screwdriver, PropType.Bomb];

    /// <summary>A returning player who has signed in today, so that only the shop moves coins.</summary>
    private static (string Key, object Value)[] Returning(DateTime now) =>
    [
        (ShareKey.FirstInstall, 1), (ShareKey.FirstEnterGame, 1), (ShareKey.Rated, 1), ("Level", 5), ("Coin", StartCoins),
        ("UndoCount", 0), ("TimeCount", 0), ("ScrewdriverCount", 0), ("BombCount", 0), (GameData.DailySignInTime, $"{now.Day}:{now.Month}:{now.Year}"),
    ];

    public Command Describe()
    {
        var times = new Option<int>("--times") { Description = "How often the game is killed.", DefaultValueFactory = _ => 100 };
        var longest = new Option<double>("--longest") { Description = "The longest a run lasts before it is killed, in seconds.", DefaultValueFactory = _ => 2.5 };
        var seed = CommonOptions.Seed();
        var command = new Command("kill", "Kills the game at random moments while it buys props, and checks the save after each kill.") { times, longest, seed };
        command.SetAction(given => Run(given.GetValue(times), given.GetValue(longest), given.GetValue(seed)));
        return command;
    }

    private static int Run(int times, double longest, int seed)
    {
        var chance = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("quelmora-kill-");
        // One moment serves every boot, because the sign-in that Returning stores is for this day
        // only.
        var now = new PlayOptions().Now;
        var (bought, booting, buying) = (0, 0, 0);
        try
        {
            // With returns changed options, so the values are folded in one by one. Later boots
            // are given just the folder and the time, and must find these values in the save.
            var begun = Returning(now).Aggregate(new PlayOptions { DataFolder = folder.FullName, Now = now }, (options, set) => options.With(set.Key, set.Value));
            new Player(begun).Dispose();
            for (var kill = 1; kill <= times; kill++)
            {
                var script = Script(chance);
                // The lifetime runs from zero up to the longest, so a kill can land in the boot.
                // The seed repeats scripts and lifetimes, but lifetimes are real time, so the
                // command cut off may differ between runs.
                var answered = KillDuring(folder.FullName, now, seed + kill, script, TimeSpan.FromSeconds(chance.NextDouble() * longest));
                var buys = answered.Count(index => script[index] == "click Buy");
                if (answered.Count == 0)
                    booting++;
                else if (answered.Count < script.Count)
                    buying++;

                var (saved, fault) = Check(folder.FullName, now);
                // Only a shortfall is a fault. With 10 bundles held before and 2 buys answered, 12
                // is right and so is 13, as a purchase can reach the save before its answer gets
                // out; 11 means that one was lost.
                if (fault == null && saved < bought + buys)
                    fault = $"{bought + buys - saved} answered purchase(s) were lost";
                if (fault != null)
                {
                    Console.WriteLine($"Kill {kill} of {times}: {fault}. The data folder is kept at {folder.FullName}.");
                    return 1;
                }
                // The count in the save is the new base, which takes in purchases that were saved
                // but not answered.
                bought = saved;
            }
        }
        catch (Exception failure) when (failure is IOException or InvalidOperationException)
        {
            Console.WriteLine($"The game could not be run: {failure.Message}");
            return 1;
        }
        Console.WriteLine($"{times} kills: {booting} while the game started, {buying} among the purchases, {times - booting - buying} at rest. "
            + $"The save loaded every time and holds {bought} whole purchases.");
        // A fault returns earlier and leaves the folder, so that the save can be examined.
        folder.Delete(recursive: true);
        return 0;
    }

    /// <summary>Opens the shop and buys bundles of props at random, over and over.</summary>
    private static List<string> Script(Random chance)
    {
        List<string> script = ["wait 5", "click Store", "wait 0.5"];
        // A kill lands among purchases only while commands remain, hence the many rounds: 200,003
        // commands with the three that open the shop.
        for (var purchase = 0; purchase < 50_000; purchase++)
            script.AddRange([$"click Bundle{Props[chance.Next(Props.Length)]}", "wait 0.4", "click Buy", "wait 0.4"]);
        return script;
    }

    /// <summary>Runs the script in a child process for that long, then kills it; returns the indices of the commands answered.</summary>
    private static List<int> KillDuring(string folder, DateTime now, int seed, List<string> script, TimeSpan life)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        // Under the dotnet host the process path is the host itself, which needs the tool's
        // assembly as its first argument, ahead of `drive`.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(KillTool).Assembly.Location);
        foreach (var argument in (string[])["drive", "--data", folder, "--seed", $"{seed}", "--now", $"{now:s}"])
            start.ArgumentList.Add(argument);

        var answered = new List<int>();
        using var game = Process.Start(start) ?? throw new InvalidOperationException($"{self} did not start.");
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } answer)
            {
                lock (answered)
                {
                    // Answers are matched to commands by order alone. The list grows by one for
                    // either outcome, so its length is the index of the next command, and a
                    // failure is stored as a negative number. Answers of ok, failed, ok give 0,
                    // -2, 2, and the filter at the end keeps 0 and 2.
                    if (JObject.Parse(answer)["ok"]?.Value<bool>() == true)
                        answered.Add(answered.Count);
                    else
                        answered.Add(-1 - answered.Count);
                }
            }
        };
        // The text is dropped, but it has to be read, as a full error pipe would block the child.
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        // Fed from another thread, so that the moment of the kill is counted from the start and not from the end of the feeding.
        var feeding = Task.Run(() =>
        {
            try
            {
                foreach (var line in script)
                    game.StandardInput.WriteLine(line);
                game.StandardInput.Flush();
            }
            catch (IOException)
            {
                // The game is gone.
            }
        });

        Thread.Sleep(life);
        game.Kill();
        // Without a time limit this also waits for the redirected output to be read to its end, so
        // answers written just before the kill still count.
        game.WaitForExit();
        feeding.Wait();
        lock (answered)
            return [.. answered.Where(index => index >= 0)];
    }

    /// <summary>Boots the game over the folder, and returns the purchases that the save holds, or what is wrong with it.</summary>
    private static (int Bought, string? Fault) Check(string folder, DateTime now)
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string text)
        {
            if (level >= LogLevel.Warning)
                warnings.Add(text);
        }
        // Attached before the player exists, so that warnings from loading the save are heard, and
        // removed in the finally block, or each check would leave a listener behind.
        Log.Written += Listen;
        try
        {
            using var player = new Player(new PlayOptions { DataFolder = folder, Now = now });
            player.Wait(1);
            if (player.TakeErrors() is [var error, ..])
                return (0, $"an error was logged: {error}");
            if (warnings.FirstOrDefault(text => text.Contains("save file", StringComparison.Ordinal)) is { } warning)
                return (0, $"the save did not load: {warning}");
            // Only the first boot sets Level 5, so any other value means that the progress was not
            // read back.
            if (GameData.Level != 5)
                return (0, $"the save holds Level {GameData.Level}, not 5");

            var bundles = new Dictionary<PropType, int>();
            foreach (var (prop, count) in Props.Select(prop => (prop, Prefs.GetInt($"{prop}Count"))))
            {
                if (count < 0 || count % PropAddPopup.Bundle(prop) != 0)
                    return (0, $"{count} {prop} is no whole number of bundles");
                bundles[prop] = count / PropAddPopup.Bundle(prop);
            }
            var bought = bundles.Values.Sum();
            // Both sides cover the whole run, not just the last kill. If coins went for four
            // bundles and only three were stored, four prices would stand against three.
            var spent = StartCoins - GameData.Coin;
            return spent == bought * PropAddPopup.Price
                ? (bought, null)
                : (0, $"{spent} coins were spent on {bought} bundles of {PropAddPopup.Price}: a purchase is half made");
        }
        finally
        {
            Log.Written -= Listen;
        }
    }
}
