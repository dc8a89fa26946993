/*
 * Photographs each level in the running game and saves the pictures as numbered contact sheets,
 * then adds one sheet of older daily boards drawn by Preview. One Player serves the whole run, so
 * its errors are gathered once at the end and decide the exit code.
 */
namespace Quelmora.Tools.Levels;

/// <summary>Contact sheets of the levels as the game draws them: fifty to a sheet, each right after its intro.</summary>
public static class Sheets
{
    public const int PerSheet = 50;

    public static int Draw(string folder)
    {
        Directory.CreateDirectory(folder);
        var entries = Catalogue.Entries();
        var files = Catalogue.Files();
        var digits = Catalogue.Digits();
        using var player = new Player(new PlayOptions().Returning(0).WithAds(AdMode.None));
        // The home scene must be up before the first PlayLevel.
        player.WaitForScene(ShareKey.Home);
        for (var first = 0; first < Catalogue.Count; first += PerSheet)
        {
            using var sheet = new ContactSheet(10, 180);
            for (var index = first; index < Math.Min(Catalogue.Count, first + PerSheet); index++)
            {
                player.PlayLevel(index);
                // Past the intro, and past the banner of a hard or difficult level.
                player.Wait(digits[index] is '5' or '6' ? 4.5 : 2.5);
                using var picture = player.Host.Capture();
                // A level without a catalogue entry, or without a figure, just gets an empty name
                // in its caption.
                var figure = entries.GetValueOrDefault($"Level_{files[index]}")?.Figure ?? "";
                var mark = digits[index] switch { '6' => " hard", '5' => " difficult", _ => "" };
                sheet.Add($"{index + 1} {figure}{mark}", picture);
            }
            // Numbers in the name count from 1: the second sheet, with first at 50, becomes
            // levels-051-100.png.
            sheet.Save(Path.Combine(folder, $"levels-{first + 1:000}-{first + PerSheet:000}.png"));
            Console.WriteLine($"Levels {first + 1} to {first + PerSheet} drawn.");
        }
        using var older = new ContactSheet(8, 180);
        foreach (var index in Enumerable.Range(0, Catalogue.OlderBoards))
        {
            // Older boards with no file are skipped, so that sheet may hold fewer pictures.
            if (File.Exists(Catalogue.OlderPath(index)))
            {
                using var picture = Preview.Draw(Catalogue.Read(Catalogue.OlderPath(index)));
                older.Add(Catalogue.OlderName(index), picture);
            }
        }
        older.Save(Path.Combine(folder, "older-daily-boards.png"));
        // The sheets are already saved by now; an error only makes the command return 1.
        var errors = player.TakeErrors();
        foreach (var error in errors)
            Console.Error.WriteLine(error);
        return errors.Length == 0 ? 0 : 1;
    }
}
