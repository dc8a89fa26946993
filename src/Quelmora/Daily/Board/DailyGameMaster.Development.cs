namespace Quelmora;

// Hooks for building and checking levels by hand; the game itself never calls them.
public sealed partial class DailyGameMaster
{
    public const string LevelEditorScene = "LevelEditorScene";

    /// <summary>The level number typed into the development field.</summary>
    public string LoadLevelInput = "";

    /// <summary>Builds the level typed into <see cref="LoadLevelInput"/>; anything but a number is ignored.</summary>
    public void LoadGameData()
    {
        if (int.TryParse(LoadLevelInput, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n))
            LoadGameData(n);
    }

    /// <summary>Builds level n as the framework's level n.</summary>
    public void LoadGameData(int n)
    {
        GameEntry.Data.LevelIndex = n;
        GameEntry.Data.RealLevelPlayed = n - 1;
        InitLevel(n);
    }

    public void JumpToNextScene()
    {
        if (FakeLevelTransform.IsNowTureLevel())
            GameEntry.Data.RealLevelPlayed++;
        InitLevel(++GameEntry.Data.LevelIndex);
    }

    public void JumpToLastScene()
    {
        GameEntry.Data.RealLevelPlayed--;
        if (FakeLevelTransform.IsNowTureLevel())
            GameEntry.Data.LevelIndex--;
        InitLevel(GameEntry.Data.LevelIndex);
    }

    public void JumpToEditorScene()
    {
        if (Templates.Has("Scenes/" + LevelEditorScene))
            SceneManager.LoadScene(LevelEditorScene);
    }

    /// <summary>Runs the day's win sequence at once.</summary>
    public void WINGAMEDIRECT()
    {
        isShowUI = true;
        ShareClass.CloseInput = true;
        StartRoutine(StartWin());
    }

    public void SwitchTEST() { }

    public void CheckForLevelIndex() { }

    public void OnLanguageChanged() { }

    public void ButtonBack() { }

    public void ButtonSetting() { }
}
