namespace Quelmora.Tools;

// Playing the daily challenge.
public sealed partial class Player
{
    /// <summary>The stage controller of the Daily scene, once a stage is built.</summary>
    public static DailyGameMaster? Daily => DailyGameMaster.instance.OrNull();

    /// <summary>Opens a daily level as the day's first stage and waits until it is built.</summary>
    public void PlayDaily(int id)
    {
        DailyGameMaster.TryLevel = id;
        DailyGameMaster.NowIndex = 0;
        SceneManager.LoadScene(ShareKey.Daily);
        WaitForScene(ShareKey.Daily);
        WaitUntil(() => Daily is { ScrewBoxes.Count: > 0 }, what: "showing a daily stage");
    }

    /// <summary>Taps the middle of a daily screw.</summary>
    public void Tap(DailyScrew screw) => TapWorld(screw.Node.WorldPosition);
}
