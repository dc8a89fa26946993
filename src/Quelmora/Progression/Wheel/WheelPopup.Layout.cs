/*
 * Builds the whole wheel screen once, in the constructor, and keeps the nodes that the popup's
 * logic and routines later change. Order matters, because later siblings are drawn over earlier
 * ones: the wheel first, then the shade and upgrade mask, then hub and pointer. Only wheelRt
 * turns; the lamps, hub and pointer sit on wheelPanel and stay still. The three bottom controls
 * share one place, and the logic picks which of them shows.
 */
namespace Quelmora;

public sealed partial class WheelPopup
{
    private const float WheelSide = 780;

    private readonly Image bg, spin, pointer, levelBar, pointerLight, wheelMask, flowLight, wheelBlack, panelBg, rewardIcon;
    private readonly Text levelText, count, coinText;
    private readonly Node backRt, coinRt, titleRt, freeBtn, adBtn, tip, wheelRt, wheelPanel, pointerLightPos;
    private readonly Node rewardPanel, reward_, light, claimBtn, continueBtn;
    private readonly CanvasGroup panelGroup, rewardCG;
    private readonly ParticleSystem upgradlePs, spinPs;
    private readonly Image[] icons = new Image[8];
    private readonly Text[] counts = new Text[8];
    /// <summary>
    /// Sixteen lamps: the first 14 blink during a spin, and the last two light up from level 2 on.
    /// </summary>
    private readonly Node[] lamps;
    private readonly Material maskMaterial, flowMaterial;

    public WheelPopup(Node root)
    {
        root.Veil(0.5f);
        root.Rays(1400).Tinted(Fx.Sunlight.WithAlpha(0.22f)).Node.At(0, 60).Spin(360, 40);
        root.Panel(1000, 1180).At(0, 120);

        titleRt = root.Title("Lucky Wheel", Tone.Purple, 760).At(0, 770);
        backRt = root.IconButton("Close", Tone.Red, "Back", OnBackClick, 120).Node.At(-440, 860);
        coinText = root.Pill(300, Art.Get("Sprites/Items/Coin"));
        // The text's parent is the pill around it, so placing and growing coinRt moves the text
        // and the pill together.
        coinRt = coinText.Node.Parent!.At(340, 860);

        var barNode = root.Child("Level").At(0, 600);
        levelBar = barNode.Bar(560, 64, Tone.Purple);
        levelText = barNode.Text("", Ink.Light, 44).Sized(520, 60).At(0, 2);

        wheelPanel = root.Child("WheelPanel").Sized(WheelSide).At(0, 60);
        wheelRt = wheelPanel.Child("Wheel").Sized(WheelSide);
        bg = wheelRt.Image(RankArt.Get("Wheel0")).Sized(WheelSide);
        // The gleam of a new wheel runs over its face, under the prizes, which stay in sight while it shines.
        flowLight = wheelRt.Image(RankArt.Get("Wheel0")).Sized(WheelSide).Hidden();
        for (var slot = 0; slot < 8; slot++)
        {
            // Slot n is turned by 45 * n, so turning the wheel by -45 * n brings it upright under
            // the pointer: slot 3 sits at 135, and the wheel rests at -135.
            var spoke = wheelRt.Child($"Slot{slot}").Turned(45 * slot);
            icons[slot] = spoke.Icon(null, 130).At(0, 236);
            counts[slot] = spoke.Text("", Ink.Light, 44).Sized(170, 56).At(0, 142);
            counts[slot].Wraps = false;
        }
        // The lamps stand 22.5 degrees apart, from 11.25 to 348.75, on a circle of radius 780 *
        // 310 / 720, about 336.
        lamps = [.. Enumerable.Range(0, 16).Select(i =>
            wheelPanel.Image(RankArt.Get("Lamp")).At(Angle.Direction(11.25f + 22.5f * i) * (WheelSide * 310 / 720)).Node)];

        // Lies above the wheel and below the hub and pointer, so a finished spin darkens the
        // prizes but not those two.
        wheelBlack = wheelPanel.Image("Fx/Dot").Sized(WheelSide * 0.82f).Tinted(Color.Clear);
        wheelMask = wheelPanel.Image(RankArt.Get("Wheel1")).Sized(WheelSide);
        // A copy of its own, so the textures and values set during an upgrade stay with this
        // popup's mask.
        maskMaterial = AssetLibrary.Material("Material/WheelMask").Copy();
        wheelMask.Material = maskMaterial;
        flowMaterial = ShaderUI.FlowLight.Copy();
        flowLight.Material = flowMaterial;
        spin = wheelPanel.Image(RankArt.Get("Hub0")).Sized(190);

        // Level with the icon of the slot at the top, 236 up; the light and the star burst mark
        // the won prize there.
        pointerLightPos = wheelPanel.Child("PointerLightPos").At(0, 236);
        pointerLight = wheelPanel.Glow(300).Tinted(ShareClass.transparency);
        pointer = wheelPanel.Image(RankArt.Get("Pointer0")).At(0, WheelSide / 2 - 20);
        spinPs = wheelPanel.Particles(Fx.StarBurst).At(0, 236).Hidden();
        upgradlePs = wheelPanel.Particles(Fx.StarBurst with { Burst = 40, Speed = (600, 1600) }).Hidden();
        // The routines activate the node and then call Play, so activation alone must not start
        // the burst.
        spinPs.PlayOnEnable = upgradlePs.PlayOnEnable = false;

        // The free button, the ad button and the tip overlap; OnPopupShow activates one of them by
        // the spins used.
        freeBtn = root.Button("Spin", Tone.Go, 520, 190, OnSpinClick).Labelled("Free Spin").Node.At(0, -560);
        adBtn = root.AdButton("AdSpin", "Spin", 520, 190, OnADSpinClick).Node.At(0, -560);
        tip = root.Card(820, 150).Node.At(0, -560);
        tip.Label("Spins used up", Ink.Dark, 44).Sized(760, 110);

        rewardPanel = root.Child("RewardPanel").Stretched();
        panelGroup = rewardPanel.Add<CanvasGroup>();
        panelBg = rewardPanel.Veil(1).Tinted(Color.Hex(0x2A1406).WithAlpha(0));
        var content = rewardPanel.Child("Content");
        // Fades only the content, while panelGroup fades the whole panel, prize included.
        rewardCG = content.Add<CanvasGroup>();
        // The prize lies in a hollow of its own panel, which hides the wheel behind it.
        content.Panel(960, 1330).Named("Body").At(0, -85).Well(820, 700).At(0, 205);
        content.Title("Reward", Tone.Gold, 640).At(0, 560);
        // A child of the panel rather than of the content, so the prize grows in before the
        // content has faded in.
        reward_ = rewardPanel.Child("Reward").At(0, 120);
        light = reward_.Rays(300).Node;
        rewardIcon = reward_.Icon(null, 120);
        count = reward_.Text("", Ink.Light, 40).Sized(140, 50).At(40, -54);
        count.Wraps = false;
        claimBtn = content.AdButton("Claim", "Double", 520, 180, OnClaimClick).Node.At(0, -420);
        continueBtn = content.Button("Continue", Tone.Blue, 440, 150, OnContinueClick).Labelled("Continue").Node.At(0, -640);
        rewardPanel.SetActive(false);
    }
}
