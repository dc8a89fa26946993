namespace Quelmora;

/// <summary>One hole cut into a plank: a collider that the screw-in relay finds, and the rim drawn around it.</summary>
public sealed class BlockHole : Component
{
    public SpriteRenderer sr = null!;
    public SpriteMask sm = null!;
    public Block block = null!;

    public void SetLayer(int order)
    {
        sr.Order = order + 1;
        sm.FrontOrder = order + 1;
        sm.BackOrder = order - 1;
    }

    public void Bind(Block owner) => block = owner;

    [Template(Block.HoleTemplate)]
    private static void Build(Node root)
    {
        root.Layer = Block.CutLayer;
        root.Add(new CircleCollider(0.58f));
        var rim = root.Add(new SpriteRenderer { Sprite = Art.Get("Sprites/Element/CutRim"), Size = new Vector2(1.3f) });
        root.Add(new BlockHole { sr = rim, sm = root.Add(new SpriteMask(0.58f)) });
    }
}
