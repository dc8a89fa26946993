namespace Quelmora;

/// <summary>
/// Owns the board of a classic level: builds its pieces from a <see cref="LevelData"/>, plays the intro, relays every screw move to
/// the planks, answers whether a plank blocks a hole and writes the board back into a snapshot for the undo history.
/// </summary>
public partial class GamePanelBase : Component
{
    public Camera camera = Camera.Main;
    public SpriteRenderer board = null!;
    public Node root = null!;
    public Text countdown = null!;
    public UnableTip unableTip = null!;
    public Image mask = null!;
    public ParticleStyle bombParticel = BoardFx.Blast;
    public Node[] btns = [];
    public ParticleSystem[] victoryParticel = [];
    public List<Hole> holes = [];
    public List<Block> blocks = [];
    public List<Key> keys = [];

    /// <summary>A plank whose position is below this line has left the board.</summary>
    public static float bottomY = -Camera.DefaultSize;

    /// <summary>The side limit that places a fallen plank's confetti.</summary>
    public static float limitX = 5.4f;

    public float levelCameraSize = Camera.DefaultSize;
    public int UnAvailableCount;

    private Routine? _intro;

    /// <summary>While the board grows in, its planks are still without size, and a tap must not move a screw.</summary>
    public bool InIntro => _intro?.IsRunning == true;

    public void InitHole(LevelData levelData, Action? callback, bool withAnimate)
    {
        levelCameraSize = levelData.cameraSize;
        camera = Camera.Main;
        camera.Size = levelData.cameraSize * (ShareClass.screenSize.Y / CanvasScaler.Reference.Y);
        var s = levelData.cameraSize / Camera.DefaultSize;
        board.Size = new Vector2(9.3f * s, 12.35f * s);
        board.Node.Position = new Vector2(0, 0.5f * s);
        board.Sprite = Art.Get($"Sprites/Board/{GameData.BoardIndex}");
        bottomY = -levelData.cameraSize;
        limitX = 5.4f * s;

        _intro?.Stop();
        holes.ForEach(hole => hole.Node.Destroy());
        holes.Clear();
        blocks.ForEach(block => block.Node.Destroy());
        blocks.Clear();
        keys.ForEach(key => key.OrNull()?.Node.Destroy());
        keys.Clear();

        foreach (var record in levelData.holes)
        {
            var hole = Templates.Create<Hole>("Prefabs/Element/Hole", root);
            holes.Add(hole);
            hole.Init();
            hole.Node.Position = record.pos;
            hole.Node.WorldRotation = record.rot;
        }
        foreach (var index in levelData.screwIndexs)
            holes[index].hasScrew = true;
        foreach (var record in levelData.blocks)
            BuildBlock(record);
        holes.ForEach(hole => hole.SetScrew());
        foreach (var index in levelData.rewardIndexs)
            holes[index].SetRewardLock();

        if (withAnimate)
        {
            _intro = StartRoutine(Intro());
            unableTip.Node.SetActive(false);
        }
        else
        {
            blocks.ForEach(block => block.SetPhysics());
        }
        callback?.Invoke();
    }

    public void Undo(LevelData snapshot) => InitHole(snapshot, null, false);

    public Hole GetHole(int index) => holes[index];

    /// <summary>The board as it is now, fallen planks included.</summary>
    public LevelData GetAllHoleData()
    {
        var snapshot = new LevelData
        {
            cameraSize = levelCameraSize,
            holes = [.. holes.Select(hole => hole.GetConfig())],
            blocks = [.. blocks.Select(block => block.GetConfig())],
        };
        for (var i = 0; i < holes.Count; i++)
        {
            if (holes[i].rewardLock.ActiveSelf)
                snapshot.rewardIndexs.Add(i);
            if (holes[i].hasScrew)
                snapshot.screwIndexs.Add(i);
        }
        return snapshot;
    }

    /// <summary>Whether a plank that comes within 0.4 of the hole has no cut hole over it.</summary>
    public bool ScrewInCheck(Hole hole)
    {
        var point = hole.Node.WorldPosition;
        foreach (var collider in PhysicsWorld.OverlapCircleAll(point, 0.4f))
        {
            if (collider.Node.Get<Block>() is { } block && !block.IsHole(point))
                return true;
        }
        return false;
    }

    /// <summary>Counts the ticks in which no hole could take a screw, and after five of them slides in the hint.</summary>
    public void UpdateCheckNutAvailable()
    {
        foreach (var hole in holes)
        {
            if (!hole.hasKeyLock && !hole.rewardLock.ActiveSelf && !hole.hasScrew && !ScrewInCheck(hole))
            {
                if (unableTip.Node.ActiveSelf)
                    unableTip.Hide();
                UnAvailableCount = 0;
                return;
            }
        }
        if (++UnAvailableCount > 5)
            unableTip.Show();
    }

    public void UpdateTime(int seconds)
    {
        countdown.Value = seconds < 1 ? "00:00" : Clock(seconds);
        if (seconds > 10)
            return;
        countdown.KillTweens(complete: true);
        countdown.Node.KillTweens(complete: true);
        countdown.TintTo(Color.Red, 0.1f).Loops(2, LoopType.Yoyo);
        countdown.Node.ScaleTo(1.2f, 0.1f).Loops(2, LoopType.Yoyo);
        SoundManager.Instance.PlayOneShot(SoundKey.tiktok);
    }

    /// <summary>The clock counts up to its new time after the time prop.</summary>
    public void OnTimeClick(int oriTime, int newTime) =>
        Tweens.Count(countdown, oriTime, newTime, 0.5f, value => countdown.Value = Clock(value)).OnComplete(() => countdown.Value = Clock(newTime));

    public void UpdateTimeAnim(int seconds)
    {
        countdown.Node.KillTweens();
        countdown.Node.ScaleTo(0, 0.15f).OnComplete(() =>
        {
            countdown.Value = Clock(seconds);
            countdown.Node.ScaleTo(1, 0.15f);
        });
    }

    public void Complete()
    {
        SoundManager.Instance.PlayOneShot(Encouragement(GameManagerBase.level));
        SoundManager.Instance.CallVibration(60);
        foreach (var effect in victoryParticel)
        {
            effect.Node.SetActive(true);
            effect.Play();
        }
    }

    /// <summary>The win's cheer: one of six, in turn by the 0-based level.</summary>
    public static string Encouragement(int level) => $"encourage{level % 6}";

    public void OnScrewOut(Hole hole) => blocks.ForEach(block => block.OnScrewOut(hole));

    public void OnScrewIn(Hole hole)
    {
        foreach (var collider in PhysicsWorld.OverlapPointAll(hole.Node.WorldPosition, Layers.Only(Block.CutLayer)))
        {
            if (collider.Node.Get<BlockHole>() is { } cut)
                cut.block.OnScrewIn(hole);
        }
    }

    /// <summary>The blast takes the plank's shape: it bursts from all over the plank's picture, cut holes left out.</summary>
    public void OnBomb(Block block)
    {
        var (shape, scale) = (block.sr.Outline.Region, block.Node.WorldScale * Sprite.UnitsPerWorldUnit);
        Burst(block.Node.WorldPosition, block.Node.WorldRotation, bombParticel with { Origin = random => shape.PointInside(random) * scale });
    }

    public void OnScrewdriver(Hole hole) => Burst(hole.Node.WorldPosition, 0, bombParticel);

    protected override void Update()
    {
        foreach (var block in blocks)
        {
            if (block.Node.IsActive)
                block.ExeUpdate(camera);
        }
    }

    protected override void FixedUpdate()
    {
        foreach (var block in blocks)
            block.ExeFixedUpdate();
    }

    private static string Clock(int seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    private void BuildBlock(Config.Block record)
    {
        if (record.pos.Y < bottomY)
        {
            EventManager.TriggerEvent(EventKey.Game.BlockComplete);
            return;
        }
        var block = Templates.Create<Block>(BlockTemplates.Folder + record.name, root);
        block.Node.Name = record.name;
        blocks.Add(block);
        block.Init(record);
        foreach (var at in record.holes)
        {
            var cut = block.Dig(at.X, at.Y);
            var world = new Vector2(cut.X, cut.Y);
            foreach (var hole in holes)
            {
                if (Vector2.Distance(hole.Node.WorldPosition, world) < 0.1f)
                    block.Bind(hole);
            }
        }
        if (record.bomb != null)
        {
            var bomb = Templates.Create(BlockTemplates.Folder + "Bomb", root);
            bomb.SetParent(block.Node, keepWorldPose: true);
            bomb.Position = record.bomb.local;
            block.bombTran = bomb;
        }
    }

    private void Burst(Vector2 at, float rotation, ParticleStyle style)
    {
        var effect = root.Child("Burst");
        (effect.WorldPosition, effect.WorldRotation) = (at, rotation);
        var particles = effect.Effect(style, 120, playOnEnable: true);
        particles.DestroyWhenDone = true;
    }
}
