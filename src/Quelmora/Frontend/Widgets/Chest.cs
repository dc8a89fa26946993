namespace Quelmora;

/// <summary>A chest of the calendar, with the light behind it and its label.</summary>
public sealed class Chest(ParticleSystem openPS, Node lightImg, Node textObj) : Component
{
    public void DoLight()
    {
        lightImg.KillTweens(complete: true);
        lightImg.SetActive(true);
        lightImg.Spin(359, 8);
    }

    /// <summary>Flies to a point of the world, rattles, bursts open and is gone. Showing it again is up to the caller.</summary>
    public IEnumerator<Wait> DoChestAnimate(Vector2 targetPos)
    {
        yield return Wait.Seconds(0.2f);
        lightImg.SetActive(false);
        textObj.SetActive(false);
        Node.ScaleTo(1.75f, 0.8f);
        yield return Wait.For(Node.MoveWorldTo(targetPos, 0.8f));
        yield return Wait.For(Node.PunchRotation(10, 1.5f, vibrato: 6));
        openPS.Play();
        yield return Wait.Seconds(0.7f);
        Node.SetActive(false);
    }

    protected override void OnCreate() => lightImg.SetActive(false);
}
