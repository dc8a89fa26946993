/*
 * Plays the boards at index 0 and 1 of GameData.levels in turn. The inherited Update handles taps,
 * and each BlockComplete event raises completeCount and starts a WinCheck. When the count reaches
 * target, WinCheck either loads the second board or finishes the tutorial, depending on step1.
 */
namespace Quelmora;

/// <summary>The tutorial's controller: the two tutorial boards, one after the other, then the tutorial-clear popup.</summary>
public sealed class GuideManager : GameManagerBase
{
    /// <summary>The first tutorial board is being played.</summary>
    public static bool step1 = true;

    public GuidePanel gp = null!;

    protected override void OnCreate()
    {
        baseGP = gp;
        Init();
        this.Listen(EventKey.Game.BlockComplete, OnBlockComplete);
    }

    protected override void OnStart()
    {
        GameInit();
        gp.EnterAnim();
    }

    public void GameInit()
    {
        // These statics outlive the scene, so a second visit must start them over.
        step1 = true;
        level = 0;
        completeCount = 0;
        if (GameData.levels.Count < 2)
        {
            GameTip.Send("This level cannot be opened", 3);
            SceneManager.LoadScene(ShareKey.Home);
            return;
        }
        levelData = new LevelData(GameData.levels[0]);
        target = levelData.blocks.Count;
        gp.Init(levelData);
    }

    public override IEnumerator<Wait> WinCheck()
    {
        // One check starts per plank: with a target of 3, the first two normally end here.
        if (completeCount != target)
            yield break;
        if (step1)
        {
            // Cleared before the wait, so that selecting a screw meanwhile cannot bring the finger
            // back.
            step1 = false;
            gp.HideFinger();
            yield return Wait.Seconds(2);
            level = 1;
            levelData = new LevelData(GameData.levels[1]);
            target = levelData.blocks.Count;
            completeCount = 0;
            gp.InitHole(levelData, null, false);
            yield break;
        }
        EventManager.TriggerEvent(EventKey.Data.GameClear);
        yield return Wait.Seconds(2);
        gp.Complete();
        yield return Wait.Seconds(1.5f);
        PopupManager.Instance.Show(PopupType.GuideClear);
    }

    [ResetOnBoot]
    private static void Reset() => step1 = true;
}
