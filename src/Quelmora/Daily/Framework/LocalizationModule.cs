/*
 * Finds texts by key in the table of the current language, which is read from the preferences at
 * each call. LoadLanuageData has to fill the tables before a lookup can succeed. SetNewLanguage
 * stores the choice and then calls the listeners, which fetch their texts again.
 */
using Newtonsoft.Json.Linq;

namespace Quelmora;

/// <summary>
/// The daily framework's language switch and text tables. It shares the app's "Language" key, which holds the app's own language
/// number, so it translates between that number and its own list rather than writing its own numbers there.
/// </summary>
public sealed class LocalizationModule : GameModule
{
    public const string LanguageFolder = "DailyGame/Language";

    /// <summary>
    /// The position is the app's language number, so the order must match the stored numbers.
    /// Unspecified at 18 marks a number for which this framework has no language.
    /// </summary>
    private static readonly Language[] ForApp =
    [
        Language.English, Language.German, Language.French, Language.Spanish, Language.Italian, Language.Dutch, Language.Danish,
        Language.PortuguesePortugal, Language.Polish, Language.Swedish, Language.Czech, Language.Hungarian, Language.Japanese,
        Language.Finnish, Language.Norwegian, Language.Russian, Language.Korean, Language.Vietnamese, Language.Unspecified, Language.Thai,
    ];

    private readonly Dictionary<Language, Dictionary<string, string>> languageDic = [];
    private Action? onLanguageChanged;

    public Language CurrentLanguge
    {
        get => Prefs.HasKey(GameData.Language) && Prefs.GetInt(GameData.Language) is var app && app >= 0 && app < ForApp.Length
            ? ForApp[app]
            : Language.Unspecified;
        set
        {
            var app = Array.IndexOf(ForApp, value);
            // Unspecified needs its own test because it is in the list: IndexOf finds it at 18.
            if (value == Language.Unspecified || app < 0)
            {
                Log.Warning($"The game has no texts in {value}; its language stays as it is.");
                return;
            }
            Prefs.SetInt(GameData.Language, app);
        }
    }

    public override void Init() { }

    public override void Update() { }

    public override void Shutdown() { }

    public string GetLanguageValueByKey(string key)
    {
        // Throws KeyNotFoundException when the language has no table, which LocalizationComponent
        // catches to keep its own content. A key missing from a loaded table gives the marker text
        // instead.
        var table = languageDic[CurrentLanguge];
        if (table.TryGetValue(key, out var value))
            return value;
        Log.Info(CurrentLanguge + " Has No Such Key: " + key);
        return "*NOKEY*";
    }

    public string GetLanguageValueByKey(string key, params object[] args) => string.Format(GetLanguageValueByKey(key), args);

    public void SetNewLanguage(Language language)
    {
        if (language == CurrentLanguge)
        {
            Log.Info("Set a Same Language");
            return;
        }
        CurrentLanguge = language;
        onLanguageChanged?.Invoke();
    }

    public void AddLanguageChangedListener(Action listener) => onLanguageChanged += listener;

    public void RemoveLanguageChangedListener(Action listener) => onLanguageChanged -= listener;

    public void LoadLanuageData()
    {
        foreach (var asset in AssetLibrary.Texts(LanguageFolder))
        {
            // The asset's name chooses the language, and names that do not parse are skipped.
            // Loading again replaces a language's whole table.
            if (!Enum.TryParse<Language>(asset.Name, out var language))
                continue;
            languageDic[language] = JObject.Parse(asset.Text).Properties().ToDictionary(member => member.Name, member => member.Value.ToString());
        }
    }

    /// <summary>
    /// Two device names are mapped by hand; the others must match a Language name, case included,
    /// or the result is Unspecified.
    /// </summary>
    public static Language GetSystemLanguage(string deviceLanguage) => deviceLanguage switch
    {
        "Chinese" => Language.ChineseSimplified,
        "Portuguese" => Language.PortuguesePortugal,
        _ => Enum.TryParse<Language>(deviceLanguage, out var language) ? language : Language.Unspecified,
    };
}
