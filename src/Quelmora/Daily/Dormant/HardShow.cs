/*
 * Builds the warning once in the constructor and replays it with each call of StartShowHard. A
 * replay first restores the opacity and scales that the last one changed, then starts all tweens
 * together, and the final fade switches the node off.
 */
namespace Quelmora;

/// <summary>A short warning that a hard stage begins: a red band with its caption, flanked by warning signs, and arrows rising.</summary>
[Template(PrefabPath)]
public sealed class HardShow : Component
{
    public const string PrefabPath = "DailyGame/Prefabs/HardShow";
    public const float ShowTime = 1.8f, FadeTime = 0.4f;

    public CanvasGroup mainCanvas;
    public Node hardImg, hardText;
    public Node[] ups;
    public Node[] warnings;

    /// <summary>
    /// One starting scale for each arrow in ups, from the lowest to the highest; the two must keep
    /// the same length.
    /// </summary>
    private static readonly float[] UpScales = [0.8f, 0.65f, 0.4f];

    public HardShow(Node root)
    {
        root.Stretched();
        mainCanvas = root.Add(new CanvasGroup { BlocksPointer = false });
        var middle = root.Child("Middle").At(0, 120);
        ups = [.. Enumerable.Range(0, 3).Select(i => middle.Image(AssetLibrary.Sprite("DailyGame/Game/Hard/Up")).Named($"Up{i}")
            .At(0, 250 + 105 * i).Node)];
        hardImg = middle.Image(AssetLibrary.Sprite("DailyGame/Game/Hard/Band")).Named("Band").Sized(1080, 300).Node;
        hardText = middle.Label("HardStage", Ink.Outlined(Color.White, 0x7A1414), 110).Sized(640, 150).At(0, 10)
            .With(new TextGradient { startColor = Color.White, endColor = Color.Hex(0xFFD2C4) }).Node;
        warnings = [.. new[] { -420f, 420f }.Select((x, i) => middle.Image(AssetLibrary.Sprite("DailyGame/Game/Hard/Warning"))
            .Named($"Warning{i}").At(x, 10).Node)];
    }

    public void StartShowHard()
    {
        GameEntry.Sound?.PlayEffect(DailySoundKey.hard);
        mainCanvas.Alpha = 1;
        for (var i = 0; i < ups.Length; i++)
            ups[i].SetScale(UpScales[i]);
        foreach (var node in warnings.Append(hardImg).Append(hardText))
            node.SetScale(1);
        Node.SetActive(true);
        // Canvas units per world unit, so each arrow climbs by one world unit. A reference height
        // of 1920 and a camera size of 9.6 would give 100.
        var upDelta = CanvasScaler.Reference.Y / (2 * Camera.Main.Size);
        foreach (var up in ups)
        {
            var (start, scale) = (up.Y, up.Scale.X);
            // Puts the arrow back at its starting height, which the next show reads as its own
            // start.
            up.MoveYTo(start + upDelta, ShowTime).OnComplete(() => up.Y = start);
            up.ScaleTo(scale * 1.2f, ShowTime);
        }
        foreach (var warning in warnings)
            warning.ScaleTo(1.2f, ShowTime);
        hardImg.ScaleTo(1.15f, ShowTime);
        hardText.ScaleTo(1.15f, ShowTime);
        // The fade waits for the other tweens, so the node goes inactive after 1.8 + 0.4 = 2.2
        // seconds.
        mainCanvas.FadeTo(0, FadeTime).After(ShowTime).OnComplete(() => Node.SetActive(false));
    }
}
