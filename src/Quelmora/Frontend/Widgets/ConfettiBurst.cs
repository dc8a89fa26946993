/*
 * Builds three confetti systems once and keeps them hidden until StartBurst, which shows them,
 * fires the two side cannons together and starts the shower from the top just after.
 */
namespace Quelmora;

/// <summary>Confetti from both sides of the screen and from above. Its node fills the screen.</summary>
public sealed class ConfettiBurst : Component
{
    private readonly ParticleSystem left, right, top;

    public ConfettiBurst(Node root)
    {
        root.Stretched();
        var cannon = Fx.Confetti with { Burst = 45, Speed = (900, 3000) };
        left = root.Particles(cannon with { Direction = (48, 82) }).At(Anchor.Left, -30, -250).Hidden();
        right = root.Particles(cannon with { Direction = (98, 132) }).At(Anchor.Right, 30, -250).Hidden();
        top = root.Particles(Fx.Confetti with { Rate = 35, Duration = 1.4f, Area = new Vector2(1080, 40), Speed = (0, 260) })
            .At(Anchor.Top, 0, 50).Hidden();
        // Off, so that activating the nodes in StartBurst starts nothing by itself and the Play
        // calls alone set the timing.
        left.PlayOnEnable = right.PlayOnEnable = top.PlayOnEnable = false;
    }

    public void StartBurst()
    {
        foreach (var system in (ParticleSystem[])[left, right, top])
            system.Node.SetActive(true);
        left.Play();
        right.Play();
        CallAfter(0.01f, top.Play);
    }
}
