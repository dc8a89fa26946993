/*
 * Loads the JSON text tables of one language and answers lookups from them. The constructor reads
 * the folder names, then assigns CurrentLanguage from the stored choice or the device language.
 * That order matters, because FilesOf uses the enum value as an index into the names. The setter
 * gathers the files, stores the choice and has Load rebuild the tables; GetStringByKey then reads
 * the merged table and GetFromFile the table of one file.
 */
using Newtonsoft.Json.Linq;

namespace Quelmora;

/// <summary>The texts of the current language.</summary>
public sealed class LanguageService : Singleton<LanguageService>
{
    public const string NotFound = "Not Found";

    private LanguageType _current = LanguageType.EN;
    /// <summary>
    /// Lets the constructor's assignment through even when it equals the initial EN, and keeps that
    /// first load from raising the event.
    /// </summary>
    private bool _firstLoad = true;

    public LanguageService()
    {
        LanguageNames = [.. JObject.Parse(AssetLibrary.Text("LocalizationConfig") ?? "{}").PropertyValues().Select(name => name.ToString())];
        CurrentLanguage = Prefs.HasKey(GameData.Language) ? (LanguageType)Prefs.GetInt(GameData.Language) : DeviceLanguage();
    }

    /// <summary>The folder of each language, by its value.</summary>
    public List<string> LanguageNames { get; }

    public List<string> Files { get; set; } = [];

    public Dictionary<string, Dictionary<string, string>> GetValueByFile { get; set; } = [];

    /// <summary>All texts; of a key in several files, the first.</summary>
    public Dictionary<string, string> LanguageKeyValue { get; set; } = [];

    /// <summary>Setting it stores and loads the language and raises "LanguageChange". One that has no texts falls back to English.</summary>
    public LanguageType CurrentLanguage
    {
        get => _current;
        set
        {
            if (value == _current && !_firstLoad)
                return;
            var files = FilesOf(value);
            // English is excluded so that the recursion ends; without files it goes on and loads
            // empty tables. The nested assignment does the storing and loading, or nothing if
            // English is already current.
            if (files.Count == 0 && value != LanguageType.EN)
            {
                CurrentLanguage = LanguageType.EN;
                return;
            }
            _current = value;
            Prefs.SetInt(GameData.Language, (int)value);
            Log.Guard(() =>
            {
                Load(files);
                // Raised after loading, so that listeners asking for their text at once get the
                // new language.
                if (!_firstLoad)
                    EventManager.TriggerEvent(EventKey.Data.LanguageChange);
            });
            _firstLoad = false;
        }
    }

    /// <summary>Short for <see cref="GetStringByKey"/> on the one service.</summary>
    public static string Get(string key, params object[] formatArgs) => Instance.GetStringByKey(key, formatArgs);

    /// <summary>The text of a key with its placeholders filled; "Not Found" on any failure.</summary>
    public string GetStringByKey(string key, params object[] formatArgs)
    {
        try
        {
            // Formatting runs even without arguments, so a literal brace in a text must be
            // doubled; a lone "{" throws FormatException and ends as NotFound.
            return string.Format(LanguageKeyValue[key], formatArgs);
        }
        catch (Exception exception) when (exception is KeyNotFoundException or FormatException or ArgumentNullException)
        {
            Log.Info(key);
            return NotFound;
        }
    }

    /// <summary>
    /// A missing file or key gives the fallback and a warning; a found text is returned as stored,
    /// with its placeholders unfilled.
    /// </summary>
    public string GetFromFile(string groupId, string key, string fallback)
    {
        if (!GetValueByFile.TryGetValue(groupId, out var table))
            Log.Warning("Localization File Not Found : " + groupId);
        else if (!table.TryGetValue(key, out var text))
            Log.Warning("Localization Key Not Found : " + key);
        else
            return text;
        return fallback;
    }

    /// <summary>The two-letter code of the current language.</summary>
    public string GetLanguageName() => Enum.IsDefined(_current) ? Code(_current) : "en";

    private static string Code(LanguageType language) => language.ToString().ToLowerInvariant();

    private static LanguageType DeviceLanguage()
    {
        // Desktops name Norwegian by its two written forms.
        var code = Phone.Language is "nb" or "nn" ? "no" : Phone.Language;
        // A code that matches no member gives the default value 0, which is EN.
        return Enum.GetValues<LanguageType>().FirstOrDefault(language => Code(language) == code);
    }

    private List<TextAsset> FilesOf(LanguageType language)
    {
        // A number below 0 or past the end of the list gives null here instead of throwing.
        if (LanguageNames.ElementAtOrDefault((int)language) is not { } folder)
        {
            Log.Warning($"There is no language {language}.");
            return [];
        }
        var files = AssetLibrary.Texts($"Localization/{folder}/").ToList();
        if (files.Count == 0)
            Log.Error("Localization Files Not Found : " + folder);
        return files;
    }

    private void Load(List<TextAsset> files)
    {
        (Files, GetValueByFile, LanguageKeyValue) = ([], [], []);
        foreach (var (name, json) in files)
        {
            var table = Json.Read<Dictionary<string, string>>(json);
            Files.Add(name);
            GetValueByFile[name] = table;
            foreach (var (key, text) in table)
            {
                // The later text stays in its own file's table, where GetFromFile still finds it.
                if (!LanguageKeyValue.TryAdd(key, text))
                    Log.Warning($"Duplicate string : {name} : {key}");
            }
        }
    }
}
