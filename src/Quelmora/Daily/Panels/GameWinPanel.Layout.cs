/*
 * Builds the nodes of the win panel: the title with its stars, the feature progress card, the
 * multiplier bar with its pointer, the two coin buttons and the coin particles. Places on the bar
 * are given in units of the pointer's swing and scaled by BarUnit, so labels, end mark and pointer
 * agree with the amounts that AdAmountAt works out.
 */
using System.Globalization;

namespace Quelmora;

public sealed partial class GameWinPanel
{
    public GameWinPanel(Node root)
    {
        UIType = UIType.PopUp;
        root.Stretched();
        root.Veil(0.65f);
        var cheer = root.Child("Confetti");
        confettiParticles = cheer.Add(new ConfettiBurst(cheer));

        root.Panel(940, 860).Named("Body").At(0, -230);
        complete = root.Child("Complete").At(0, 560);
        complete.Rays(760).Node.Spin(360, 12);
        complete.Title("WinTitle", Tone.Go, 760);
        // The middle star is larger, higher and upright; the outer two stand at x -150 and 150,
        // turned by 15 and -15.
        for (var i = 0; i < 3; i++)
            complete.Icon(Art.Get("Sprites/Items/Star"), i == 1 ? 150 : 120).At(-150 + 150 * i, i == 1 ? 150 : 120).Node.Rotation = 15 - 15 * i;

        newFeature = root.Card(760, 190).Named("NewFeature").At(0, 250).Node;
        featureItem = newFeature.Icon(null, 140).At(-280, 0);
        newFeature.Label("WinNewFeature", Ink.Dark, 40).Sized(460, 60).At(70, 45);
        featureBar = newFeature.Bar(460, 56, Tone.Go).Tinted(Color.White);
        featureBar.Node.Parent!.At(70, -30);
        featureBar.FillOrigin = FillOrigin.Left;
        featureBarText = featureBar.Node.Parent!.Text("", Ink.Light, 36).Sized(300, 50);

        Multiply = root.Child("Multiply").Sized(840, 220).At(0, -20);
        Multiply.Image(AssetLibrary.Sprite("DailyGame/Game/Multiply")).At(0, -20);
        // The first four bounds repeat scoreDis and the last is the end of the swing; change them
        // together, or a label will stand over a band that pays another amount.
        var bands = new[] { 0f, 0.22f, 0.78f, 1.39f, 1.8f };
        for (var i = 0; i < 4; i++)
        {
            // The middle of a band: for i = 1 it is (0.22 + 0.78) / 2 × 220 = 110, so ×2.5 stands
            // at -110 and 110. Band 0 lies across the centre and gets a single label at 0.
            var x = (bands[i] + bands[i + 1]) / 2 * BarUnit;
            var label = "×" + (3 - 0.5f * i).ToString(CultureInfo.InvariantCulture);
            foreach (var side in i == 0 ? [0f] : (float[])[-x, x])
                Multiply.Text(label, Ink.Light, 36).Sized(i == 0 ? 96 : 130, 56).At(side, -20).Wraps = false;
        }
        // OnOpen divides this node's X by BarUnit to get the swing limit, here 396 / 220 = 1.8.
        sideDistanceTransform = Multiply.Child("Side").At(1.8f * BarUnit, 0);
        point = Multiply.Image(AssetLibrary.Sprite("DailyGame/Game/Pointer")).Named("Pointer").At(0, 30).Node;

        adBtn = root.Button("AdCoins", Tone.Go, 560, 170, AdAddCoin).At(0, -300);
        adBtnNum = adBtn.Caption("", Art.Icon("Film"));
        adBtn.Face().Icon(Art.Get("Sprites/Items/Coin"), 80).At(210, 12);
        normalBtn = root.Button("Collect", Tone.Blue, 420, 140, NormalAddCoin).At(0, -500);
        normalBtn.Caption(NormalCoins.ToString(CultureInfo.InvariantCulture), Art.Get("Sprites/Items/Coin"));

        particleForceField = root.Child("CoinTarget").At(Anchor.Top, -300, -120);
        coinParticle = root.Particles(new ParticleStyle
        {
            Sprites = [Art.Get("Sprites/Items/Coin")],
            Burst = NormalCoins,
            Lifetime = (1.6f, 2.2f),
            Size = (60, 80),
            Speed = (500, 1100),
            Drag = 3,
        });
        // CoinBurst activates the node before it places it and sets the burst size, so activation
        // alone must not start the particles.
        coinParticle.PlayOnEnable = false;
        coinParticle.Attractor = particleForceField;
        coinParticle.Node.SetActive(false);
    }
}
