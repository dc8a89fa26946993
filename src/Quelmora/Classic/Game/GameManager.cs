namespace Quelmora;

/// <summary>The controller of the Game scene: a level from its start to its result, with the clock, the reset and the next level.</summary>
public sealed partial class GameManager : GameManagerBase
{
    public GamePanel gp = null!;
    public DifficultyBanner db = null!;
    public LevelTestProxy ltProxt = new();

    /// <summary>The level number typed for <see cref="OnJumpClick"/>; it exists only among the development controls.</summary>
    public TextField? inputField;

    protected override void OnCreate()
    {
        baseGP = gp;
        Init();
        ltProxt.Init();
        this.Listen<PropType>(EventKey.Game.ClickProp, OnUseProp);
        this.Listen(EventKey.Game.ResetLevel, OnNextLevel);
        this.Listen(EventKey.AD.RewardFinish, OnRewardFinish);
        this.Listen(EventKey.Game.BlockComplete, OnBlockComplete);
        this.Listen(EventKey.Common.Tiktok, OnTiktok);
        this.Listen<bool>(EventKey.Game.ContinueGame, OnContinueGame);
    }

    protected override void OnStart()
    {
        if (GameInit())
            gp.EnterAnim();
    }

    /// <summary>Starts the level <see cref="GameManagerBase.level"/>. A level file that cannot be played sends the player Home instead.</summary>
    public bool GameInit()
    {
        if (ReadLevel() is not { } loaded)
            return false;
        CleanProp();
        useProp = gameover = false;
        completeCount = 0;
        countDown = ltProxt.Time;
        gp.UpdateTime(countDown);
        EventManager.TriggerEvent(EventKey.Data.GamePlay);
        levelData = loaded;
        record.Clear();
        record.Add(levelData);
        target = levelData.blocks.Count;
        gp.Init(levelData);
        db.Show(ltProxt.Difficult, ltProxt.Hard);
        gp.CheckGameLeaderBoard();
        ReportManager.PlayerFirstPathNode(level, "Enter");
        Splash.FirstClick = false;
        RatePopup.Open();
        return true;
    }

    public void OnNextLevel()
    {
        if (GameInit())
            gp.HoleAnim();
    }

    public void OnTiktok()
    {
        if (gameover || level == 0)
            return;
        if (!PopupManager.Instance.ExitOpenPopup())
        {
            countDown--;
            gp.UpdateCheckNutAvailable();
        }
        gp.UpdateTime(countDown);
        if (countDown != 0)
            return;
        gameover = true;
        PopupManager.Instance.HideAll();
        CleanProp();
        if (!ContinuePopup.Open())
            Defeat();
    }

    public void OnContinueGame(bool goOn)
    {
        if (!goOn)
        {
            Defeat();
            return;
        }
        gameover = false;
        countDown = ShareClass.LimitTime;
        gp.UpdateTime(countDown);
        StartRoutine(WinCheck());
    }

    /// <summary>The scene's reset button: the same level again, in place. A press that is refused changes nothing.</summary>
    public void OnResetClick()
    {
        if (ShareClass.CloseInput || gameover || ReadLevel() is not { } loaded)
            return;
        RankManager.SetThisLevelFalse(level);
        CleanProp();
        AdManager.interType = InterType.NormalReset;
        AdManager.Instance.TryShowInterstitial();
        completeCount = 0;
        countDown = ltProxt.Time;
        gp.UpdateTime(countDown);
        levelData = loaded;
        target = levelData.blocks.Count;
        record.Clear();
        record.Add(levelData);
        firstScrew = null;
        gp.Init(levelData);
    }

    public void OnRewardFinish()
    {
        if (AdManager.rewardType == RewardType.UnlockHole)
            unlockHole?.RewardUnlock();
    }

    public override IEnumerator<Wait> WinCheck()
    {
        if (gameover || target != completeCount)
            yield break;
        ShareClass.CloseInput = true;
        gameover = true;
        PopupManager.Instance.HideAll();
        EventManager.TriggerEvent(EventKey.Data.GameClear);
        ReportManager.PlayerFirstPathNode(level, "Pass");
        CleanProp();
        yield return Wait.Seconds(0.5f);
        gp.Complete();
        yield return Wait.Seconds(0.5f);
        SoundManager.Instance.PlayOneShot(SoundKey.allComplete);
        yield return Wait.Seconds(1.5f);
        ShareClass.CloseInput = false;
        GameData.LevelAdd();
        RankManager.ScoreWin(level - 1, useProp, countDown);
        RankManager.ShowClearPopup();
    }

    /// <summary>Test control: wins the level on the spot.</summary>
    public void OnNextBtnClick()
    {
        GameData.LevelAdd();
        GameData.ThemeUnlockLevel++;
        GameData.ScrewUnlockLevel++;
        GameData.BoardUnlockLevel++;
        GameInit();
    }

    /// <summary>Test control: jumps to a level by its number as the player sees it. A number that names no level is refused.</summary>
    public void OnJumpClick()
    {
        if (!int.TryParse(inputField?.Value, out var number) || number < 1 || number > ShareClass.MaxLevel)
            return;
        GameData.Level = level = number - 1;
        GameData.ThemeUnlockLevel = GameData.ScrewUnlockLevel = GameData.BoardUnlockLevel = number - 1;
        GameInit();
    }

    private void Defeat()
    {
        EventManager.TriggerEvent(EventKey.Data.GameClear);
        PopupManager.Instance.Show(PopupType.NormalDefeated);
        ReportManager.LevelFail();
    }

    /// <summary>The current level's board, or null after telling the player and going Home, with nothing lost.</summary>
    private LevelData? ReadLevel()
    {
        var number = ltProxt.FileNumber;
        var name = number < 0 ? $"level index {level}" : LevelFile.PathOf(number);
        if (LevelFile.Load(name, ltProxt.GetLevel()) is { } loaded)
            return loaded;
        GameTip.Send("This level cannot be opened", 3);
        SceneManager.LoadScene(ShareKey.Home);
        return null;
    }
}
