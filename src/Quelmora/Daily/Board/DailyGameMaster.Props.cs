namespace Quelmora;

// The three props of the daily board, and the taps that reach the board itself.
public sealed partial class DailyGameMaster
{
    /// <summary>The layers whose objects hammer mode makes untappable: the screws and what lies with them.</summary>
    private const int HammerBlind = 1 << DailyScrew.ScrewLayer | 1 << (DailyScrew.ScrewLayer + 1);

    /// <summary>The burst of a block that the hammer destroys.</summary>
    public const string bombParticel = "DailyGame/Prefabs/GlassBurst";

    /// <summary>The dark overlay of hammer mode.</summary>
    public Node Mask => _scene.Mask;

    /// <summary>The controls that stay usable above the overlay in hammer mode.</summary>
    public Node[] btns => _scene.HammerControls;

    public void OnTimeClick()
    {
        GameData.Time--;
        GameData.TimeUseCount++;
        ReportManager.OnUseProp(nameof(PropType.Time));
        clock.PropAddTime(30);
    }

    public void OnScrewDriverClick()
    {
        GameData.Screwdriver--;
        GameData.ScrewdriverUseCount++;
        ReportManager.OnUseProp(nameof(PropType.Screwdriver));
        Hole.AddHole();
        SoundManager.Instance.PlayOneShot(SoundKey.screwdriver);
    }

    public void OnBombClick()
    {
        if (useHammerBtn)
            UnUseHammer();
        else
            UseHammer();
    }

    public void UseHammer()
    {
        useHammerBtn = true;
        Mask.SetActive(true);
        _scene.ShowHammerHint(true);
        Pointer.WorldLayers &= ~HammerBlind;
        foreach (var control in btns)
            control.HighlightGR(DrawOrder.Hud + 5);
    }

    public void UnUseHammer()
    {
        useHammerBtn = false;
        Mask.SetActive(false);
        _scene.ShowHammerHint(false);
        Pointer.WorldLayers |= HammerBlind;
        foreach (var control in btns)
            control.Recover();
    }

    /// <summary>The tap effect, played where the board is tapped.</summary>
    public const string clickParticle = "DailyGame/Prefabs/TapRing";

    public void OnPointerDown(PointerEventData eventData) => OnPointerClick(eventData);

    /// <summary>A tap on the board: in hammer mode it strikes the block under it; else a screw under glass hears of it and the tap sparkles.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (ShareClass.CloseInput)
            return;
        var point = eventData.WorldPosition;
        if (!useHammerBtn)
        {
            _scene.TapEffect(point);
            ScrewUnder(point)?.OnPointerDown(eventData);
            return;
        }
        if (PhysicsWorld.OverlapPoint(point, Pointer.WorldLayers & ~HammerBlind)?.Node.GetInParents<DailyBlock>() is not { } block)
            return;
        block.DestroyBlockByHammer(point);
        UnUseHammer();
        SoundManager.Instance.PlayOneShot(SoundKey.bomb);
        SoundManager.Instance.CallVibration(60);
        GameData.Bomb--;
        GameData.BombUseCount++;
    }

    /// <summary>A bursting glass block: shards of its colour where it stood.</summary>
    public void BurstGlass(DailyBlock block)
    {
        var burst = Templates.Create(bombParticel, OneScrews);
        (burst.WorldPosition, burst.WorldRotation) = (block.Node.WorldPosition, block.Node.WorldRotation);
        var shards = burst.Require<ParticleSystem>();
        shards.Style = shards.Style with
        {
            Colors = [Color.Hex(DailyPalette.Light(block.Color)), Color.Hex(DailyPalette.Body(block.Color)), Color.White],
            Size = (0.78f * 30, 30),
            Area = block.sr.Bounds.Size * 70,
        };
        GameEntry.Sound.PlayEffect(DailySoundKey.GlassBreak);
    }

    /// <summary>The screw seen under a point, nearest to the viewer, even if glass lies over it.</summary>
    private DailyScrew? ScrewUnder(Vector2 point) => screwList
        .Where(screw => screw.IsAlive && !screw.isScrewOut && Vector2.Distance(screw.Node.WorldPosition, point) <= ConstantData.ScrewSize)
        .MinBy(screw => screw.Node.WorldDepth);
}
