namespace Quelmora;

/// <summary>The daily button's two swords cross, clash with a spark and fall back, every few seconds.</summary>
public sealed class DailyBtn(Node sword1, Node sword2, ParticleSystem particle) : Component
{
    private Sequence? sq;

    protected override void OnCreate()
    {
        sq = Tweens.Sequence(this)
            .AppendInterval(5)
            .Append(sword1.RotateTo(42, 0.55f)).Join(sword2.RotateTo(-42, 0.55f))
            .AppendInterval(0.1f)
            .Append(sword1.RotateTo(0, 1).Eased(Ease.OutBounce)).Join(sword2.RotateTo(0, 1).Eased(Ease.OutBounce));
        sq.InsertCallback(5 + 0.55f + 0.1f + 0.45f, particle.Play);
        sq.Forever();
    }

    protected override void OnDestroy() => sq?.Kill(complete: true);
}
