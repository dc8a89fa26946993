namespace Quelmora;

/// <summary>
/// The controller shared by every mode played on the classic board: it turns taps into moves, keeps the undo history and serves
/// the four props. Its statics outlive the scene.
/// </summary>
public abstract partial class GameManagerBase : Component
{
    /// <summary>The 0-based index of the classic level being played, or next to be played.</summary>
    public static int level;

    /// <summary>The board as the level was loaded.</summary>
    public static LevelData levelData = new();

    /// <summary>Planks that have left the board.</summary>
    public static int completeCount;

    /// <summary>A prop was used on this level.</summary>
    public static bool useProp;

    /// <summary>The level clock's remaining whole seconds.</summary>
    public static int countDown;

    private static Hole? _unlockHole, _firstScrew, _downHole;

    public GamePanelBase baseGP = null!;
    public ParticleSystem clickPs = null!;
    public Camera mainCamera = Camera.Main;

    /// <summary>The undo history: the level as loaded, then one snapshot after every move and every screwdriver or bomb.</summary>
    public List<LevelData> record = [];

    /// <summary>Planks to bring down.</summary>
    public int target;

    /// <summary>The level has been won or has timed out.</summary>
    public bool gameover;

    public Block? downBlock;

    /// <summary>A prop mode was switched in this frame, so this frame's press is not taken as that mode's.</summary>
    public bool clickFrame;

    public bool screwdriver;
    public bool bomb;

    private bool _pressOnUi;

    /// <summary>The reward-locked hole tapped last.</summary>
    public static Hole? unlockHole { get => _unlockHole.OrNull(); set => _unlockHole = value; }

    /// <summary>The hole whose screw is lifted as the selection.</summary>
    public static Hole? firstScrew { get => _firstScrew.OrNull(); set => _firstScrew = value; }

    /// <summary>The hole under the last press.</summary>
    public static Hole? downHole { get => _downHole.OrNull(); set => _downHole = value; }

    /// <summary>Fits the camera to a screen narrower than the board was drawn for.</summary>
    public void Init()
    {
        mainCamera = Camera.Main;
        var aspect = ShareClass.screenSize.X / ShareClass.screenSize.Y;
        if (aspect < 0.562f)
            mainCamera.Size = (0.5625f - aspect) * 20 + Camera.DefaultSize;
    }

    public void OnBlockComplete()
    {
        completeCount++;
        StartRoutine(WinCheck());
    }

    /// <summary>Disarms both prop modes.</summary>
    public void CleanProp()
    {
        if (screwdriver)
            baseGP.OnScrewdriverClick(false);
        if (bomb)
            baseGP.OnBombClick(false);
        screwdriver = bomb = false;
    }

    /// <summary>Moves the selected screw into a free hole.</summary>
    public void Exchange(Hole from, Hole to)
    {
        BeforeExchange();
        from.Out();
        to.In();
        record.Add(baseGP.GetAllHoleData());
        EventManager.TriggerEvent(EventKey.Game.ScrewOut, from);
        EventManager.TriggerEvent(EventKey.Game.ScrewIn, to);
        SoundManager.Instance.PlayOneShot(SoundKey.boltDown);
        SoundManager.Instance.CallVibration(60);
    }

    public void OnLastSkinClick() => StepSkin(-1);

    public void OnNextSkinClick() => StepSkin(1);

    public virtual void OnMouseDown(Hole hole) => downHole = hole;

    public virtual void OnMouseUp(Hole? hole)
    {
        if (hole == null || downHole == null || downHole != hole)
        {
            Log.Info(hole == null ? "Mouse up hole == null" : downHole == null ? "Mouse down hole == null" : "Down hole != Up hole");
            return;
        }
        if (hole.hasKeyLock)
        {
            hole.LockTip();
            SoundManager.Instance.CallVibration(60);
            return;
        }
        if (hole.hasRewardLock)
        {
            hole.OnRewardLockClick();
            return;
        }
        DropLostSelection();
        if (firstScrew is not { } selected)
        {
            if (hole.hasScrew && hole.Select())
                firstScrew = hole;
            return;
        }
        if (selected == hole)
        {
            hole.Select();
            firstScrew = null;
            return;
        }
        if (hole.hasScrew)
        {
            selected.Cancel();
            firstScrew = hole;
            hole.Select();
            return;
        }
        if (baseGP.ScrewInCheck(hole))
            selected.Cancel();
        else
            Exchange(selected, hole);
        firstScrew = null;
    }

    public virtual void OnHoleMouseDown(Hole hole) => downHole = hole;

    public virtual void OnHoleMouseUp(Hole? hole)
    {
        if (hole == null || downHole == null)
        {
            CleanProp();
            return;
        }
        if (downHole != hole)
            return;
        screwdriver = false;
        baseGP.OnScrewdriverClick(false);
        GameData.Screwdriver--;
        GameData.ScrewdriverUseCount++;
        ReportManager.OnUseProp(nameof(PropType.Screwdriver));
        hole.Out();
        hole.OnScrewdriver();
        EventManager.TriggerEvent(EventKey.Game.Screwdriver, hole);
        EventManager.TriggerEvent(EventKey.Game.ScrewOut, hole);
        DropLostSelection();
        record.Add(baseGP.GetAllHoleData());
        SoundManager.Instance.PlayOneShot(SoundKey.screwdriver);
        SoundManager.Instance.CallVibration(60);
    }

    public virtual void OnBlockMouseDown(Block block) => downBlock = block;

    public virtual void OnBlockMouseUp(Block? block)
    {
        if (downBlock.OrNull() == null || block == null)
        {
            CleanProp();
            return;
        }
        if (downBlock != block)
            return;
        bomb = false;
        baseGP.OnBombClick(false);
        GameData.Bomb--;
        GameData.BombUseCount++;
        ReportManager.OnUseProp(nameof(PropType.Bomb));
        block.OnBomb();
        DropLostSelection();
        record.Add(baseGP.GetAllHoleData());
        SoundManager.Instance.PlayOneShot(SoundKey.bomb);
        SoundManager.Instance.CallVibration(60);
    }

    /// <summary>Called before each move, which then appends a snapshot.</summary>
    public virtual void BeforeExchange() { }

    /// <summary>Runs after each plank that has left the board, and decides when the board is won.</summary>
    public virtual IEnumerator<Wait> WinCheck()
    {
        yield break;
    }

    /// <summary>Called before an undo, which then drops the last snapshot.</summary>
    public virtual void BeforeUndo() { }

    protected override void Update()
    {
        // The scene's curtain opens input as it lifts, which can be before the board's intro is over.
        if (gameover || ShareClass.CloseInput || baseGP.InIntro)
        {
            clickFrame = false;
            return;
        }
        if (Pointer.WentDown)
            _pressOnUi = Pointer.BeganOnUi;
        if (clickFrame || !(screwdriver || bomb))
            TapPath();
        else if (!_pressOnUi)
            PropPath();
        clickFrame = false;
    }

    /// <summary>A tap acts completely on the press; a press that begins on a button or a panel never reaches the board.</summary>
    private void TapPath()
    {
        if (!Pointer.WentDown || _pressOnUi || HoleAt(Pointer.WorldPosition) is not { } hole)
            return;
        if (!Splash.FirstClick)
        {
            Splash.FirstClick = true;
            ReportManager.PlayerFirstPathNode(level, "Start");
        }
        OnMouseDown(hole);
        clickPs.Node.WorldPosition = Pointer.WorldPosition;
        clickPs.Play();
        OnMouseUp(hole);
    }

    private void PropPath()
    {
        if (screwdriver)
        {
            if (Pointer.WentDown && HoleAt(Pointer.WorldPosition) is { } pressed)
                OnHoleMouseDown(pressed);
            else if (Pointer.WentUp)
                OnHoleMouseUp(HoleAt(Pointer.WorldPosition));
            return;
        }
        var plank = BlockAt(Pointer.WorldPosition);
        if (Pointer.WentDown && plank != null)
            OnBlockMouseDown(plank);
        else if (Pointer.WentUp && plank != null)
            OnBlockMouseUp(plank);
    }

    private static Hole? HoleAt(Vector2 point) =>
        PhysicsWorld.OverlapPoint(point, Layers.Only(Hole.TapLayer)) is { } hit ? hit.Node.Get<Hole>() ?? hit.Node.Parent?.Get<Hole>() : null;

    /// <summary>The frontmost plank under the point, else the plank of the frontmost cut hole there.</summary>
    private static Block? BlockAt(Vector2 point)
    {
        var plank = PhysicsWorld.OverlapPointAll(point).Select(hit => hit.Node.Get<Block>()).OfType<Block>()
            .Aggregate((Block?)null, (best, next) => best == null || next.layer > best.layer ? next : best);
        return plank ?? PhysicsWorld.OverlapPointAll(point, Layers.Only(Block.CutLayer)).Select(hit => hit.Node.Get<BlockHole>()?.block)
            .OfType<Block>().Aggregate((Block?)null, (best, next) => best == null || next.layer > best.layer ? next : best);
    }

    /// <summary>
    /// A prop or a bomb plank that took the selected screw ends the selection, so that the next tap cannot move a screw that is gone.
    /// </summary>
    private static void DropLostSelection()
    {
        if (firstScrew is { hasScrew: false } gone)
        {
            gone.selected = false;
            firstScrew = null;
        }
    }

    private static void StepSkin(int step)
    {
        GameData.ScrewIndex = (GameData.ScrewIndex + step + ShareClass.SkinBoltCount) % ShareClass.SkinBoltCount;
        EventManager.TriggerEvent(EventKey.Data.BoltSettingChange);
    }

    [ResetOnBoot]
    private static void ResetStatics() =>
        (level, levelData, completeCount, useProp, countDown, _unlockHole, _firstScrew, _downHole) = (0, new(), 0, false, 0, null, null, null);
}
