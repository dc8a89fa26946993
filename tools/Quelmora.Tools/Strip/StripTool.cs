/*
 * Builds the strip command, whose Draw plays the chosen moments one after another and writes one
 * PNG for each. A moment's Start brings the game to its opening state and hands over the player;
 * the callback then alternates between waiting and capturing, and fills a contact sheet of the
 * moment's own. Errors that Visit returns are printed and remembered, but they stop neither that
 * strip nor the later ones.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quelmora.Tools;

/// <summary>
/// Plays the big moments headless and draws each as a strip of frames in reading order, so that a jump, a pop or a text that
/// flashes in the wrong language shows at a glance.
/// </summary>
internal sealed class StripTool : ITool
{
    public Command Describe()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the strips go, one PNG for each moment." };
        var language = new Option<LanguageType>("--language") { Description = "The language's two-letter code.", HelpName = "xx" };
        var only = new Option<string>("--only") { Description = "Only the moments whose names match.", HelpName = "REGEX" };
        var size = CommonOptions.Size();

        var command = new Command("strip", "Draws the big moments as strips of frames: " + string.Join(", ", Moment.All.Select(moment => moment.Name)) + ".")
        {
            folder, language, size, only,
        };
        // Without --only the pattern is empty and matches every moment.
        command.SetAction(given => Draw(
            Moment.All.Where(moment => Regex.IsMatch(moment.Name, given.GetValue(only) ?? "")),
            new PlayOptions { Size = given.GetValue(size) }.With(GameData.Language, (int)given.GetValue(language)),
            given.GetRequiredValue(folder)));
        return command;
    }

    private static int Draw(IEnumerable<Moment> moments, PlayOptions basis, string folder)
    {
        var failed = false;
        foreach (var moment in moments)
        {
            using var sheet = new ContactSheet(columns: Moment.Columns, cellWidth: 270);
            var errors = moment.Start.Visit(basis, player =>
            {
                for (var frame = 0; frame < moment.Frames; frame++)
                {
                    // The first frame is taken without a wait, so 24 frames 0.25 s apart cover
                    // 5.75 s, and the last is marked +5.75 s.
                    if (frame > 0)
                        player.Wait(moment.Every);
                    using var picture = player.Host.Capture();
                    sheet.Add((frame * moment.Every).ToString("+0.00 s", CultureInfo.InvariantCulture), picture);
                }
            });
            foreach (var error in errors)
                Console.Error.WriteLine($"{moment.Name}: {error}");
            // One moment with errors is enough to make the exit code 1, whatever the moments after
            // it do.
            failed |= errors.Length > 0;
            var file = Path.Combine(folder, $"strip-{moment.Name}.png");
            Directory.CreateDirectory(folder);
            sheet.Save(file);
            Console.WriteLine(file);
        }
        return failed ? 1 : 0;
    }
}
