namespace Quelmora;

/// <summary>
/// A plank pinned to the backboard by the screws under its cut holes. Two or more pins hold it still, one lets it swing on a hinge,
/// none lets it fall; once it has left the board it is counted and switched off.
/// </summary>
public class Block : Component, ICollisionListener
{
    /// <summary>Physics layer of the cut holes, which the screw-in relay finds planks by.</summary>
    public const int CutLayer = 15;

    public const string HoleTemplate = "Prefabs/Element/BlockHole";

    public PlankGraphic sr = null!;
    public Body rb2d = null!;
    public string bholeTemplate = HoleTemplate;
    public PlankLook[] sprites = [];
    public int layer = 2;
    public Hinge? hinge;
    public List<Hole> holes = [];
    public List<BlockHole> bholes = [];
    public bool hasBomb;
    public Node? bombTran;
    public bool extraForce;

    private PolygonCollider? _pc2d;
    private Vector2 _size;

    public PolygonCollider pc2d => _pc2d ??= Node.Require<PolygonCollider>();

    /// <summary>The radius of a cut hole in world units.</summary>
    protected virtual float CutRadius => 0.58f;

    /// <summary>The path of the next cut hole: the first is path 1.</summary>
    protected virtual int NextCutPath => bholes.Count;

    public void Init(Config.Block record)
    {
        holes.Clear();
        bholes.Clear();
        extraForce = false;
        hasBomb = record.bomb != null;
        layer = record.layer;
        sr.Order = 2 * layer + 6;
        sr.Look = sprites[layer];
        Node.Layer = layer + 6;
        _size = BlockShapes.SizeOf(Node.Name, record.size);
        Node.Position = record.pos;
        Node.WorldRotation = record.rot;
        Node.Scale = new Vector2(record.scale.X, record.scale.Y);
        if (Node.Name == BlockShapes.Rect)
            pc2d.SetPath(0, BlockShapes.RectOutline(record.size));
    }

    /// <summary>Cuts a hole at a point of the plank and answers where it lies in the world.</summary>
    public Vector3 Dig(float x, float y)
    {
        var scale = Node.Scale;
        var cut = Templates.Create<BlockHole>(bholeTemplate, Node);
        cut.Node.Position = new Vector2(x, y);
        cut.Node.Scale = new Vector2(1 / scale.X, 1 / scale.Y);
        cut.SetLayer(2 * layer + 6);
        cut.block = this;
        bholes.Add(cut);
        var radius = new Vector2(CutRadius / scale.X, CutRadius / scale.Y);
        Vector2[] polygon = [.. Enumerable.Range(0, 12).Select(i => new Vector2(x + float.SinPi(i / 6f) * radius.X, y + float.CosPi(i / 6f) * radius.Y))];
        pc2d.SetPath(NextCutPath, polygon);
        sr.Cuts.Add((new Vector2(x, y), radius));
        var world = cut.Node.WorldPosition;
        return new Vector3(world, 0);
    }

    public void Bind(Hole hole)
    {
        if (hole.hasScrew)
            holes.Add(hole);
    }

    public void OnScrewOut(Hole hole)
    {
        if (holes.Remove(hole) && Node.IsActive)
            SetPhysics();
    }

    public void OnScrewIn(Hole hole)
    {
        holes.Add(hole);
        if (Node.IsActive)
            SetPhysics();
    }

    /// <summary>Settles the plank by its pins at the end of this frame, however many moves the frame made.</summary>
    public void SetPhysics() => StartRoutine(SettleAtEndOfFrame());

    public bool IsHole(Vector2 point) => bholes.Exists(cut => Vector2.Distance(cut.Node.WorldPosition, point) <= 0.02f);

    public void OnBomb()
    {
        foreach (var hole in holes.ToList())
            hole.OnBomb();
        EventManager.TriggerEvent(EventKey.Game.Boom, this);
        SoundManager.Instance.PlayOneShot(SoundKey.bomb);
        SoundManager.Instance.CallVibration(60);
    }

    /// <summary>Lifts the plank above the bomb mode's dark mask, or puts it back.</summary>
    public void OnBombClick(bool on)
    {
        var order = on ? layer + 102 : 2 * layer + 6;
        sr.Order = order;
        bholes.ForEach(cut => cut.SetLayer(order));
        if (bombTran?.Get<SpriteRenderer>() is { } bomb)
            bomb.Order = order + 2;
    }

    public Config.Block GetConfig() => new()
    {
        pos = Node.Position,
        layer = layer,
        rot = Angle.Normalize(Node.WorldRotation),
        scale = new Vector3(Node.Scale, 1),
        size = _size,
        name = Node.Name,
        holes = [.. bholes.Select(cut => cut.Node.Position)],
        bomb = hasBomb && bombTran != null ? new Config.Bomb { local = bombTran.Position } : null,
    };

    public PlankLook GetSprite() => sr.Look;

    public void SetBomb(Node bomb) => bombTran = bomb;

    public List<Hole> GetHoles() => holes;

    /// <summary>A plank that balances above its last screw, or falls straight down, is pushed away from the middle.</summary>
    public void ExeFixedUpdate()
    {
        if (!extraForce || !rb2d.IsRunning)
            return;
        var speed = Math.Abs(rb2d.Velocity.X);
        if (speed > 0.5f)
            return;
        var push = Node.WorldPosition.X < 0 ? ShareClass.LeftForce : ShareClass.RightForce;
        rb2d.Velocity += Tool.Remap(0.5f, 0, 0.01f, 1, speed) * push;
    }

    /// <summary>A plank below the bottom line and out of view has left the board.</summary>
    public void ExeUpdate(Camera camera)
    {
        if (Node.WorldPosition.Y >= GamePanelBase.bottomY || sr.IsVisibleFrom(camera))
            return;
        Node.SetActive(false);
        EventManager.TriggerEvent(EventKey.Game.BlockComplete);
        SoundManager.Instance.PlayOneShot(SoundKey.blockComplete);
        SoundManager.Instance.CallVibration(60);
        var x = Node.WorldPosition.X;
        var effect = Templates.Create("Prefabs/Game/CompletePS", Node.Parent);
        var (limitX, bottomY) = (GamePanelBase.limitX, GamePanelBase.bottomY);
        (effect.WorldPosition, effect.Rotation) = x < -limitX ? (new Vector2(0.5f - limitX, bottomY), -25f)
            : x > limitX ? (new Vector2(limitX - 0.5f, bottomY), 25f)
            : (new Vector2(x, bottomY), 0f);
    }

    public void OnCollision(Node other, Vector2 point)
    {
        if (hasBomb)
        {
            if (other.Tag == ShareKey.Block && other.Get<Block>() is { } plank)
            {
                SpendBomb();
                plank.OnBomb();
            }
            else if (other.Tag == ShareKey.Screw && other.Parent?.Get<Hole>() is { } hole)
            {
                SpendBomb();
                hole.OnBomb();
            }
            return;
        }
        var (toward, velocity) = (point - other.WorldPosition, rb2d.Velocity);
        if (toward == Vector2.Zero || velocity == Vector2.Zero || Vector2.Dot(toward, velocity) < 0
            || Vector2.Dot(velocity, Vector2.Normalize(toward)) < 1)
            return;
        if (other.Tag == ShareKey.Block)
            SoundManager.Instance.PlayOneShot(SoundKey.blockBlock);
        else if (other.Tag == ShareKey.Screw)
            SoundManager.Instance.PlayOneShot(SoundKey.blockScrew);
    }

    private void SpendBomb()
    {
        bombTran?.SetActive(false);
        hasBomb = false;
    }

    private IEnumerator<Wait> SettleAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        if (holes.Count == 1)
        {
            var pin = holes[0].Node.WorldPosition;
            extraForce = pin.Y < Node.WorldPosition.Y;
            rb2d.Type = BodyType.Dynamic;
            var anchor = (pin - Node.WorldPosition).Rotated(-Node.WorldRotation) / Node.WorldScale;
            if (hinge.OrNull() is { } existing)
                (existing.Through, existing.Anchor) = (holes[0].rb2d, anchor);
            else
                hinge = Node.Add(new Hinge(anchor) { Through = holes[0].rb2d });
        }
        else
        {
            hinge.OrNull()?.Remove();
            hinge = null;
            rb2d.Type = holes.Count == 0 ? BodyType.Dynamic : BodyType.Kinematic;
            extraForce = holes.Count == 0;
        }
    }
}

/// <summary>A plank whose outline already has an inner edge: its cut holes are wider and come after that edge.</summary>
public sealed class Ring : Block
{
    protected override float CutRadius => 0.65f;

    protected override int NextCutPath => bholes.Count + 1;
}
