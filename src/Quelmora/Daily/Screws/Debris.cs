namespace Quelmora;

/// <summary>A broken-off piece that flies from a push under gravity, shrinks, and is gone.</summary>
public sealed class Debris : Component
{
    private const float Gravity = 9.81f, StepSeconds = 0.02f;

    private Vector2 _velocity;

    /// <summary>Frees a piece and gives it one physics step of a force.</summary>
    public static void Burst(Node piece, Vector2 force, float shrinkTo, float lifetime)
    {
        piece.SetActive(true);
        var debris = piece.Get<Debris>() ?? piece.Add<Debris>();
        debris._velocity = force * StepSeconds;
        piece.ScaleTo(piece.Scale * shrinkTo, lifetime * 0.8f);
        Tweens.Delay(piece, lifetime, piece.Destroy);
    }

    protected override void Update()
    {
        _velocity.Y -= Gravity * Clock.DeltaTime;
        Node.WorldPosition += _velocity * Clock.DeltaTime;
        Node.Rotation += _velocity.X * 120 * Clock.DeltaTime;
    }
}
