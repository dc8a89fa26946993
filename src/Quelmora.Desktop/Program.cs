/*
 * Reads the command line, sets up the log and crash reporting, and plays the game to its end. Main
 * only declares and checks the options, then hands their values to Play, whose result becomes the
 * exit code. Play hooks up the log before it prepares the engine, so that early messages are kept,
 * and then builds the host, starts the game and runs it. Complain tells the player of a refused
 * start or a crash.
 */
using System.CommandLine;
using Quelmora.Device;
using Quelmora.Engine.Storage;

namespace Quelmora.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder of the saved game and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quelmora"),
        };
        var size = new Option<string>("--size") { Description = "The window's size. By default it fits the display.", HelpName = "WxH" };
        // Malformed text is refused while parsing, so Play is not reached with a size that was
        // mistyped.
        size.Validators.Add(result =>
        {
            if (PixelSize.Parse(result.GetValueOrDefault<string>()) == null)
                result.AddError("A size is written like 540x960.");
        });
        // Nullable, so that leaving the option out can be told apart from choosing a mode.
        var ads = new Option<AdMode?>("--ads") { Description = "Takes the place of the ad mode in assets/settings.json.", HelpName = "house|none" };
        var test = new Option<bool>("--test") { Description = "Shows the development controls." };

        var command = new RootCommand("Quelmora: move the screws until every plank has fallen.") { data, size, ads, test };
        command.SetAction(given => Play(
            Path.GetFullPath(given.GetRequiredValue(data)),
            PixelSize.Parse(given.GetValue(size) ?? ""),
            new GameOptions { Ads = given.GetValue(ads), TestControls = given.GetValue(test) }));
        // With the library's own handler off, an exception gets past Invoke to the handler that
        // Play installs, which logs it.
        return command.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static int Play(string dataFolder, PixelSize? size, GameOptions options)
    {
        var log = new BoundedFile(Path.Combine(dataFolder, "log.txt"));
        Log.Written += (level, text) =>
        {
            // Where the disk refuses the log, whoever started the game from a terminal still reads why.
            var line = $"{DateTime.Now:s} {level} {text}";
            // When the append fails, warnings and errors go to the terminal and Info lines are
            // dropped.
            if (!log.Append(line) && level != LogLevel.Info)
                Console.Error.WriteLine(line);
        };
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            Log.Error($"{crash.ExceptionObject}");
            Complain($"Quelmora has crashed. The log is in {log.Path}");
            Environment.Exit(1);
        };

        var run = new RunOptions { DataFolder = dataFolder };
        Boot.Prepare(Path.Combine(run.AssetFolder, "settings.json"));
        try
        {
            using var host = new DesktopHost(run, size);
            Boot.Start(host.Loop, options);
            // Must come before Run, as it subscribes to Drawn and would otherwise miss the first
            // frame.
            StartupLog.Follow(host);
            host.Run();
            return 0;
        }
        catch (Exception refusal) when (refusal is NoDisplayException or StoreInUseException)
        {
            // The host, if it was built, has been disposed by now, so its window is gone before
            // the message shows. Other exceptions go on to the crash handler.
            Complain(refusal.Message);
            return 1;
        }
    }

    /// <summary>A player who started the game from an icon has no console to read.</summary>
    private static unsafe void Complain(string message)
    {
        Console.Error.WriteLine(message);
        // SDL can show this box without having been initialised, so it works even when opening the
        // window failed.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Quelmora", message, null);
    }
}
