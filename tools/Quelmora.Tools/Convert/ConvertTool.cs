/*
 * Offers the convert command, which rewrites a foreign level set as classic level files. Describe
 * declares the arguments and passes their values to Run, which looks up the converter by the set's
 * name, prepares the folders and starts it. The exit code is 0 on success, 1 when a level cannot
 * be converted and 2 for an unknown set.
 */
using System.CommandLine;

namespace Quelmora.Tools;

internal sealed class ConvertTool : ITool
{
    public Command Describe()
    {
        var set = new Argument<string>("SET") { Description = "Level0, Level13, Level17, Level34, Level43 or Level52." };
        var from = new Option<string>("--from") { Description = "The folder that holds the foreign sets.", HelpName = "DIR", Required = true };
        var to = new Option<string>("--to") { Description = "The data folder; the levels go to Resources/NewLevelNN in it.", HelpName = "DIR", Required = true };
        var command = new Command("convert", "Turns a foreign level set into classic level files.") { set, from, to };
        command.SetAction(given => Run(given.GetRequiredValue(set), given.GetRequiredValue(from), given.GetRequiredValue(to)));
        return command;
    }

    private static int Run(string set, string from, string to)
    {
        var converter = new LevelTransition().Find(set);
        if (converter == null)
        {
            Console.Error.WriteLine($"There is no set \"{set}\". The sets are Level0, Level13, Level17, Level34, Level43 and Level52.");
            return 2;
        }
        Log.Written += (level, text) => Console.Error.WriteLine($"{level}: {text}");
        // The converters read their paths from this static property, so it must be set before
        // Transition runs.
        LevelConverter.Folders = new ConvertFolders(Path.GetFullPath(from), Path.GetFullPath(to));
        // LevelConverter.Write does not create its folder, so it has to exist first, under the
        // same name that Write builds: Level17 goes to Resources/NewLevel17.
        Directory.CreateDirectory(Path.Combine(to, "Resources", "New" + set));
        try
        {
            converter.Transition();
            return 0;
        }
        catch (ConvertException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
