namespace Quelmora;

/// <summary>A text or picture of the daily framework that follows its language.</summary>
public sealed class LocalizationComponent : Component
{
    public LanguageComponentType type;
    public string key = "";

    protected override void OnCreate() => GameEntry.Localization.AddLanguageChangedListener(Refresh);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => GameEntry.Localization?.RemoveLanguageChangedListener(Refresh);

    private void Refresh()
    {
        string value;
        try
        {
            value = GameEntry.Localization.GetLanguageValueByKey(key);
        }
        catch (KeyNotFoundException)
        {
            // No table is loaded for this language: the template's own text or picture stays.
            return;
        }
        if (type == LanguageComponentType.text && Node.Get<Text>() is { } text)
            text.Value = value;
        else if (Node.Get<Image>() is { } image)
        {
            image.Sprite = AssetLibrary.Sprite($"DailyGame/LanguageImage/{value}_{GameEntry.Localization.CurrentLanguge}");
            image.SetNativeSize();
        }
    }
}

/// <summary>A frame-rate readout.</summary>
public sealed class FPSSHOW : Component
{
    public Text text = null!;

    protected override void OnStart() => text = Node.Require<Text>();

    protected override void Update()
    {
        if (Clock.RealDeltaTime > 0)
            text.Value = (int)(1 / Clock.RealDeltaTime) + " fps";
    }
}
