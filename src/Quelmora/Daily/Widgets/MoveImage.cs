/*
 * Sends a picture to a point in the world and plays a particle burst when it lands.
 * CreateMoveToPos builds the node from the template and starts the flight. MoveToPos shrinks the
 * image while the node travels, and its completion callback swaps the image for the burst, plays a
 * sound and raises the coin refresh.
 */
namespace Quelmora;

/// <summary>A picture that flies into place, shrinking, and bursts there.</summary>
public sealed class MoveImage : Component
{
    public const string PrefabPath = "Prefabs/MoveImage";

    public Image image = null!;
    public ParticleSystem particle = null!;

    /// <summary>Width over height of the picture, which the image keeps.</summary>
    public float aspect = 1;

    public static MoveImage CreateMoveToPos(Sprite? sprite, Vector2 start, Node parent, Vector2 target)
    {
        var move = Templates.Create<MoveImage>(PrefabPath, parent);
        move.Node.WorldPosition = start;
        move.aspect = sprite == null ? 1 : sprite.Size.X / sprite.Size.Y;
        move.MoveToPos(sprite, target);
        return move;
    }

    public void MoveToPos(Sprite? sprite, Vector2 target)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
        // One random duration drives both tweens, so the shrinking and the flight end together.
        var seconds = Chance.Range(0.8f, 1.2f);
        image.Node.ScaleTo(0.13f, seconds).Eased(Ease.InBack);
        Node.MoveWorldTo(target, seconds).Eased(Ease.InBack).OnComplete(() =>
        {
            image.Node.Destroy();
            // The burst moves to the parent with its world pose kept, so it no longer hangs on
            // this node, and it is destroyed after a delay.
            particle.Node.SetParent(Node.Parent!, keepWorldPose: true);
            particle.Node.SetScale(1);
            particle.Play();
            Tweens.Delay(particle.Node, 2, particle.Node.Destroy);
            GameEntry.Sound?.PlayEffect(DailySoundKey.GetAward);
            CoinShow.RaiseCoinNumChanged();
        });
    }

    protected override void OnCreate()
    {
        image = Node.GetInChildren<Image>() ?? throw new InvalidOperationException("A moving picture needs an image.");
        particle = Node.GetInChildren<ParticleSystem>() ?? throw new InvalidOperationException("A moving picture needs its burst.");
    }

    [Template(PrefabPath)]
    private static void Build(Node root)
    {
        root.Sized(160);
        // OnCreate looks up the image and the particles and throws without them, so the template
        // has to build both.
        root.Image((Sprite?)null).Named("Image");
        root.Particles(Fx.StarBurst).Node.SetActive(true);
        root.Add(new MoveImage());
    }
}
