/*
 * Builds the popup once: two tabs, the daily banner with its timer, bar and chest, the scrolling
 * list, and the chest's reward panel. The banner and the list share one body, and the tab handlers
 * hide the banner or inset the list to make room for it. Badge and timer texts sit inside a parent
 * node, so code that moves or hides the whole piece goes through that parent.
 */
namespace Quelmora;

public sealed partial class AchievementPopup
{
    /// <summary>Room above the list for the daily bar and chest.</summary>
    private const float DailyTop = 350;

    private readonly Node viewRt, dailyReward, starRt, boxRt;
    private readonly ScrollView list;
    private readonly Button dailyTab, achievementTab;
    private readonly Text dailyFlag, achievementFlag, dailyProgressText, dailyTimerText;
    private readonly Image dailyProgress;
    private readonly DailyReward drPanel;
    private readonly ParticleSystem starParticle;

    public AchievementPopup(Node root)
    {
        var panel = root.Dialog(1020, 1800, "Achievements", OnBackClick, Tone.Blue).At(0, -10);
        dailyTab = panel.Tab("DailyTab", "Daily Goals", 440, OnDailyClick);
        dailyTab.Node.At(-230, 680);
        dailyFlag = dailyTab.Node.Badge();
        achievementTab = panel.Tab("AchievementTab", "Achievements", 440, OnAchievementClick);
        achievementTab.Node.At(230, 680);
        achievementFlag = achievementTab.Node.Badge();

        var body = panel.Well(940, 1500).At(0, -130);
        dailyReward = body.Child("DailyReward").Sized(940, DailyTop).At(Anchor.Top, 0, -DailyTop / 2);
        var banner = dailyReward.Card(900, 320).Node.At(0, 0);
        banner.Image(Art.Ui("CardGold")).Sized(900, 320);
        var timer = banner.Pill(420, Art.Icon("Clock"), 80);
        timer.Node.Parent!.At(-190, 95);
        dailyTimerText = timer;
        var bar = banner.Child("Bar").At(-110, -50);
        dailyProgress = bar.Bar(580, 76, Tone.Gold);
        dailyProgressText = bar.Text("", Ink.Light, 44).Sized(540, 64).At(0, 2);
        // Where the star of a daily claim lands; the burst below plays there on arrival and not
        // whenever the banner is switched on.
        starRt = bar.Child("StarEnd").At(-270, 0);
        starParticle = bar.Particles(Fx.StarBurst with { Burst = 14 });
        starParticle.PlayOnEnable = false;
        // Splits the 580 wide bar into fifths of 116 from its left edge at -290, so the stars
        // stand at -174, -58, 58 and 174. The fifth step is the bar's end, where the chest is.
        foreach (var step in Enumerable.Range(1, 4))
            bar.Image(Art.Get("Sprites/Items/Star")).Sized(52).Node.At(-290 + 116 * step, 46);
        boxRt = dailyReward.Child("Box");
        boxRt.Glow(300);
        boxRt.Image(RankArt.Get("Chest")).Sized(220, 171).Node.At(0, -10);
        boxRt.Image(RankArt.Get("ChestLid")).Sized(232, 104).Node.At(0, 62);

        viewRt = body.Child("View").Stretched();
        list = ScrollView.AddTo(viewRt);

        // Created on the root after the dialog, so it lies over the tabs and the list.
        drPanel = DailyReward.Create(root);
    }
}
