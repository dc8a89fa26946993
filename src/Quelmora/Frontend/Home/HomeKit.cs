namespace Quelmora;

/// <summary>The parts that only Home is made of.</summary>
public static class HomeKit
{
    private const float Side = 168;

    /// <summary>An illustrated tile with its caption below. The picture is the face's child named after its file.</summary>
    public static Node Feature(this Node parent, string name, string key, Tone tone, string picture, Action click)
    {
        var button = parent.BareButton(name, Side, Side + 44, click);
        var face = button.Face();
        face.Image(Art.Get($"Sprites/Home/Tile{tone}")).Sized(Side).At(0, 22);
        face.Icon(Art.Get(picture), Side * 0.78f).At(0, 30);
        face.Label(key, Ink.Light, 40).Sized(Side + 50, 56).At(0, -Side / 2 - 6).Wraps = false;
        return button.Node;
    }
}

/// <summary>Rocks its node to and fro every so often.</summary>
public sealed class Sway(float degrees, float every) : Component
{
    protected override void OnEnable() => Tweens.Sequence(Node).AppendInterval(every)
        .Append(Node.PunchRotation(degrees, 0.9f, vibrato: 5)).Forever();

    protected override void OnDisable() => Node.KillTweens(complete: true);
}

/// <summary>Makes its node jump now and then, squashing as it lands.</summary>
public sealed class Hop(float every) : Component
{
    protected override void OnEnable()
    {
        var y = Node.Y;
        Tweens.Sequence(Node).AppendInterval(every)
            .Append(Node.MoveYTo(y + 22, 0.22f)).Append(Node.MoveYTo(y, 0.28f).Eased(Ease.OutBounce))
            .Append(Node.PunchScale(new Vector2(0.12f, -0.1f), 0.35f, vibrato: 4)).Forever();
    }

    protected override void OnDisable() => Node.KillTweens(complete: true);
}
