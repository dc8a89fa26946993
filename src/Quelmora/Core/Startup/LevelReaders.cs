namespace Quelmora;

/// <summary>
/// The first level of either kind read in a run waits for the readers' code and the JSON contracts to be made, which takes longer
/// than a frame, and its first fall waits for the physics code. The splash, or else Home while it is idle, reads one of each on a
/// worker and throws them away, and has a small world stepped on another, so that no frame of the first board pays for them.
/// </summary>
public static class LevelReaders
{
    private static bool warmed;

    public static void WarmOnce()
    {
        if (warmed)
            return;
        warmed = true;
        PhysicsWorld.WarmUp();
        Task.Run(() =>
        {
            try
            {
                LevelFile.TryRead(AssetLibrary.Text(LevelFile.PathOf(1)), out _, out _);
                DailyLevelDataSaveAndLoad.Read(string.Format(DailyLevelDataSaveAndLoad.PathFormat, 0));
            }
            catch (Exception failure)
            {
                App.Post(() => Log.Warning($"The level readers could not be run ahead: {failure.Message}"));
            }
        });
    }

    [ResetOnBoot]
    private static void Reset() => warmed = false;
}
