/*
 * Builds the calendar's node tree in the constructor and keeps the nodes that the panel's
 * behaviour later moves, fills and fades. The dialog holds the title, the month arrows, the
 * progress ring, the day sheet and the play button. The mask, glow and flying stars hang on the
 * root instead, outside the dialog. Day cells are not made here: BuildGrid adds them under
 * dateRoot.
 */
namespace Quelmora;

[Template(PrefabPath)]
public sealed partial class CalendarPanel
{
    public const string PrefabPath = "Prefabs/Calendar/CalendarPanel", LegacyArt = "DailyGame/Legacy/";

    /// <summary>
    /// Begins with Sunday to agree with the DayOfWeek number that shifts the first day of the
    /// month.
    /// </summary>
    private static readonly string[] WeekDays = ["DailySun", "DailyMon", "DailyTue", "DailyWed", "DailyThu", "DailyFri", "DailySat"];

    public readonly Node dateRoot, progressLight, trophy;
    public readonly Image progressImage, offsetImage, mask, fullStarLight;
    public readonly Text monthText;
    public readonly ParticleSystem psRt;
    public readonly CanvasGroup rewardMask;
    public readonly LanguageText btnText;
    public readonly Node[] flystar;

    public CalendarPanel(Node root)
    {
        root.Stretched();
        root.Veil(0.6f);
        var panel = root.Dialog(980, 1700, null!, null, Tone.Gold).At(0, -20);
        monthText = panel.Find("Title/Text")!.Require<Text>();
        panel.IconButton("Left", Tone.Blue, "Back", OnLeftClick, 110).At(Anchor.Top, -410, -110);
        panel.IconButton("Right", Tone.Blue, "Next", OnRightClick, 110).At(Anchor.Top, 410, -110);

        var ring = panel.Child("Ring").At(0, 470);
        ring.Image(AssetLibrary.Sprite(LegacyArt + "Groove"));
        offsetImage = ring.Image(AssetLibrary.Sprite(LegacyArt + "Ring")).Named("Offset").Tinted(Color.White.WithAlpha(0.45f));
        progressImage = ring.Image(AssetLibrary.Sprite(LegacyArt + "Ring")).Named("Progress");
        // Both rings fill clockwise, the way PlaceMarker carries the marker round from the top.
        foreach (var fill in (Image[])[offsetImage, progressImage])
            fill.FillOrigin = FillOrigin.Clockwise;
        trophy = ring.Image(AssetLibrary.Sprite(LegacyArt + "Trophy")).Named("Trophy").At(0, 8).Node;
        rewardMask = ring.Child("Claimed").Add(new CanvasGroup());
        rewardMask.Node.Image(AssetLibrary.Sprite("DailyGame/Game/Claimed")).At(70, -70);
        progressLight = ring.Image(AssetLibrary.Sprite(LegacyArt + "Marker")).Named("Marker").Node;

        var sheet = panel.Well(880, 700).At(0, -150);
        var header = sheet.Child("WeekDays").At(0, 300);
        // Seven columns of 122 run from -366 to 366, centred on the sheet. The day root below
        // starts at the same -366, which keeps each day under its weekday.
        foreach (var (i, key) in WeekDays.Index())
            header.Label(key, Ink.Soft, 34).Sized(112, 50).At(-366 + spacingX * i, 0);
        dateRoot = sheet.Child("Days").At(-366, 220);

        var play = panel.Button("Play", Tone.Go, 520, 170, OnPlayClick).At(0, -650);
        btnText = play.Caption().Node.Add(new LanguageText { Key = "Play" });

        // Starts clear and switched off; FullStar turns it on and darkens it.
        mask = root.Child("Mask").Stretched().Add(new Image { Solid = true, Color = Color.Black.WithAlpha(0) });
        mask.Node.SetActive(false);
        var glow = root.Child("Glow").At(0, 450);
        fullStarLight = glow.Glow(400).Named("FullStarLight");
        psRt = glow.Particles(Fx.Twinkle with { Radius = (0, 30) }).Named("Sparkles");
        psRt.PlayOnEnable = false;
        // Entries 0 to 2 are the flying stars and 3 to 5 their sparkles; FlyStar pairs k with k +
        // 3.
        flystar = [.. Enumerable.Range(0, 6).Select(k => root.Icon(Art.Get(k < 3 ? "Sprites/Items/Star" : "Fx/Sparkle"), k < 3 ? 48 : 90)
            .Named($"FlyStar{k}").Hidden().Node)];
    }
}
