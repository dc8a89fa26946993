namespace Quelmora;

/// <summary>
/// One of the two skin-unlock bars on the result popups: where its counter stands between two thresholds, and what one more newest
/// win would make of it.
/// </summary>
public sealed record SkinTrack(bool Screw, int Counter, int Band, int Begin, int End, bool Complete)
{
    public static SkinTrack Theme => Of(false, GameData.ThemeUnlockLevel);

    public static SkinTrack ScrewSkin => Of(true, GameData.ScrewUnlockLevel);

    public IReadOnlyList<int> Thresholds => Screw ? ShareClass.SkinScrewUnlockLevel : ShareClass.SkinBGUnlockLevel;

    /// <summary>The fill before the win.</summary>
    public float Fill => Complete ? 1 : (Counter - Begin) / (float)(End - Begin);

    /// <summary>The fill after one more win, or -1 for a complete bar.</summary>
    public float Target => Complete ? -1 : (Counter - Begin + 1) / (float)(End - Begin);

    public string Progress => Complete ? $"{Thresholds[^1]}/{Thresholds[^1]}" : $"{Counter}/{End}";

    public string Reach => Complete ? "" : $"{LanguageService.Get("Reaching Level")} {End}";

    /// <summary>The skin the bar leads to; a complete bar shows the last.</summary>
    public int IconIndex => Complete ? Thresholds.Count - 1 : Band + 1;

    /// <summary>The win completes this band and offers its skin.</summary>
    public bool Reaches => !Complete && Counter + 1 == End;

    public Sprite? Icon => Picture(IconIndex);

    /// <summary>The same preview that the theme popup shows for that skin.</summary>
    public Sprite? Picture(int skin) => (Screw ? SkinArt.ScrewPreview : SkinArt.ThemePreview).At(skin);

    /// <summary>Counts a newest win on the counter that this bar shows.</summary>
    public void Advance()
    {
        if (Complete)
            return;
        if (Screw)
            GameData.ScrewUnlockLevel = Counter + 1;
        else
            GameData.ThemeUnlockLevel = Counter + 1;
    }

    private static SkinTrack Of(bool screw, int counter)
    {
        var thresholds = screw ? ShareClass.SkinScrewUnlockLevel : ShareClass.SkinBGUnlockLevel;
        if (counter >= thresholds[^1])
            return new SkinTrack(screw, counter, thresholds.Count - 1, thresholds[^1], thresholds[^1], true);
        var band = 0;
        while (band + 1 < thresholds.Count && thresholds[band + 1] <= counter)
            band++;
        return new SkinTrack(screw, counter, band, thresholds[band], thresholds[band + 1], false);
    }
}

/// <summary>The nodes of one skin bar, as the result popups lay it out.</summary>
public sealed class SkinBar
{
    public CanvasGroup cg = null!;
    public Image progress = null!;
    public Text progressText = null!;
    public Text reachText = null!;
    public Node mask = null!;
    public Image icon = null!;

    public static SkinBar Create(Node parent, string name, string titleKey, float y)
    {
        var card = parent.Card(820, 230).Named(name).At(0, y).Node;
        var bar = new SkinBar { cg = card.Add(new CanvasGroup()) };
        var plate = card.Child("Icon").Sized(170).At(Anchor.Left, 110, 0);
        bar.icon = plate.Icon(null, 160);
        bar.mask = plate.Image(Art.Get("Sprites/Element/Done")).Sized(110).At(45, -45).Node;
        card.Label(titleKey, Ink.Dark, 40).Sized(420, 54).Aligned(Anchor.Left).At(Anchor.Left, 430, 62);
        bar.reachText = card.Text("", Ink.Soft, 34).Sized(300, 48).Aligned(Anchor.Right).At(Anchor.Right, -175, 62);
        bar.progress = card.Bar(560, 64, Tone.Gold);
        var groove = bar.progress.Node.Parent!.At(Anchor.Left, 490, -20);
        bar.progress.Node.Child("Glow").Stretched().Add(new Image { Sprite = Art.Get("Fx/Glow"), Color = Fx.Sunlight.WithAlpha(0) });
        bar.progressText = groove.Text("", Ink.Light, 40).Sized(400, 56);
        return bar;
    }

    /// <summary>Shows the bar as it stands, without changing anything.</summary>
    public void Show(SkinTrack track)
    {
        progress.FillAmount = track.Fill;
        progressText.Value = track.Progress;
        reachText.Value = track.Reach;
        mask.SetActive(track.Complete);
        icon.Sprite = track.Icon;
    }

    public Image Glow => progress.Node.Children[0].Require<Image>();
}
