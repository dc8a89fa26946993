/*
 * Builds the node tree behind the Hole template, from which the board creates a hole for each
 * record. The root's wide collider catches taps, while the narrower one on the Screw child belongs
 * to the screw's physical body and is switched on and off with it. Sprite orders put the nut over
 * the screw and the locks over both.
 */
namespace Quelmora;

// A hole: the socket in the board, and over it the screw with its thread, nut, locks and glow.
public sealed partial class Hole
{
    [Template("Prefabs/Element/Hole")]
    private static void Build(Node root)
    {
        root.Layer = TapLayer;
        root.Add(new CircleCollider(0.6f));
        root.Child("Socket").Add(new SpriteRenderer { Sprite = Art.Get("Sprites/Board/Hole"), Order = 1 });
        // Order 149 lies just below the 150 and 151 that OnPropClick gives the screw, thread and
        // nut, so the glow stays behind them.
        var light = root.Child("Light").Add(new SpriteRenderer { Sprite = Art.Get("Sprites/Element/Glow"), Size = new Vector2(1.9f), Order = 149 });
        var thread = root.Child("Thread").Add(new SpriteRenderer { Order = 50 });
        thread.Node.Y = 0.05f;
        var screw = root.Child("ScrewHead").Add(new SpriteRenderer { Order = 50 });
        screw.Node.Y = SeatedY;
        var nut = root.Child("Nut").Add(new SpriteRenderer { Order = 51 });
        var body = root.Child("Screw");
        body.Tag = ShareKey.Screw;
        // Kinematic, so gravity and contacts do not move the screw.
        var rb2d = body.Add(new Body { Type = BodyType.Kinematic });
        body.Add(new CircleCollider(0.36f) { Friction = 0 });
        var rewardLock = root.Child("RewardLock");
        rewardLock.Add(new SpriteRenderer { Sprite = Art.Get("Sprites/Element/RewardLock"), Order = 52 });
        var lockMask = root.Child("KeyLock");
        var nutLock = lockMask.Add(new SpriteRenderer { Sprite = Art.Get("Sprites/Element/KeyLock"), Order = 52 });
        var hole = root.Add(new Hole
        {
            nut = nut,
            screw = screw,
            thread = thread,
            rb2d = rb2d,
            rewardLock = rewardLock,
            ad = rewardLock,
            lockMask = lockMask,
            nutLock = nutLock,
            light = light,
            movePs = root.Effect(BoardFx.Turn, 53),
        });
        // Added last because it needs the finished hole to point back to.
        body.Add(new Screw { hole = hole });
    }
}
