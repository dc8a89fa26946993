/*
 * Adds the "gallery" command, which visits the chosen shots one after another, saves a PNG of each
 * and gathers them on a contact sheet. The size and language options form the basis that each shot
 * starts from. Errors from a shot go to standard error under its name and make the exit code 1,
 * but do not stop the remaining shots.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace Quelmora.Tools;

internal sealed class GalleryTool : ITool
{
    public Command Describe()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures and sheet.png go." };
        var language = new Option<LanguageType>("--language") { Description = "The language's two-letter code.", HelpName = "xx" };
        var only = new Option<string>("--only") { Description = "Only the pictures whose names match.", HelpName = "REGEX" };
        var size = CommonOptions.Size();

        var command = new Command("gallery", "Draws every screen and popup, and a contact sheet of them.") { folder, language, size, only };
        // The pattern may match anywhere in a name: "clear" picks both "classic-clear" and
        // "classic-tutorial-clear".
        command.SetAction(given => Draw(
            Shot.All.Where(shot => Regex.IsMatch(shot.Name, given.GetValue(only) ?? "")),
            new PlayOptions { Size = given.GetValue(size) }.With(GameData.Language, (int)given.GetValue(language)),
            given.GetRequiredValue(folder)));
        return command;
    }

    private static int Draw(IEnumerable<Shot> shots, PlayOptions basis, string folder)
    {
        using var sheet = new ContactSheet(columns: 6, cellWidth: 300);
        var failed = false;
        foreach (var shot in shots)
        {
            // The capture happens inside the callback, while the player is at hand; the errors are
            // known only once the visit returns.
            var errors = shot.Visit(basis, player =>
            {
                using var picture = player.Host.Capture();
                picture.SavePng(Path.Combine(folder, shot.Name + ".png"));
                // The sheet keeps its own reduced copy, so the capture can be disposed when the
                // callback ends.
                sheet.Add(shot.Name, picture);
            });
            foreach (var error in errors)
                Console.Error.WriteLine($"{shot.Name}: {error}");
            failed |= errors.Length > 0;
        }
        // Written even when shots had errors, so the sheet can help to find them.
        sheet.Save(Path.Combine(folder, "sheet.png"));
        return failed ? 1 : 0;
    }
}
