namespace Quelmora;

/// <summary>
/// A chain group: a main screw, locked by one ring for each screw chained to it, and those screws. Tapping a chained screw breaks
/// its own chain and one ring; the main screw can be tapped once every ring is gone.
/// </summary>
public sealed class ChainScrew : DailyScrew
{
    public const string ChainLine = "DailyGame/Prefabs/Chain", RingTemplate = "DailyGame/Prefabs/ChainRing";

    /// <summary>The clank of a breaking ring, which the daily effects lack.</summary>
    public const string ChainBreakSound = "chainBreak";

    public int PairId;
    public bool IsMainChain;
    public ChainScrew? MainChain;
    public int UnlockChainNum, TotalChainNum;
    public Node chain = null!;
    public Rope? rope;
    public Node[] chains = [];

    /// <summary>The template of one ring.</summary>
    public string chainPrefab = RingTemplate;

    /// <summary>Rings already broken, so that two chained screws tapped close together each break their own.</summary>
    private int _broken;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (isScrewOut || ShareClass.CloseInput)
            return;
        if (!CanClick() || (IsMainChain && UnlockChainNum < TotalChainNum))
        {
            ClickUnableVibrate();
            return;
        }
        if (!IsMainChain)
            StartRoutine(CheckChain());
        ScrewOut();
    }

    public void InitMainChain(ChainScrew main)
    {
        MainChain = main;
        main.TotalChainNum++;
        chain.SetActive(false);
        var line = Templates.Create(ChainLine, Node);
        var renderer = line.Require<LineRenderer>();
        renderer.Order = OrderAt(1);
        Rope.LayPoints(renderer, Node.WorldPosition, main.Node.WorldPosition, 0.3f);
        rope = line.Require<Rope>();
        rope.SetStartAndEndPoint(Node, main.Node);
    }

    public void InitChain()
    {
        chains = new Node[TotalChainNum];
        var step = TotalChainNum == 0 ? 0 : 180 / TotalChainNum;
        for (var i = 0; i < TotalChainNum; i++)
        {
            var ring = Templates.Create(chainPrefab, chain);
            foreach (var sprite in ring.GetAll<SpriteRenderer>(includeInactive: true))
                sprite.Order = OrderAt(5);
            ring.Rotation = 45 + i * step;
            chains[i] = ring;
        }
    }

    /// <summary>Breaks the next unbroken ring: it shatters into links that fly off.</summary>
    public void DestroyChain()
    {
        if (_broken >= chains.Length)
            return;
        var ring = chains[_broken++];
        ring.Require<SpriteRenderer>().Enabled = false;
        foreach (var piece in ring.Children.ToList())
        {
            var right = piece.WorldPosition.X > Node.WorldPosition.X;
            var above = piece.WorldPosition.Y > Node.WorldPosition.Y;
            piece.SetParent(DailyGameMaster.instance?.OneScrews ?? Node, keepWorldPose: true);
            Debris.Burst(piece, new Vector2((right ? 0.8f : -0.8f) * Chance.Range(15, 45), (above ? 1.5f : -0.8f) * Chance.Range(20, 30)),
                0.6f, 3);
        }
        SoundManager.Instance.PlayOneShot(ChainBreakSound);
    }

    protected override IEnumerable<SpriteRenderer> ExtraParts => [];

    private IEnumerator<Wait> CheckChain()
    {
        yield return Wait.Seconds(ConstantData.ScrewOutTime / 2);
        rope.OrNull()?.DropLine();
        rope.OrNull()?.DropLine();
        if (MainChain.OrNull() is not { } main)
            yield break;
        main.UnlockChainNum++;
        yield return Wait.Seconds(ConstantData.ScrewOutTime / 2);
        main.DestroyChain();
    }
}
