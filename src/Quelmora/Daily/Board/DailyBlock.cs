namespace Quelmora;

/// <summary>
/// A glass block pinned by screws. Two or more hold it still, one lets it swing about that screw, none lets it fall; once it has
/// left the view it bursts into stars and is gone.
/// </summary>
public sealed class DailyBlock : Component
{
    /// <summary>A block that has lost its last screw falls on a layer of its own, through the blocks that still hang.</summary>
    public const int FallingLayer = 17;

    public List<DailyScrew> screws = [];
    public Body rb = null!;
    public SpriteRenderer sr = null!;
    public Hinge? joint;
    public int Layer;
    public ColorEnum Color;

    private bool _falling;

    public void OnScrewOut(DailyScrew screw)
    {
        screws.Remove(screw);
        CheckPhysics();
    }

    /// <summary>The bomb prop's hammer: the block bursts, and its screws stay where they were, pinning nothing.</summary>
    public void DestroyBlockByHammer(Vector2 pos)
    {
        var frags = DailyGameMaster.instance!.OneScrews.Child("FragRoot");
        frags.SetScale(0.22f);
        foreach (var screw in screws)
        {
            screw.OwnerBlock = null;
            screw.Node.SetParent(frags, keepWorldPose: true);
        }
        screws.Clear();
        DailyGameMaster.instance.BurstGlass(this);
        Node.Destroy();
    }

    protected override void OnStart() => CheckPhysics();

    private void CheckPhysics()
    {
        if (screws.Count == 1)
        {
            var last = screws[0];
            joint ??= Node.Add(new Hinge(Node.WorldToLocal(last.Node.WorldPosition)));
            if (last.Node.Parent?.Parent?.Name.Contains("Block", StringComparison.Ordinal) == true)
            {
                var under = DailyGameMaster.instance!.OneScrews;
                if (last.type == ScrewType.bomb)
                {
                    under = under.Child("OneBomb");
                    under.SetScale(0.22f);
                }
                last.Node.SetParent(under, keepWorldPose: true);
            }
            MakeDynamic();
        }
        else if (screws.Count == 0)
        {
            joint?.Remove();
            joint = null;
            // A block let go by its last screw falls; one that never had a screw stays where it was put.
            if (rb.Type == BodyType.Dynamic)
                Node.Layer = FallingLayer;
            if (!_falling)
                StartRoutine(CheckDestroy());
            _falling = true;
        }
    }

    private void MakeDynamic()
    {
        rb.Type = BodyType.Dynamic;
        (rb.AngularDrag, rb.LinearDrag, rb.GravityScale) = (0.3f, 0.2f, 0.8f);
    }

    private IEnumerator<Wait> CheckDestroy()
    {
        while (sr.IsVisibleFrom(Camera.Main))
            yield return Wait.Seconds(0.1f);
        var bottom = Camera.Main.View.Min.Y;
        var stars = Templates.Create("DailyGame/Prefabs/StarBurstParticle", DailyGameMaster.instance!.OneScrews);
        stars.WorldPosition = new Vector2(Node.WorldPosition.X, bottom);
        GameEntry.Sound.PlayEffect(DailySoundKey.GlassBreak);
        Node.Destroy();
    }
}

/// <summary>Keeps the edge's light steady while its block turns, for the edge shader.</summary>
public sealed class EdgeLight : Component
{
    public Material? m_Material;

    protected override void OnCreate() => m_Material = Node.Get<SpriteRenderer>()?.Material;

    protected override void Update() => m_Material?.SetFloat("_RotationAngle", Node.WorldRotation);
}

/// <summary>A shadow that follows its block.</summary>
public sealed class BlockShadow : Component
{
    public Node? ownerBlock;
    public Vector3 offset = new(-0.041f, -0.03f, 0);

    protected override void LateUpdate()
    {
        if (ownerBlock is not { IsAlive: true } owner)
        {
            Node.Destroy();
            return;
        }
        Node.WorldPosition = owner.WorldPosition + new Vector2(offset.X, offset.Y);
        Node.WorldRotation = owner.WorldRotation;
    }
}
