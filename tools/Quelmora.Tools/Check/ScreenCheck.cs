/*
 * Replays each given screen at every requested size and in every requested language, and turns
 * what it sees into entries of the shared problem list. Run builds the options and a readable
 * label for each combination. Visit then plays the shot once, inspects the visible texts in the
 * callback, and afterwards reports the errors that the visit returned and the assets that went
 * missing during it.
 */
namespace Quelmora.Tools.Check;

/// <summary>
/// Plays every gallery screen in each language and looks at every text in view: whether it fits its box, whether its key was
/// found, and whether the fonts can draw it. What the screens asked for and did not find is missing content.
/// </summary>
internal static class ScreenCheck
{
    public static void Run(Problems problems, PlayOptions basis, IReadOnlyList<Shot> shots, IEnumerable<LanguageType> languages, IEnumerable<PixelSize> sizes)
    {
        foreach (var size in sizes)
        {
            foreach (var language in languages)
            {
                var options = (basis with { Size = size }).With(GameData.Language, (int)language);
                foreach (var shot in shots)
                    Visit(problems, shot, options, $"{shot.Name} ({language}, {size.Width}x{size.Height})");
            }
        }
    }

    private static void Visit(Problems problems, Shot shot, PlayOptions basis, string where)
    {
        problems.ScreensPlayed++;
        // AssetLibrary.Missing is shared by all visits, so this copy of its state is what lets the
        // last loop pick out the paths added by this one.
        var missingBefore = AssetLibrary.Missing.ToHashSet();
        var errors = shot.Visit(basis, _ =>
        {
            foreach (var text in Player.VisibleTexts())
            {
                var name = NameOf(text.Node);
                if (text.Value == LanguageService.NotFound)
                {
                    var key = text.Node.Get<LanguageText>() is { } self ? $" for its key \"{self.Key}\"" : "";
                    problems.Add(Category.Missing, where, $"{name} shows \"{LanguageService.NotFound}\"{key}");
                }
                else if (text.Overflows)
                    problems.Add(Category.Overflow, where, $"\"{Short(text.Value)}\" overflows {name}, {text.Node.Size.X:0} x {text.Node.Size.Y:0}");
                TextCheck.CheckGlyphs(problems, where, name, text.Value);
            }
        });
        // The first line alone is kept, so errors that differ only in their later lines count once
        // for the same screen.
        foreach (var error in errors)
            problems.Add(Category.Screens, where, error.Split('\n')[0]);
        foreach (var path in AssetLibrary.Missing.Where(path => !missingBefore.Contains(path)))
            problems.Add(Category.Missing, path, $"asked for on {shot.Name}, and not there");
    }

    /// <summary>
    /// Joins the node's name to those of up to three ancestors, outermost first, such as
    /// "Popup/Row/Button/Label".
    /// </summary>
    private static string NameOf(Node node)
    {
        var names = new List<string>();
        for (var at = node; at != null && names.Count < 4; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private static string Short(string text) => text.Length > 40 ? text[..40] + "…" : text.ReplaceLineEndings(" ");
}
