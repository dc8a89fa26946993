/*
 * Builds the nodes that Templates.Create hands out for planks, their bombs and the confetti of a
 * plank leaving the board; Block.Init later gives each plank its record's place, layer and look.
 */
namespace Quelmora;

// The plank templates, one for each shape, and the pieces that come with planks.
public static class BlockTemplates
{
    public const string Folder = "Prefabs/Element/";

    [Template(Folder)]
    private static IEnumerable<(string, Action<Node>)> Planks() =>
        BlockShapes.Names.Select(name => (name, (Action<Node>)(root => Build(root, name))));

    private static void Build(Node root, string name)
    {
        root.Tag = ShareKey.Block;
        // A rect starts as a unit square until Block.Init sets path 0 from its record. PathsOf
        // copies the outline, so holes cut in one plank do not reach the next.
        var outline = root.Add(new PolygonCollider(BlockShapes.PathsOf(name, Vector2.One)) { Friction = 0.35f, Bounciness = 0.05f, Density = 1.2f });
        var body = root.Add(new Body { Type = BodyType.Kinematic, LinearDrag = 1.1f, AngularDrag = 2f, GravityScale = 2 });
        var picture = root.Add(new PlankGraphic { Outline = outline });
        // A ring's path 1 is its inner edge, so its first cut has to go to path 2.
        var block = name == BlockShapes.Ring ? new Ring() : new Block();
        (block.sr, block.rb2d, block.sprites) = (picture, body, PlankLook.ForBoard(GameData.BoardIndex));
        root.Add(block);
    }

    [Template(Folder + "Bomb")]
    private static void Bomb(Node root) =>
        root.Add(new SpriteRenderer { Sprite = Art.Get("Sprites/Items/Bomb"), Size = new Vector2(0.95f), Order = 60 });

    [Template("Prefabs/Game/CompletePS")]
    private static void CompleteEffect(Node root)
    {
        var effect = root.Effect(BoardFx.Complete, 60, playOnEnable: true);
        effect.DestroyWhenDone = true;
        // Outlasts the confetti, whose particles live at most 1.3 seconds.
        root.Add(new DestroyAfter(3));
    }

    /// <summary>Takes a finished effect's node away.</summary>
    private sealed class DestroyAfter(float seconds) : Component
    {
        protected override void OnStart() => CallAfter(seconds, Node.Destroy);
    }
}
