/*
 * Runs the win panel from opening to payout. OnOpen resets the parts, starts the Show routine that
 * pops them in one by one, and then raises the level counters. Update swings the pointer while
 * isPointMove is set and writes the matching amount on the ad button. Either button leads to
 * CoinBurst, which adds the coins and closes the panel, and OnClose changes to the home scene. The
 * ad button's text doubles as the stored amount, since AdAddCoin parses it.
 */
using System.Globalization;

namespace Quelmora;

/// <summary>
/// The won stage: a pointer swings over a multiplier bar, and the player takes 20 coins or, for an ad, the amount under the pointer.
/// </summary>
[Template(UIModule.PanelPath + nameof(GameWinPanel))]
public sealed partial class GameWinPanel : BasePanel
{
    public const int NormalCoins = 20;

    /// <summary>Canvas units of one unit of the pointer's swing.</summary>
    public const float BarUnit = 220;

    public Node complete = null!, newFeature = null!, Multiply = null!;
    public Button adBtn = null!, normalBtn = null!;
    public Text adBtnNum = null!;
    public Node point = null!, sideDistanceTransform = null!;
    public float sideDistance;
    public float pointMoveSpeed = 3.2f;
    public bool isPointMove;
    public bool isPointRightMove = true;
    /// <summary>
    /// Lower bounds of the bands, in swing units. They must ascend, because AdAmountAt stops at the
    /// first bound that the distance does not exceed.
    /// </summary>
    public float[] scoreDis = [0, 0.22f, 0.78f, 1.39f];
    public Image featureBar = null!;
    public Text featureBarText = null!;
    public Image featureItem = null!;
    public ConfettiBurst confettiParticles = null!;
    public ParticleSystem coinParticle = null!;
    public Node particleForceField = null!;

    /// <summary>The pointer's place on the bar, in units of its swing.</summary>
    public float PointX
    {
        get => point.X / BarUnit;
        set => point.X = value * BarUnit;
    }

    public override void OnOpen()
    {
        sideDistance = sideDistanceTransform.X / BarUnit;
        GameEntry.Sound.PlayEffect(DailySoundKey.allComplete);
        coinParticle.Stop(clear: true);
        coinParticle.Node.SetActive(false);
        particleForceField.SetActive(false);
        confettiParticles.Node.SetActive(false);
        // Has to come before LevelIndex rises, since SetUp reports the level just won. The Show
        // routine reads LevelIndex only after its waits and so sees the raised value.
        SetUp();
        if (FakeLevelTransform.IsNowTureLevel())
            GameEntry.Data.RealLevelPlayed++;
        GameEntry.Data.LevelIndex++;
        GameEntry.SDK.ReportAttribution();
    }

    public override void OnClose()
    {
        Node.SetActive(false);
        PanelMotion.ChangeScene("HomeScene");
    }

    public void NormalAddCoin()
    {
        isPointMove = false;
        // OnOpen has already raised LevelIndex, so the subtraction gives the level just won; level
        // 7 is the first to pass.
        if (GameEntry.Data.LevelIndex - 1 > 6)
            GameEntry.SDK.ShowInter();
        StartRoutine(CoinBurst(normalBtn.Node, NormalCoins));
    }

    public void AdAddCoin()
    {
        // With no ad loaded the pointer keeps swinging; the reward callback stops it in any case.
        if (GameEntry.SDK.IsRewardLoaded())
            isPointMove = false;
        GameEntry.SDK.ShowReward(() =>
        {
            isPointMove = false;
            // The amount is read when the reward arrives, after the pointer has stopped. The
            // caption must therefore stay a bare integer, or the parse throws.
            StartRoutine(CoinBurst(adBtn.Node, int.Parse(adBtnNum.Value, CultureInfo.InvariantCulture)));
        });
    }

    /// <summary>The coins that the ad would pay at a place of the pointer: the further from the middle, the fewer.</summary>
    public string AdAmountAt(float x, string shown)
    {
        // Each bound passed replaces the amount with a lower one: x = 0.5 exceeds 0 and 0.22 but
        // not 0.78, so the last pass has i = 1 and gives 2.5 × 20 = 50. Beyond 1.39 it is 30. At
        // exactly 0 no pass runs and the text passed in comes back.
        for (var i = 0; i < scoreDis.Length && Math.Abs(x) > scoreDis[i]; i++)
            shown = ((3 - 0.5f * i) * NormalCoins).ToString(CultureInfo.InvariantCulture);
        return shown;
    }

    protected override void Update()
    {
        if (!isPointMove)
            return;
        // The speed is in swing units per second, so at 3.2 one crossing of 3.6 units takes a
        // little over a second.
        var x = PointX + (isPointRightMove ? 1 : -1) * pointMoveSpeed * Clock.DeltaTime;
        // An overshoot is cut to the limit before the direction turns, so a long frame cannot
        // carry the pointer off the bar.
        if (x > sideDistance)
            (x, isPointRightMove) = (sideDistance, false);
        else if (x < -sideDistance)
            (x, isPointRightMove) = (-sideDistance, true);
        PointX = x;
        adBtnNum.Value = AdAmountAt(x, adBtnNum.Value);
    }

    private void SetUp()
    {
        // Parts wait small and inactive until Pop activates and grows them; killing old tweens
        // first keeps an earlier opening from scaling them.
        foreach (var part in (Node[])[complete, newFeature, Multiply, adBtn.Node, normalBtn.Node])
        {
            part.KillTweens();
            part.SetScale(0.2f);
            part.SetActive(false);
        }
        (isPointMove, isPointRightMove, PointX) = (false, true, 0);
        // At 0 AdAmountAt returns its second argument unchanged, so the full 60 has to be passed
        // in.
        adBtnNum.Value = AdAmountAt(0, (3 * NormalCoins).ToString(CultureInfo.InvariantCulture));
        var level = GameEntry.Data.LevelIndex;
        GameEntry.SDK.ReportEvent("LevelPassed", "Level_" + level / 100, level.ToString(CultureInfo.InvariantCulture));
        if (GameEntry.Data.IsFirstEnter)
            GameEntry.SDK.ReportEvent("LevelFirstPlay", "type", level.ToString(CultureInfo.InvariantCulture));
        StartRoutine(Show());
    }

    private IEnumerator<Wait> Show()
    {
        yield return Wait.Seconds(0.2f);
        SoundManager.Instance.CallVibration(130);
        Pop(complete, 0.34f);
        confettiParticles.Node.SetActive(true);
        confettiParticles.StartBurst();
        yield return Wait.Seconds(0.15f);
        ShowFeatureProgress();
        yield return Wait.Seconds(0.15f);
        // The swing starts only when the bar has reached full size.
        Pop(Multiply, 0.34f).OnComplete(() => isPointMove = true);
        yield return Wait.Seconds(0.15f);
        Pop(adBtn.Node, 0.34f);
        yield return Wait.Seconds(0.4f);
        // LevelIndex is already raised here, so these values mean that level 5, 15 or 26 was just
        // won.
        if (GameEntry.Data.LevelIndex is 6 or 16 or 27 && !RatePanel.HasReviewed)
            GameEntry.UI.OpenPanel<RatePanel>();
        yield return Wait.Seconds(0.8f);
        // The plain collect button comes last, about 1.85 seconds after the routine starts.
        Pop(normalBtn.Node, 0.35f);
    }

    /// <summary>How far the player is toward the next new feature. A list of feature levels that nothing fills holds none.</summary>
    private void ShowFeatureProgress()
    {
        var level = GameEntry.Data.LevelIndex;
        var features = NewFeatureNodes.Levels();
        // With no feature ahead the card stays inactive, as SetUp left it. Reading the last entry
        // as the highest needs an ascending list.
        if (features.Count == 0 || features[^1] < level)
            return;
        var k = features.FindIndex(feature => feature >= level);
        // Progress counts from the previous feature, or from level 1 before the first. With
        // features at 8 and 12, level 9 gives 1/4 and level 3 gives 2/7.
        var (numerator, denominator) = k == 0 ? (level - 1, features[0] - 1) : (level - features[k - 1], features[k] - features[k - 1]);
        featureItem.Sprite = NewFeatureNodes.Picture(k);
        featureItem.Fit = ImageFit.Contain;
        newFeature.SetActive(true);
        featureBar.FillAmount = 0;
        // The denominator is 0 when the first feature is at level 1; the bar then fills whole
        // instead of dividing by zero.
        featureBar.FillTo(denominator == 0 ? 1 : (float)numerator / denominator, 0.5f).After(0.07f)
            .OnStart(() => featureBarText.Value = $"{numerator}/{denominator}");
        newFeature.ScaleTo(1, 0.3f);
    }

    private static ValueTween Pop(Node node, float seconds)
    {
        node.SetActive(true);
        return node.ScaleTo(1, seconds);
    }

    private IEnumerator<Wait> CoinBurst(Node from, int coins)
    {
        coinParticle.Node.SetActive(true);
        coinParticle.Node.WorldPosition = from.WorldPosition;
        // Only the number of particles is capped: a reward of 60 shows 45 but still adds 60 coins.
        coinParticle.Style = coinParticle.Style with { Burst = Math.Min(coins, 45) };
        coinParticle.Play();
        yield return Wait.Seconds(0.85f);
        particleForceField.SetActive(true);
        yield return Wait.Seconds(0.5f);
        // One sound for every five coins, spread over 0.3 seconds: 20 coins give 4 sounds 0.075
        // seconds apart. Below five the loop is skipped, and so is its division.
        var ticks = coins / 5;
        for (var i = 0; i < ticks; i++)
        {
            GameEntry.Sound.PlayEffect(DailySoundKey.coinGet);
            yield return Wait.Seconds(0.3f / ticks);
        }
        GameEntry.Data.CoinNum += coins;
        yield return Wait.Seconds(0.25f);
        GameEntry.UI.ClosePanel<GameWinPanel>();
    }
}
