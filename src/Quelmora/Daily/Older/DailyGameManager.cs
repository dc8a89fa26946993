namespace Quelmora;

/// <summary>
/// The older daily mode: a classic board of the legacy calendar's day, played against a move count for one to three stars. An undo
/// gives a move back.
/// </summary>
public sealed class DailyGameManager : GameManagerBase
{
    public const string RecordKey = "DailyLevelRecord";

    public DailyPanel dp = null!;
    public bool saveData;
    public DailyLevelRecord dRecord = new();

    public override void BeforeExchange()
    {
        dRecord.moves++;
        dp.SetStep(dRecord.moves);
    }

    public override IEnumerator<Wait> WinCheck()
    {
        if (gameover || completeCount != target)
            yield break;
        gameover = true;
        Prefs.DeleteKey(RecordKey);
        EventManager.TriggerEvent(EventKey.Data.GameClear);
        yield return Wait.Seconds(2);
        dp.Complete();
        SoundManager.Instance.PlayOneShot(SoundKey.allComplete);
        yield return Wait.Seconds(1.5f);
        PopupManager.Instance.Show(PopupType.DailyClear);
    }

    public override void BeforeUndo()
    {
        dRecord.moves--;
        dp.SetStep(dRecord.moves);
    }

    /// <summary>Starts the board of <see cref="GameManagerBase.level"/> afresh. A level that the folder lacks is refused.</summary>
    public bool GameInit()
    {
        if (LevelCopy() is not { } copy)
            return false;
        gameover = false;
        completeCount = 0;
        EventManager.TriggerEvent(EventKey.Data.GamePlay);
        levelData = copy;
        dRecord = new DailyLevelRecord { record = record, moves = 0, date = CalendarData.Instance.SelectDayToInt() };
        record.Clear();
        record.Add(levelData);
        target = levelData.blocks.Count;
        dp.Init(levelData);
        dp.SetStep(0);
        return true;
    }

    public void OnMovesAddClick()
    {
        dRecord.moves += 5;
        dp.SetStep(dRecord.moves);
    }

    public void OnResetClick()
    {
        if (ShareClass.CloseInput || gameover || LevelCopy() is not { } copy)
            return;
        AdManager.interType = InterType.DailyReset;
        AdManager.Instance.TryShowInterstitial();
        levelData = copy;
        record.Clear();
        record.Add(levelData);
        dRecord.moves = 0;
        dp.Init(levelData);
        dp.SetStep(0);
    }

    protected override void OnCreate()
    {
        Init();
        baseGP = dp;
        this.Listen<PropType>(EventKey.Game.ClickProp, OnUseProp);
        this.Listen(EventKey.Game.BlockComplete, OnBlockComplete);
    }

    protected override void OnStart()
    {
        if (GameInit())
            dp.EnterAnim();
    }

    private static LevelData? LevelCopy()
    {
        var levels = GameData.levels;
        if (level >= 0 && level < levels.Count)
            return Json.Read<LevelData>(Json.Write(levels[level]));
        Log.Warning($"There is no classic record {level} for the older daily mode.");
        return null;
    }

    /// <summary>The day's play: the undo history, the day as year × 10000 + month × 100 + day, and the moves made.</summary>
    [Serializable]
    public sealed class DailyLevelRecord
    {
        public List<LevelData> record = [];
        public int date;
        public int moves;
    }
}
