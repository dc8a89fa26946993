namespace Quelmora;

public sealed partial class DailyClearPopup
{
    public Node reward = null!;
    public CanvasGroup rewardTextCG = null!;
    public DailyClearReward[] rewards = [];

    private readonly Node _panel, _claimRow, _replayNote;
    private readonly Button claimButton, continueButton;

    public DailyClearPopup(Node root)
    {
        Templates.Create("Prefabs/Widget/WinShow", root).At(0, 640);
        _panel = root.Dialog(900, 1000, "DailyComplete", null, Tone.Go).At(0, -120);
        _panel.Label("DailyCompleteTip", Ink.Dark, 48).Sized(760, 120).At(0, 290);
        reward = _panel.Child("Reward").At(0, 40);
        var well = reward.Well(560, 330);
        var tile = well.Child("Tile");
        var light = tile.Rays(460).Named("Light").Node;
        var icon = tile.Icon(Art.Coins(1), 230).At(0, 10);
        var count = tile.Text("x20", Ink.Gold, 80).Sized(260, 100).At(130, -110);
        var claimed = tile.Image(AssetLibrary.Sprite("DailyGame/Game/Claimed")).Named("Claimed").At(120, -80).Node;
        rewards = [tile.Add(new DailyClearReward(light, icon, count, claimed))];
        var caption = reward.Child("Caption").At(0, -210);
        rewardTextCG = caption.Add(new CanvasGroup());
        caption.Label("DailyRewardToday", Ink.Soft, 40).Sized(760, 60);

        _claimRow = _panel.Child("Buttons").At(0, -370);
        claimButton = _claimRow.AdButton("Claim", "DailyDouble", 400, 160, OnClaimClick).At(-215, 0);
        continueButton = _claimRow.Button("Continue", Tone.Blue, 400, 160, OnContinueClick).Labelled("Continue").At(215, 0);
        _replayNote = _panel.Label("DailyReplayNote", Ink.Soft, 40).Sized(760, 60).At(0, -240).Node;
    }

    /// <summary>The day's reward: the claim button grows, the tile bounces in, its light turns, and the coins shine out.</summary>
    private IEnumerator<Wait> EnterAnim()
    {
        Prepare(claim: true);
        claimButton.Node.SetActive(true);
        claimButton.Interactable = true;
        claimButton.Node.KillTweens();
        claimButton.Node.SetScale(0);
        yield return Wait.Seconds(ShareClass.PopupDuration);
        claimButton.Node.ScaleTo(1, 0.5f).Eased(Ease.InCubic);
        yield return Wait.Seconds(0.5f);
        claimButton.Node.Pulse();
        RevealReward();
        yield return Wait.Seconds(0.05f);
        rewards[0].icon.Node.SetScale(0.6f);
        rewards[0].icon.Node.ScaleTo(1, 1.5f).Eased(Ease.OutElastic);
        yield return Wait.Seconds(0.4f);
        rewards[0].Play();
        yield return Wait.Seconds(2);
        continueButton.Node.ScaleTo(1, 0.3f);
    }

    /// <summary>A replayed day pays nothing: the tile shows its claimed mark, and only the way Home is offered.</summary>
    private IEnumerator<Wait> EnterWithoutReward()
    {
        Prepare(claim: false);
        claimButton.Node.SetActive(false);
        _replayNote.SetScale(0);
        RevealReward();
        yield return Wait.Seconds(ShareClass.PopupDuration + 0.6f);
        _replayNote.ScaleTo(1, 0.3f);
        continueButton.Node.ScaleTo(1, 0.3f);
    }

    private void Prepare(bool claim)
    {
        reward.SetActive(true);
        _replayNote.SetActive(!claim);
        rewardTextCG.Alpha = 0;
        continueButton.Node.SetScale(0);
        continueButton.Node.X = claim ? 215 : 0;
        var tile = rewards[0];
        tile.countText.Value = "x" + Reward;
        tile.Node.Scale = new Vector2(1, 1.4f);
        if (claim)
            tile.Claim();
        else
            tile.Claimed();
    }

    private void RevealReward()
    {
        rewardTextCG.FadeTo(1, 0.5f);
        rewardTextCG.Node.Y = -260;
        rewardTextCG.Node.MoveYTo(-210, 0.6f);
        rewards[0].Node.ScaleTo(Vector2.One, 0.75f).Eased(Ease.OutBounce);
    }
}

/// <summary>The reward tile of the daily clear popup.</summary>
public sealed class DailyClearReward(Node light, Image icon, Text countText, Node claimed) : Component
{
    public Node light = light;
    public Image icon = icon;
    public Text countText = countText;
    public Node claimed = claimed;
    public bool claim = true;

    public void Claim()
    {
        icon.Color = Color.White;
        light.SetActive(true);
        light.KillTweens();
        light.Spin(-360, 20);
        claimed.SetActive(false);
        countText.Node.SetActive(true);
    }

    public void Claimed()
    {
        icon.Color = new Color(0.75f, 0.75f, 0.75f);
        light.SetActive(false);
        claimed.SetActive(true);
        countText.Node.SetActive(false);
    }

    public void State(bool claim)
    {
        this.claim = claim;
        if (claim)
            Claim();
        else
            Claimed();
    }

    public void Play()
    {
        var glints = Node.Particles(Fx.StarBurst with { Burst = 16 });
        glints.Node.BringToFront();
    }
}
