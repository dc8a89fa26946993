namespace Quelmora;

/// <summary>
/// The stage controller of the Daily scene. A day is three stages: each is built from the level file that the month plan names,
/// played against its clock, and won when its last box has left. Between stages a banner covers the board; after the third the
/// day's win sequence opens the clear popup.
/// </summary>
public sealed partial class DailyGameMaster : Component, IPointerDownHandler
{
    public const string HolesPrefab = "DailyGame/Prefabs/Hole";
    public const string ScrewTemplates = "DailyGame/Prefabs/Screws/";

    /// <summary>The cheer of a won day, one step above the loudest cheer of a classic level.</summary>
    public const string DayCheer = "encourage6";

    /// <summary>Single screws stand behind every block of layer 1 and up, and before those of layer 0, as they are drawn.</summary>
    public const float SingleScrewDepth = 10;

    public static DailyGameMaster? instance;

    /// <summary>The stage of the day: 0 to 2, and 3 once the third is won. Never stored.</summary>
    public static int NowIndex;

    /// <summary>A level id that the day's first stage plays instead of the plan's, for the development tools.</summary>
    public static int? TryLevel;

    public Action<DailyScrew>? OnScrewStartOutCheckItem;
    public Action<DailyScrew>? OnScrewOutCompleted;
    public Action<DailyScrew>? OnScrewInCompleted;
    public Action<ScrewBox>? OnOldScrewBoxMoveCompleted;
    public Action<ScrewBox>? OnNewScrewBoxMoveCompleted;

    public DailyLevelData DailyLevelData = new();
    public bool gameOver;
    public bool isShowUI;
    public List<ScrewBox> ScrewBoxes = [];
    public List<DailyScrew> screwList = [];
    public List<IceScrew> iceScrewList = [];
    public List<OnOffScrew> onOffscrewList = [];
    public List<BombScrew> bombscrewList = [];
    public bool useHammerBtn;
    public bool useExtraBox;
    public bool ExtraBoxMoving = true;
    public int extraBoxUsedNum;
    public int useHoleNum;

    private readonly Daily _scene;

    public DailyGameMaster(Daily scene) => _scene = scene;

    public DailyHole Hole => _scene.Hole;

    public DailyClock clock => _scene.Clock;

    public Node screwBoxParent => _scene.BoxParent;

    public Node screwHoleParent => _scene.Hole.Node;

    public Node blockParent => _scene.Blocks;

    public Node OneScrews => _scene.OneScrews;

    public NextStageBanner nsBanner => _scene.Banner;

    /// <summary>The effects of a won day.</summary>
    public ConfettiBurst victoryParticel => _scene.Confetti;

    /// <summary>The three stage lights.</summary>
    public List<Image> nowIndexImgs => _scene.StageLights;

    /// <summary>The level id of a stage of the day being played.</summary>
    public static int LevelIdOf(int stage)
    {
        if (stage == 0 && TryLevel is { } level)
            return level;
        var plan = CalendarDataNew.Instance;
        var at = stage + 3 * plan.CurrentIndex;
        return at >= 0 && at < plan.config.thisMonth.level.Count ? plan.config.thisMonth.level[at] : -1;
    }

    public static string? GetScrewPrefabByType(ScrewType type) => type switch
    {
        ScrewType.normal => ScrewTemplates + "NormalScrew",
        ScrewType.ice => ScrewTemplates + "IceScrew",
        ScrewType.rope => ScrewTemplates + "RopeScrew",
        ScrewType.chain => ScrewTemplates + "ChainScrew",
        ScrewType.onOff => ScrewTemplates + "OnOffScrew",
        ScrewType.key => ScrewTemplates + "KeyScrew",
        ScrewType.bomb => ScrewTemplates + "BombScrew",
        _ => null,
    };

    /// <summary>Builds a stage; a level that is missing or unfit sends the player Home with a word, and changes nothing.</summary>
    public bool InitLevel(int index)
    {
        if (DailyLevelDataSaveAndLoad.LoadDailyLevelData(index) is not { } data)
        {
            isShowUI = gameOver = true;
            clock.StopRoutines();
            GameTip.Send("DailyLevelBroken", 3);
            SceneManager.LoadScene(ShareKey.Home);
            return false;
        }
        foreach (var parent in (Node[])[OneScrews, screwHoleParent, screwBoxParent, blockParent])
        {
            foreach (var child in parent.Children.ToList())
                child.Destroy();
        }
        (isShowUI, gameOver, useExtraBox, ExtraBoxMoving, extraBoxUsedNum) = (false, false, false, true, 0);
        DailyLevelData = data;
        Hole.Init(data);
        InitScrewBoxes();
        InitBlockAndScrew(data.Blocks);
        InitClock(NowIndex * 30 + 90);
        LevelIndexShow.RaiseLevelIndexChanged();
        UpdateLevelIndexView();
        useHoleNum = 0;
        _scene.ShowBoard(Hole.Node.WorldPosition.Y);
        return true;
    }

    public void EnterNextLevel() => InitLevel(LevelIdOf(NowIndex));

    public void WinGame()
    {
        if (isShowUI)
            return;
        NowIndex++;
        if (NowIndex <= 2)
        {
            nsBanner.Show();
            return;
        }
        isShowUI = true;
        ShareClass.CloseInput = true;
        StartRoutine(StartWin());
    }

    public void LoseGame(LoseReason reason)
    {
        if (isShowUI)
            return;
        isShowUI = true;
        if (reason == LoseReason.time && ContinuePopup.Open())
            return;
        PopupManager.Instance.Show(PopupType.DailyDefeated);
    }

    public void OnContinueGame(bool isContinue)
    {
        if (!isContinue)
        {
            PopupManager.Instance.Show(PopupType.DailyDefeated);
            return;
        }
        (gameOver, isShowUI) = (false, false);
        clock.StopRoutines();
        clock.Reset();
    }

    public void KeepPlay(LoseReason reason)
    {
        (gameOver, isShowUI) = (false, false);
        switch (reason)
        {
            case LoseReason.ice:
                iceScrewList.ForEach(static screw => screw.UnFreeze());
                break;
            case LoseReason.onOff:
                onOffscrewList.ForEach(static screw => screw.UnlockOnOff());
                break;
            case LoseReason.bomb:
                bombscrewList.Where(static screw => screw.StepToBomb == 0).ToList().ForEach(static screw => screw.SecureBomb());
                break;
            case LoseReason.time:
                clock.StopRoutines();
                clock.Reset();
                break;
            case LoseReason.normal:
                break;
            default:
                return;
        }
        // A revived board whose hole row is still stuck gets one more hole, so that the continue the player paid for can go on.
        if (Hole.CheckIsGameOver())
            Hole.AddHole();
    }

    public void OnEscPressed() { }

    /// <summary>The hole item of the daily framework: the board has no use for it, and it does nothing.</summary>
    public void UseHole(bool isUse) { }

    public void InitPropStatus() => useHoleNum = 0;

    public void GetDailyLevelData(int index) =>
        DailyLevelData = DailyLevelDataSaveAndLoad.LoadDailyLevelData(index) ?? DailyLevelData;

    /// <summary>Development: wins the stage at once.</summary>
    public void WINGAME() => WinGame();

    protected override void OnCreate()
    {
        instance = this;
        AdaptScreenScale();
        OnScrewOutCompleted += CheckScrewStatus;
        OnScrewOutCompleted += DoScrewIn;
        OnOldScrewBoxMoveCompleted += SetNewScrewBox;
        this.Listen<bool>(EventKey.Game.ContinueGame, OnContinueGame);
    }

    protected override void OnStart()
    {
        if (InitLevel(LevelIdOf(NowIndex)))
            GameData.IsTodayDailyGame = true;
        // The popups that end a stage are built while the board comes on rather than in the frame that the stage ends.
        CallAfter(0.5f, static () =>
        {
            PopupManager.Instance.Preload(PopupType.DailyDefeated);
            PopupManager.Instance.Preload(PopupType.DailyClear);
        });
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void AdaptScreenScale()
    {
        var (holes, boxes) = (new Vector2(0, 3.35f), new Vector2(0, 4.58f));
        var aspect = Screen.Aspect;
        if (aspect < 0.5625f)
            (holes.Y, boxes.Y) = (holes.Y * 0.54f / aspect, boxes.Y * 0.54f / aspect);
        (screwHoleParent.Position, screwHoleParent.Depth) = (holes, -0.001f);
        screwBoxParent.Position = boxes;
        OneScrews.Position = blockParent.Position;
    }

    private void InitClock(int time)
    {
        OnScrewStartOutCheckItem -= clock.StartCountDown;
        clock.StopRoutines();
        clock.Node.SetActive(time != 0);
        if (time == 0)
            return;
        clock.InitTime(time);
        OnScrewStartOutCheckItem += clock.StartCountDown;
    }

    private void UpdateLevelIndexView()
    {
        foreach (var (index, light) in nowIndexImgs.Index())
        {
            light.KillTweens();
            light.Color = index <= NowIndex ? new Color(0, 1, 0) : new Color(0, 0.2f, 0.3f);
            light.Node.Find("Glow")?.SetActive(index <= NowIndex);
            if (index == NowIndex)
                light.FadeTo(0.05f, 1).Forever(LoopType.Yoyo);
        }
    }

    private IEnumerator<Wait> StartWin()
    {
        PopupManager.Instance.HideAll();
        yield return Wait.Seconds(0.5f);
        SoundManager.Instance.CallVibration(60);
        SoundManager.Instance.PlayOneShot(DayCheer);
        victoryParticel.StartBurst();
        yield return Wait.Seconds(0.5f);
        SoundManager.Instance.PlayOneShot(SoundKey.allComplete);
        yield return Wait.Seconds(1.5f);
        ShareClass.CloseInput = false;
        PopupManager.Instance.Show(PopupType.DailyClear);
    }

    [ResetOnBoot]
    private static void Reset() => (instance, NowIndex, TryLevel) = (null, 0, null);
}
