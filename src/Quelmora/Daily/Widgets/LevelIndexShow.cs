using System.Globalization;

namespace Quelmora;

/// <summary>The daily level number, kept up to date while it is shown.</summary>
public sealed class LevelIndexShow : Component
{
    public Text? levelNum;

    /// <summary>Raised by the stage controller at the start of every stage.</summary>
    public static event Action? OnLevelIndexChanged;

    public static void RaiseLevelIndexChanged() => OnLevelIndexChanged?.Invoke();

    public void UpdateLevelNum() => levelNum?.Value = " " + GameEntry.Data.LevelIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>Lays its row out again at once, after a text of another length.</summary>
    public void ReForcePlace() => Node.Get<GridLayout>()?.Arrange();

    protected override void OnEnable()
    {
        OnLevelIndexChanged += UpdateLevelNum;
        UpdateLevelNum();
    }

    protected override void OnDisable()
    {
        OnLevelIndexChanged -= UpdateLevelNum;
    }

    protected override void OnStart()
    {
        ReForcePlace();
        GameEntry.Localization.AddLanguageChangedListener(ReForcePlace);
    }

    protected override void OnDestroy() => GameEntry.Localization?.RemoveLanguageChangedListener(ReForcePlace);

    [ResetOnBoot]
    private static void Reset() => OnLevelIndexChanged = null;
}
