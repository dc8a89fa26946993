/*
 * Compares each language's text files with the English ones and records every difference as a
 * problem. Run loads English once as the yardstick, checks each language folder's characters
 * against the fonts, and hands matching files to Compare. CheckDaily then repeats this for the
 * daily framework's tables, which lie in one folder with a file per language. The screen check
 * also calls CheckGlyphs, for texts as they appear on screen.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quelmora.Tools.Check;

/// <summary>
/// Every language against English: the same files, the same keys, the same placeholders, and a glyph for every character; and the
/// same for the daily framework's own tables.
/// </summary>
internal static partial class TextCheck
{
    public const string Source = "English";

    public static void Run(Problems problems)
    {
        // When the loop reaches the English folder it is loaded a second time; a loading problem
        // found twice is still listed once, because Problems drops equal entries.
        var english = Files(problems, Source);
        foreach (var folder in LanguageService.Instance.LanguageNames)
        {
            var files = Files(problems, folder);
            foreach (var (file, texts) in files)
            {
                foreach (var (key, text) in texts)
                    CheckGlyphs(problems, $"Localization/{folder}/{file}.json", key, text);
            }
            // English has had its glyphs checked by now and needs no comparison with itself.
            if (folder == Source)
                continue;
            // A folder without a readable file gives one problem with the total instead of one per
            // file: English files of 30 and 12 keys are reported as 42 missing keys.
            if (files.Count == 0)
            {
                problems.Add(Category.Keys, $"Localization/{folder}", $"has no texts: all {english.Sum(file => file.Value.Count)} keys are missing");
                continue;
            }
            foreach (var (file, source) in english)
            {
                var where = $"Localization/{folder}/{file}.json";
                if (!files.TryGetValue(file, out var texts))
                {
                    problems.Add(Category.Keys, where, $"is missing, with its {source.Count} keys");
                    continue;
                }
                Compare(problems, where, source, texts);
            }
        }
        CheckDaily(problems);
    }

    /// <summary>The daily framework's own tables, one file per language, against its English one.</summary>
    private static void CheckDaily(Problems problems)
    {
        var tables = AssetLibrary.Texts(LocalizationModule.LanguageFolder + "/")
            .ToDictionary(file => file.Name, file => Json.Read<Dictionary<string, string>>(file.Text));
        if (!tables.TryGetValue(Source, out var source))
            return;
        foreach (var (name, texts) in tables)
        {
            var where = $"{LocalizationModule.LanguageFolder}/{name}.json";
            foreach (var (key, text) in texts)
                CheckGlyphs(problems, where, key, text);
            // A table whose name is no member of Language still gets its glyphs checked above, but
            // is not compared with English.
            if (!Enum.TryParse<Language>(name, out _))
                problems.Add(Category.Keys, where, "is named after no language of the daily framework");
            else if (name != Source)
                Compare(problems, where, source, texts);
        }
    }

    /// <summary>
    /// The comparison runs from English outwards, so a key that only the translation has is not
    /// reported.
    /// </summary>
    private static void Compare(Problems problems, string where, Dictionary<string, string> source, Dictionary<string, string> texts)
    {
        var missing = source.Keys.Where(key => !texts.ContainsKey(key)).ToList();
        if (missing.Count > 0)
            problems.Add(Category.Keys, where, $"lacks {missing.Count} key(s): {string.Join(", ", missing)}");
        foreach (var (key, text) in source)
        {
            // Sets are compared, so order and repetition do not matter: "{0} of {1}" agrees with
            // "{1}: {0}". The format belongs to the placeholder, so "{0}" and "{0:N0}" differ.
            if (texts.TryGetValue(key, out var translated) && !Placeholders(text).SetEquals(Placeholders(translated)))
                problems.Add(Category.Keys, where, $"\"{key}\" has the placeholders {Listed(translated)}, not {Listed(text)}");
        }
    }

    /// <summary>Every character of a text that no font of the chain has.</summary>
    public static void CheckGlyphs(Problems problems, string where, string key, string text)
    {
        // Runes are used rather than chars so that a character outside the basic plane, stored as
        // two chars, is looked up as one code point. Control characters such as line breaks need
        // no glyph, and a character that occurs several times in a text is reported once.
        foreach (var rune in text.EnumerateRunes().Where(rune => !Rune.IsControl(rune) && !Fonts.Covers(rune.Value)).Distinct())
            problems.Add(Category.Glyphs, where, $"\"{key}\" has U+{rune.Value:X4} '{rune}', which no font can draw");
    }

    /// <summary>The texts of a language by file; a file that is not a flat table of texts is a problem, and left out.</summary>
    private static Dictionary<string, Dictionary<string, string>> Files(Problems problems, string folder)
    {
        var files = new Dictionary<string, Dictionary<string, string>>();
        foreach (var (name, text) in AssetLibrary.Texts($"Localization/{folder}/"))
        {
            try
            {
                files[name] = Json.Read<Dictionary<string, string>>(text);
            }
            catch (Newtonsoft.Json.JsonException exception)
            {
                // The bad file stays out of the result, so in a translation that has other
                // readable files Run also reports it as missing if English has it.
                problems.Add(Category.Loading, $"Localization/{folder}/{name}.json", exception.Message);
            }
        }
        return files;
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Sorting gives the message a fixed order, which a hash set does not promise.
    /// </summary>
    private static string Listed(string text) => Placeholders(text) is { Count: > 0 } found ? string.Join(" ", found.Order()) : "none";

    /// <summary>
    /// Matches a number in braces with an optional format, such as {0} or {12:N0}; a name in braces
    /// is not matched.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();
}
