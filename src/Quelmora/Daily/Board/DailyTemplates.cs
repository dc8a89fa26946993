/*
 * Builds the node trees of the daily board in code: blocks, colour boxes, the hole row, screws,
 * rope and chain lines, and particle bursts. A builder receives a root node and hangs components
 * and children on it; Blocks and Boxes yield one path suffix and builder per variant. The screw
 * builders go through Screw, which makes the common holder and screw, and the special ones then
 * attach their own parts. Colour sprites and block-dependent orders stay open here, and Init of
 * DailyScrew or ScrewBox fills them in.
 */
namespace Quelmora;

/// <summary>The pieces of the daily board, by template path.</summary>
public static class DailyTemplates
{
    public const string Art = "DailyGame/Game/";

    /// <summary>Radius of a screw's own collider, smaller than its cover test, so that neighbours on one layer never cover each other.</summary>
    public const float ScrewRadius = 0.2f;

    /// <summary>One sprite per block shape, one template per box size.</summary>
    [Template("DailyGame/Prefabs/Blocks/Block_")]
    private static IEnumerable<(string, Action<Node>)> Blocks() => DailyBlockShapes.Ids.Select(id => (id.ToString(), (Action<Node>)(root =>
    {
        root.Tag = ShareKey.Block;
        // A kinematic body is not pulled by gravity, so the block hangs still while it keeps this
        // type.
        root.Add(new Body { Type = BodyType.Kinematic });
        root.Add(new PolygonCollider(DailyBlockShapes.Outline(id)) { Friction = 0.3f });
        var block = root.Add(new DailyBlock { sr = root.Add(new SpriteRenderer { CutByMasks = true }) });
        root.Add(new SpriteMask());
        block.rb = root.Require<Body>();
    })));

    /// <summary>
    /// Sizes 0, 1 and 2 give boxes of 2, 3 and 4 places. ScrewBox.Init gets the size back as the
    /// place count less 2, so the two must change together.
    /// </summary>
    [Template("DailyGame/Prefabs/ScrewBox/Box_")]
    private static IEnumerable<(string, Action<Node>)> Boxes() => Enumerable.Range(0, 3).Select(size => (size.ToString(), (Action<Node>)(root =>
    {
        var places = size + 2;
        var box = new ScrewBox { sr = root.Add(new SpriteRenderer { Order = 100 }) };
        for (var i = 0; i < places; i++)
        {
            // Centres the row on the box: two places sit at -0.31 and 0.31, three at -0.62, 0 and
            // 0.62. Dividing by 2f keeps the half step that even counts need.
            var point = root.Child($"Point{i}").At(0.62f * (i - (places - 1) / 2f), 0.04f);
            // The orders stack the box: body 100, holes 101, seated screw 104 to 106 from
            // ChangeScrewView, lid 107, burst 108.
            point.Add(new SpriteRenderer { Sprite = Sprite("ScrewHole/Hole"), Order = 101 });
            box.holePoint.Add(point);
        }
        // Waits hidden above the box until MoveBoxAnimate shows it and lowers it to 0.18.
        box.cover = root.Child("Lid").At(0, 0.9f).Hidden();
        box.cover.Add(new SpriteRenderer { Order = 107 });
        box.particle = root.Child("ColorBurst").Scaled(0.01f).Hidden();
        box.particle.Add(new ParticleSystem(Fx.StarBurst with { Burst = 18 }) { Order = 108 });
        root.Add(box);
    })));

    [Template(DailyGameMaster.HolesPrefab)]
    private static void Hole(Node root) => root.Add(new SpriteRenderer { Sprite = Sprite("Hole"), Order = 100 });

    [Template(DailyGameMaster.ScrewTemplates + "NormalScrew")]
    private static void NormalScrew(Node root) => Screw(root, new DailyScrew());

    [Template(DailyGameMaster.ScrewTemplates + "IceScrew")]
    private static void IceScrew(Node root)
    {
        var ice = new IceScrew();
        var screw = Screw(root, ice);
        // Makes one ice layer with 3 + n hidden shards, so Ice1 has 4 and Ice3 has 6. The calls
        // below run left to right, which makes Ice3 the first sibling and Ice1 the last.
        SpriteRenderer Layer(int n)
        {
            var layer = screw.Child($"Ice{n}").Add(new SpriteRenderer { Sprite = Sprite($"Ice/Ice{n}") });
            foreach (var i in Enumerable.Range(0, 3 + n))
            {
                // Shards stand 60 degrees apart, and each layer is turned 20 further: Ice1 starts
                // at 20, Ice2 at 40.
                var piece = layer.Node.Child($"Piece{i}").At(Angle.Direction(60 * i + 20 * n) * 0.18f).Turned(47 * i).Hidden();
                piece.Add(new SpriteRenderer { Sprite = Sprite("Ice/Shard") });
            }
            return layer;
        }
        (ice.crack3, ice.crack2, ice.crack1) = (Layer(3), Layer(2), Layer(1));
    }

    [Template(DailyGameMaster.ScrewTemplates + "OnOffScrew")]
    private static void OnOffScrew(Node root)
    {
        var onOff = new OnOffScrew { onSr = Sprite("OnOff/On"), offSr = Sprite("OnOff/Off") };
        var screw = Screw(root, onOff);
        // The slot belongs to the holder, so it stays behind when the screw leaves, while the
        // switch hangs on the screw and travels with it.
        onOff.switchHole = root.Child("Slot").Add(new SpriteRenderer { Sprite = Sprite("OnOff/Slot") });
        // Screw has already made the hole and the screw node, so index 1 puts the slot between
        // them.
        onOff.switchHole.Node.SiblingIndex = 1;
        onOff.switchOnOff = screw.Child("Switch").Add(new SpriteRenderer());
    }

    [Template(DailyGameMaster.ScrewTemplates + "BombScrew")]
    private static void BombScrew(Node root)
    {
        var bomb = new BombScrew();
        var screw = Screw(root, bomb);
        var body = screw.Child("Bomb");
        bomb.bombFuse = body.Child("Fuse").Add(new SpriteRenderer { Sprite = Sprite("Bomb/Fuse") });
        bomb.bombBase = body.Add(new SpriteRenderer { Sprite = Sprite("Bomb/Body") });
        bomb.bombTop = body.Child("Top").Add(new SpriteRenderer { Sprite = Sprite("Bomb/Top") });
        bomb.bombSpark = body.Child("Spark").At(0.3f, 0.42f).Add(new SpriteRenderer { Sprite = Sprite("Bomb/Spark") });
        bomb.bombSpark.Node.ScaleTo(1.35f, 0.12f).Forever(LoopType.Yoyo);
        bomb.whiteMask = screw.Child("Flash").Hidden().Add(new SpriteRenderer { Sprite = Sprite("Bomb/Flash"), Color = Color.Clear });
        bomb.CountDown = screw.Child("Count").At(0, -0.04f).Add(new SpriteRenderer());
        // Index n holds the digit sprite for n, from 0 through MostSteps, hence the + 1. In an
        // expression here the bare name BombScrew would mean this method, so the constant is
        // reached through the namespace.
        bomb.CountDownNums = [.. Enumerable.Range(0, global::Quelmora.BombScrew.MostSteps + 1).Select(static count => Sprite("Bomb/Digit/" + count))];
        bomb.boomParticle = screw.Child("Boom").Scaled(0.01f).Hidden().Add(new ParticleSystem(Fx.StarBurst with
        {
            Sprites = [AssetLibrary.Sprite("Fx/Puff"), AssetLibrary.Sprite("Fx/Star")],
            Colors = [Color.Hex(0xFFD257), Color.Hex(0xFF7A2E), Color.Hex(0x3B4660)],
            Burst = 30,
            Size = (40, 110),
        })
        { Order = 110 });
    }

    [Template(DailyGameMaster.ScrewTemplates + "KeyScrew")]
    private static void KeyScrew(Node root)
    {
        var key = new KeyScrew();
        var screw = Screw(root, key);
        key.keyWithRope = screw.Child("KeyRope").Add(new SpriteRenderer { Sprite = Sprite("Key/Rope") });
        key.key = screw.Child("Key").At(0.3f, -0.34f).Turned(-55).Add(new SpriteRenderer { Sprite = Sprite("Key/Key") });
        key.keyLockBottom = screw.Child("LockBottom").Add(new SpriteRenderer { Sprite = Sprite("Key/Lock") });
        key.keyLockTop = screw.Child("LockTop").At(0, 0.2f).Add(new SpriteRenderer { Sprite = Sprite("Key/Shackle") });
        key.cloudParticle = screw.Child("Cloud").Scaled(0.01f).Hidden().Add(new ParticleSystem(Fx.StarBurst with
        {
            Sprites = [AssetLibrary.Sprite("Fx/Puff")],
            Colors = [Color.White, Color.Hex(0xE8F1FF)],
            Burst = 12,
            Speed = (120, 420),
            Size = (40, 90),
        })
        { DestroyWhenDone = true });
    }

    [Template(DailyGameMaster.ScrewTemplates + "ChainScrew")]
    private static void ChainScrew(Node root)
    {
        var chain = new ChainScrew();
        chain.chain = Screw(root, chain).Child("Chain");
    }

    [Template(DailyGameMaster.ScrewTemplates + "RopeScrew")]
    private static void RopeScrew(Node root) => Screw(root, new RopeScrew());

    [Template(Quelmora.ChainScrew.RingTemplate)]
    private static void ChainRing(Node root)
    {
        root.Add(new SpriteRenderer { Sprite = Sprite("Chain/Ring") });
        // Four hidden links, evenly spaced about the centre at -0.27, -0.09, 0.09 and 0.27.
        foreach (var i in Enumerable.Range(0, 4))
            root.Child($"Link{i}").At(-0.27f + 0.18f * i, 0).Hidden().Add(new SpriteRenderer { Sprite = Sprite("Chain/Link") });
    }

    [Template(Quelmora.RopeScrew.RopeLine)]
    private static void RopeLine(Node root) =>
        root.With(new LineRenderer { Width = 0.13f, Segment = Sprite("Rope/Strand") }).Add(new Rope { dropSound = Quelmora.Rope.SnapSound });

    /// <summary>
    /// A chain line is the same Rope component as a rope line, with its own gravity and strand
    /// sprite.
    /// </summary>
    [Template(Quelmora.ChainScrew.ChainLine)]
    private static void ChainLine(Node root) =>
        root.With(new LineRenderer { Width = 0.16f, Segment = Sprite("Chain/Strand") }).Add(new Rope { gravity = 40 });

    [Template("DailyGame/Prefabs/StarBurstParticle")]
    private static void StarBurst(Node root) =>
        root.Scaled(0.01f).Add(new ParticleSystem(Fx.StarBurst with { Direction = (20, 160) }) { DestroyWhenDone = true, Order = 110 });

    /// <summary>
    /// Despite the name of its path constant, this burst throws ice shards, which the negative
    /// gravity pulls down.
    /// </summary>
    [Template(DailyGameMaster.bombParticel)]
    private static void GlassBurst(Node root) => root.Scaled(0.01f).Add(new ParticleSystem(new ParticleStyle
    {
        Sprites = [Sprite("Ice/Shard")],
        Burst = 26,
        Lifetime = (0.6f, 1.1f),
        Speed = (150, 520),
        Gravity = new Vector2(0, -1400),
        Spin = (-400, 400),
        Flutter = (0.5f, 2),
    })
    { DestroyWhenDone = true, Order = 110 });

    /// <summary>
    /// A single ring that grows from 27 to 90 (0.3 to 1 times its size) while it fades out, one
    /// order above the bursts at 110.
    /// </summary>
    [Template(DailyGameMaster.clickParticle)]
    private static void TapRing(Node root) => root.Scaled(0.01f).Add(new ParticleSystem(new ParticleStyle
    {
        Sprites = [AssetLibrary.Sprite("Fx/Ring")],
        Burst = 1,
        Lifetime = 0.35f,
        Size = 90,
        Rotation = 0,
        SizeOverLife = new Curve((0, 0.3f), (1, 1)),
        AlphaOverLife = new Curve((0, 0.8f), (1, 0)),
    })
    { DestroyWhenDone = true, Order = 111 });

    /// <summary>
    /// Prepends the board's art folder, so "Ice/Ice2" becomes "DailyGame/Game/Ice/Ice2". Art from
    /// elsewhere, such as "Fx/Puff", has to go to AssetLibrary directly.
    /// </summary>
    private static Sprite? Sprite(string name) => AssetLibrary.Sprite(Art + name);

    /// <summary>The holder with its ring, mask and hole, and under it the screw with its head, cross mark and thread.</summary>
    private static Node Screw(Node holder, DailyScrew screw)
    {
        // Opens the block's sprite, which is marked CutByMasks, at the hole. DailyScrew.Init sets
        // the mask's order range and limits it to the owning block.
        holder.Add(new SpriteMask(0.3f));
        holder.Add(new SpriteRenderer { Sprite = Sprite("Screw/Ring") });
        screw.holeSr = holder.Child("Hole").Add(new SpriteRenderer { Sprite = Sprite("Screw/Hole") });
        var node = holder.Child("Screw");
        (node.Layer, node.Depth, node.Tag) = (DailyScrew.ScrewLayer, -0.5f, ShareKey.Screw);
        // The outer node shrinks the thread's travel and the inner one undoes the scale for the
        // sprite: a local move of 1 shifts the thread by only 0.35, yet it is drawn at full size.
        screw.screwBottom = node.Child("BottomRoot").Scaled(0.35f).Child("Bottom").Scaled(1 / 0.35f);
        screw.screwBottom.Add(new SpriteRenderer());
        screw.screwTop = node.Child("Top");
        screw.screwTop.Add(new SpriteRenderer());
        screw.phillips = node.Child("Phillips");
        screw.phillips.Add(new SpriteRenderer());
        // DailyScrew.Init looks this node up by name and skips it when absent, so a rename here
        // would go unnoticed.
        node.Child("ScrewTopClickable").Add(new SpriteRenderer());
        // IsObjectOver and RemoveCollider take the first collider they find as the screw's own, so
        // keep this one first.
        node.Add(new CircleCollider(ScrewRadius));
        node.Add(screw);
        // Returns the screw rather than the holder, so that parts added by the caller rise and fly
        // with it. DailyScrew.Holder relies on the holder being its direct parent.
        return node;
    }
}
