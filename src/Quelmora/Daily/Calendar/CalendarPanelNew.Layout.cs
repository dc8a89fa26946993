/*
 * Builds the month panel's node tree once, in the constructor, and keeps the nodes that are
 * changed later. The constructor lays out the weekday header, an empty root for the days, the
 * progress bar and the play buttons, then calls BuildChest three times and BuildRewardPanel once.
 * Clicks go straight to the On...Click handlers of the class. Whatever depends on the month is
 * left blank here: BuildGrid adds the day cells, and UpdateRewardInfo places the chests and fills
 * in the progress text.
 */
namespace Quelmora;

public sealed partial class CalendarPanelNew
{
    public readonly Node dateRoot, normalBtn, buyBtn, rePlayBtn;
    public readonly Text monthText, rewardProcess;
    public readonly Node btnText;
    public readonly Image process, mask;
    public readonly Chest[] chests;
    public readonly RewardPanel rewardPanel = new();

    private static readonly string[] WeekDays = ["DailySun", "DailyMon", "DailyTue", "DailyWed", "DailyThu", "DailyFri", "DailySat"];

    /// <summary>
    /// Both are cleared by CheckShowReward for each chest. The first stops a second advert payment
    /// for the same chest, the second stops the closing steps from running twice.
    /// </summary>
    private bool _doubled, _closing;

    public CalendarPanelNew(Node root, Action close)
    {
        var panel = root.Dialog(980, 1560, null!, close, Tone.Blue).At(0, -20);
        monthText = panel.Find("Title/Text")!.Require<Text>();
        var sheet = panel.Well(880, 760).At(0, 250);
        var header = sheet.Child("WeekDays").At(0, 330);
        foreach (var (i, key) in WeekDays.Index())
            header.Label(key, Ink.Soft, 34).Sized(112, 50).At(-360 + spacingX * i, 0);
        // This is the centre of the Sunday column: the header starts at the same -360 and steps by
        // the same spacingX, so cells placed by BuildGrid stand under their weekday.
        dateRoot = sheet.Child("Days").At(-360, 250);

        var bar = panel.Child("Progress").At(0, -275);
        bar.Label("DailyCalendarProgress", Ink.Dark, 40).Sized(560, 56).At(-110, 100).Aligned(Anchor.Left);
        rewardProcess = bar.Text("", Ink.Dark, 44).Sized(220, 56).At(260, 100).Aligned(Anchor.Right);
        process = bar.Bar(700, 56, Tone.Go).Named("Fill");
        process.FillOrigin = FillOrigin.Left;
        // The chests hang on the bar's frame, not on the fill, so that UpdateRewardInfo can place
        // them as fractions of the full width.
        var chestRow = process.Node.Parent!.Child("Chests").Stretched();
        chests = [.. Enumerable.Range(0, 3).Select(i => BuildChest(chestRow, i))];

        // The three button groups share one place, and UpdateButtonStatus shows just one of them
        // for the selected day.
        normalBtn = panel.Child("Normal").At(0, -520);
        var play = normalBtn.Button("Play", Tone.Go, 520, 170, OnPlayClick);
        play.Caption().With(new LanguageText { Key = "Play" });
        btnText = play.Face().Find("Text")!;
        buyBtn = panel.Child("Buy").At(0, -520);
        buyBtn.AdButton("AdPlay", "Play", 380, 170, OnAdPlayClick).At(-210, 0);
        buyBtn.Button("CoinPlay", Tone.Gold, 380, 170, OnCoinPlayClick).At(210, 0).Caption(PastDayPrice.ToString(), Art.Get("Sprites/Items/Coin"));
        rePlayBtn = panel.Child("Replay").At(0, -520);
        rePlayBtn.Button("Replay", Tone.Blue, 520, 170, OnRePlayClick).Labelled("DailyReplay");
        rePlayBtn.SetActive(false);

        mask = root.Child("ChestMask").Stretched().With(new PointerTarget()).Add(new Image { Solid = true, Color = Color.Clear });
        BuildRewardPanel(root.Child("RewardPanel").Stretched());
    }

    private Chest BuildChest(Node row, int index)
    {
        var node = row.Child($"Chest{index}").At(Anchor.Left, 0, 14).Sized(130);
        var light = node.Rays(260).Named("Light").Node;
        node.Icon(AssetLibrary.Sprite(DateItemNew.Art + $"Chest{index}"), 130);
        var label = node.Child("Index").At(0, -86);
        // The last chest stands for the whole month, whose length varies, so UpdateRewardInfo
        // writes its number.
        label.Text(index switch { 0 => "10", 1 => "20", _ => "" }, Ink.Light, 36).Sized(120, 48);
        var burst = node.Particles(Fx.StarBurst);
        // UpdateRewardInfo switches chest nodes on and off, which must not set off the burst.
        burst.PlayOnEnable = false;
        return node.Add(new Chest(burst, light, label));
    }

    private void BuildRewardPanel(Node go)
    {
        rewardPanel.go = go;
        rewardPanel.cg = go.Add(new CanvasGroup());
        rewardPanel.bg = go.Veil(0.8f);
        rewardPanel.reward = go.Child("Reward").At(0, 220);
        rewardPanel.light = rewardPanel.reward.Rays(300).Named("Light").Node;
        rewardPanel.icon = rewardPanel.reward.Icon(Art.Coins(3), 140).Node;
        rewardPanel.count = rewardPanel.reward.Text("", Ink.Gold, 50).Sized(200, 60).At(50, -60);
        var buttons = go.Child("Buttons").At(0, -260);
        // A second group lets the buttons fade in after the reward, while cg fades the whole
        // panel.
        rewardPanel.rewardCG = buttons.Add(new CanvasGroup());
        buttons.Label("DailyChestOpened", Ink.Light, 52).Sized(860, 80).At(0, 190);
        rewardPanel.claimBtn = buttons.AdButton("ChestDouble", "DailyDouble", 460, 170, OnClaimClick).At(0, 0).Node;
        rewardPanel.continueBtn = buttons.Button("ChestContinue", Tone.Blue, 460, 150, OnContinueClick).Labelled("Continue").At(0, -200).Node;
        go.SetActive(false);
    }
}
