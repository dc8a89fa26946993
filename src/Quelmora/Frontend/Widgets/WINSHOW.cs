/*
 * Builds the banner's parts once, then replays their entrance on each enabling. OnEnable folds
 * every part to nothing and starts Enter, which brings them in one after another and leaves
 * endless motions running. OnDisable folds them again, which also ends those motions.
 */
namespace Quelmora;

/// <summary>The win banner: a title on a plank, a crown, four trumpets and turning light, entering each time it becomes active.</summary>
[Template("Prefabs/Widget/WinShow")]
public sealed class WINSHOW : Component
{
    private readonly Node Light, left1, left2, right1, right2, Crrow, Title;
    private readonly Node[] stars;

    public WINSHOW(Node root)
    {
        Light = root.Rays(860).Named("Light").Node;
        var starRoot = Light.Child("Star");
        // The stars hang on the light, so they turn and grow with it. Their distances repeat as
        // 270, 325 and 380; star 4, for one, sits at 192 degrees and 325 units.
        stars = [.. Enumerable.Range(0, 8).Select(i => starRoot.Image("Fx/Sparkle").At(Angle.Direction(45 * i + 12) * (270 + i % 3 * 55)).Node)];

        var trumpets = root.Child("Trumpet");
        (left1, left2) = (Trumpet("left1", -1, 38), Trumpet("left2", -1, 14));
        (right1, right2) = (Trumpet("right1", 1, 38), Trumpet("right2", 1, 14));
        Crrow = root.Image("Sprites/Widgets/Crown").Named("Crrow").Node;
        Title = root.Title("Well done!", Tone.Gold);

        Node Trumpet(string name, int side, float degrees)
        {
            // The arm turns and scales about its inner end, with the picture 190 units out. The
            // mirroring is on the picture, so scaling the arm evenly does not undo it.
            var arm = trumpets.Child(name).At(side * 130, 20).Turned(side * degrees);
            arm.Image("Sprites/Widgets/Trumpet").At(side * 190, 0).Scaled(side, 1);
            return arm;
        }
    }

    private IEnumerable<Node> Parts => [Light, left1, left2, right1, right2, Crrow, Title, .. stars];

    protected override void OnEnable()
    {
        Fold();
        // Fold resets only the scale, so the crown would otherwise start from the height where it
        // last hovered.
        Crrow.Position = Vector2.Zero;
        StartRoutine(Enter());
    }

    protected override void OnDisable() => Fold();

    private static void Grow(params Node[] trumpets) => Array.ForEach(trumpets, node => node.ScaleTo(1, 0.6f).Eased(Ease.OutBack));

    private static void Blow(params Node[] trumpets) =>
        Array.ForEach(trumpets, node => node.ScaleTo(0.95f, 0.35f).Eased(Ease.InOutSine).Forever(LoopType.Yoyo));

    private void Fold()
    {
        foreach (var part in Parts)
        {
            // Tweens go first, or a running one would scale the part up again.
            part.KillTweens();
            part.SetScale(0);
        }
    }

    /// <summary>
    /// Counted from enabling, the title comes at 0.15 seconds, the light, stars and crown at 0.25,
    /// the left trumpets at 0.35 and the right ones at 0.55. Blowing starts at 0.85 and 1.05, so
    /// the two sides pulse out of step.
    /// </summary>
    private IEnumerator<Wait> Enter()
    {
        yield return Wait.Seconds(0.15f);
        Title.ScaleTo(1, 0.2f).Eased(Ease.OutBack);
        yield return Wait.Seconds(0.1f);
        foreach (var star in stars)
        {
            star.ScaleTo(0.6f, 1.3f).After(Chance.Range(0, 1.5f)).Forever(LoopType.Yoyo);
            star.RotateTo(Chance.Range(180, 300), 8).Eased(Ease.Linear).Forever();
        }
        Light.ScaleTo(1, 0.3f);
        Light.Spin(360, 11);
        Crrow.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        Crrow.MoveTo(new Vector2(0, 133), 0.35f).Eased(Ease.OutBack);
        yield return Wait.Seconds(0.1f);
        Crrow.MoveYTo(146, 1.5f).Forever(LoopType.Yoyo);
        Grow(left1, left2);
        yield return Wait.Seconds(0.2f);
        Grow(right1, right2);
        yield return Wait.Seconds(0.3f);
        Blow(left1, left2);
        yield return Wait.Seconds(0.2f);
        Blow(right1, right2);
    }
}
