/*
 * Adds the "drive" command, which lets a script play the game through standard input and output.
 * Describe declares the options and, when the command runs, turns them into PlayOptions, with each
 * --set preference laid over them. Run then starts one Player with a Driver around it and passes
 * lines to Driver.Answer until the input ends. Standard output carries only the JSON answers; log
 * lines and a refusal to start go to standard error.
 */
using System.CommandLine;

namespace Quelmora.Tools;

internal sealed class DriveTool : ITool
{
    public Command Describe()
    {
        var data = new Option<string>("--data") { Description = "The folder of the saved state; a fresh temporary one if not given.", HelpName = "DIR" };
        var now = new Option<DateTime>("--now") { Description = "The date at the start.", DefaultValueFactory = _ => new PlayOptions().Now };
        var ads = new Option<AdMode?>("--ads") { Description = "The ad mode.", HelpName = "house|none" };
        var test = new Option<bool>("--test") { Description = "Shows the development controls." };
        var set = new Option<string[]>("--set") { Description = "Writes a preference before the boot.", HelpName = "KEY=VALUE" };
        set.Validators.Add(result =>
        {
            // Only a missing "=" is refused, so "KEY=" passes with an empty value.
            if (result.Tokens.Any(token => !token.Value.Contains('=')))
                result.AddError("A preference is written KEY=VALUE.");
        });
        var (seed, size) = (CommonOptions.Seed(), CommonOptions.Size());

        var command = new Command("drive", "Plays the game headless: one command a line in, one line of JSON out.") { data, seed, now, size, ads, test, set };
        command.SetAction(given =>
        {
            // Stays null when --data is given, so the delete after the run can only touch a folder
            // made here.
            var temporary = given.GetValue(data) == null ? Directory.CreateTempSubdirectory("quelmora-") : null;
            var options = new PlayOptions
            {
                DataFolder = given.GetValue(data) ?? temporary!.FullName,
                Seed = given.GetValue(seed),
                Now = given.GetValue(now),
                Size = given.GetValue(size),
                Game = new GameOptions { Ads = given.GetValue(ads), TestControls = given.GetValue(test) },
            };
            // The split stops at the first "=", so "a=b=c" sets a to "b=c". A value that reads as
            // a whole number is passed on as an int, any other as text.
            foreach (var pair in given.GetValue(set)!.Select(text => text.Split('=', 2)))
                options = options.With(pair[0], int.TryParse(pair[1], out var whole) ? whole : pair[1]);

            var exitCode = Run(options);
            // Comes after Run, which has disposed the player by the time it returns.
            temporary?.Delete(recursive: true);
            return exitCode;
        });
        return command;
    }

    private static int Run(PlayOptions options)
    {
        // Subscribed before the player is made, so that messages from its start are written too.
        Log.Written += (level, text) => Console.Error.WriteLine($"{level}: {text}");
        try
        {
            using var player = new Player(options);
            var driver = new Driver(player);
            while (Console.ReadLine() is { } line)
            {
                // A blank line gets no answer, so a script that counts answers must not count it.
                if (!string.IsNullOrWhiteSpace(line))
                    Console.WriteLine(driver.Answer(line));
            }
            return 0;
        }
        catch (StoreInUseException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }
}
