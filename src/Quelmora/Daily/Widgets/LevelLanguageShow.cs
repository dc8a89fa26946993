using System.Globalization;

namespace Quelmora;

/// <summary>"Level" in the daily language, then a number. Without a text table it keeps what it was built with.</summary>
public sealed class LevelLanguageShow : Component
{
    public int index;

    public void OnLanguageChanged()
    {
        if (Node.Get<Text>() is not { } text)
            return;
        try
        {
            text.Value = GameEntry.Localization.GetLanguageValueByKey("Level") + " " + index.ToString(CultureInfo.InvariantCulture);
        }
        catch (KeyNotFoundException)
        {
            // No table of the daily language is loaded.
        }
    }

    protected override void OnStart()
    {
        OnLanguageChanged();
        GameEntry.Localization.AddLanguageChangedListener(OnLanguageChanged);
    }

    protected override void OnDestroy() => GameEntry.Localization?.RemoveLanguageChangedListener(OnLanguageChanged);
}
