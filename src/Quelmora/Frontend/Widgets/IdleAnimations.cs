/*
 * Holds small idle motions that work alone and share no state. Those of the daily button, gift
 * box, shop and wheel each build one endless sequence in OnStart. DoRotate instead advances its
 * angle frame by frame, and HDRFade starts its tween on enabling and kills it on disabling.
 */
namespace Quelmora;

/// <summary>A pen ticks off four marks on the daily button, again and again.</summary>
public sealed class AniamteDaily(Image[] click, Image pen) : Component
{
    /// <summary>
    /// A joined mark starts along with the pen's move, plus its own delay: the first three appear
    /// at 0, 0.25 and 0.5 seconds of the one-second stroke. They fade out in the same order, so the
    /// next round begins with none showing.
    /// </summary>
    protected override void OnStart() => Tweens.Sequence(this)
        .AppendInterval(1.7f).AppendCallback(() => pen.Color = ShareClass.transparency)
        .Append(pen.FadeTo(1, 0.3f)).AppendInterval(0.7f)
        .Append(pen.Node.MoveTo(new Vector2(40, 7), 1)).Join(Mark(0, 1, after: 0)).Join(Mark(1, 1, 0.25f)).Join(Mark(2, 1, 0.5f))
        .AppendInterval(0.3f)
        .Append(pen.Node.MoveTo(new Vector2(12, -1), 0.5f)).Join(Mark(3, 1, 0.25f))
        .AppendInterval(5)
        .Append(pen.FadeTo(0, 0.4f)).Join(Mark(0, 0, 0)).Join(Mark(1, 0, 0.1f)).Join(Mark(2, 0, 0.2f)).Join(Mark(3, 0, 0.3f))
        .AppendInterval(1)
        .Forever();

    private ValueTween Mark(int index, float alpha, float after) => click[index].FadeTo(alpha, 0.25f).After(after);
}

/// <summary>A gift box shuts its lid, rattles and opens again.</summary>
public sealed class AnimatePack(Node box, Node cover) : Component
{
    protected override void OnStart() => Tweens.Sequence(this)
        .AppendInterval(2).Append(cover.RotateTo(-1, 0.5f))
        .AppendInterval(3).Append(box.ShakePosition(new Vector2(4), 0.5f))
        .AppendInterval(3).Append(cover.RotateTo(12, 0.5f))
        .Forever();
}

/// <summary>Rattles its node every seven seconds.</summary>
public sealed class AnimateShop : Component
{
    protected override void OnStart() => Tweens.Sequence(this).AppendInterval(6.5f).Append(Node.ShakePosition(new Vector2(2), 0.5f)).Forever();
}

/// <summary>A little wheel spins with its bulbs taking turns, then flashes them all twice.</summary>
public sealed class AnimateWheel(Node round, Node[] lights) : Component
{
    /// <summary>
    /// Which half of the bulbs is dark: 0 for the even ones, 1 for the odd ones.
    /// </summary>
    private int count;

    protected override void OnStart()
    {
        // The wheel rests for five seconds, then makes five full turns by second 10. The ten flips
        // fall at 5, 5.5 and so on to 9.5; being even in number, they bring count back to where it
        // began.
        var cycle = Tweens.Sequence(this).Insert(5, round.RotateBy(-1800, 5)).Forever();
        for (var flip = 0; flip < 10; flip++)
            cycle.InsertCallback(5 + flip * 0.5f, Flip);
        foreach (var (time, lit) in (ReadOnlySpan<(float, bool)>)[(10.5f, true), (11, false), (11.5f, true), (12, false)])
            cycle.InsertCallback(time, () => Light(_ => lit));
    }

    private void Flip()
    {
        count = (count + 1) % 2;
        Light(bulb => bulb % 2 != count);
    }

    private void Light(Func<int, bool> isLit)
    {
        for (var i = 0; i < lights.Length; i++)
            lights[i].SetActive(isLit(i));
    }
}

/// <summary>Turns its node steadily.</summary>
public sealed class DoRotate : Component
{
    /// <summary>Degrees per second.</summary>
    public int rotateSpeed { get; init; } = 45;

    protected override void Update() => Node.Rotation = Angle.Normalize(Node.Rotation + rotateSpeed * Clock.DeltaTime);
}

/// <summary>Makes a picture glow and dim while it is active.</summary>
public sealed class HDRFade(Image img) : Component
{
    private Material _material = null!;

    /// <summary>
    /// A copy, so that the glow does not show on other pictures using the same material.
    /// </summary>
    protected override void OnCreate() => img.Material = _material = (img.Material ?? ShaderUI.HDR).Copy();

    protected override void OnEnable()
    {
        // The yoyo swings from the present value, so each run must begin from the same colour.
        _material.SetColor("_Color", Color.White);
        // The random delay keeps several glowing pictures out of step.
        _material.DoIntensity(1.5f, 1.5f).Eased(Ease.InQuad).After(Chance.Range(0, 1.5f)).Forever(LoopType.Yoyo);
    }

    protected override void OnDisable() => _material.KillTweens();
}
