/*
 * Runs one opening of the goals' chest from payment to closing. Show draws the prizes, records the
 * chest as opened and pays at once; the animation that follows only displays what was paid.
 * Afterwards the player either continues, or watches an ad whose finish event pays the same prizes
 * again and then closes the panel by itself. ShareClass.CloseInput is the shared lock: it is held
 * while things move, and both buttons do nothing until it is released.
 */
namespace Quelmora;

/// <summary>
/// The chest of the five daily goals, a panel inside the achievements popup. It pays when it opens (coins and two different props),
/// throws its lid off and flies the rewards out; an ad can pay them once more.
/// </summary>
public sealed partial class DailyReward : Component
{
    /// <summary>The first prop is drawn from this list: undo four times, time three, screwdriver two, bomb one.</summary>
    private static readonly int[] PropWeights = [0, 0, 0, 0, 1, 1, 1, 2, 2, 3];

    /// <summary>
    /// The chest comes to rest at this point of the panel, and the icons start their flight from
    /// it.
    /// </summary>
    private readonly Vector2 zero = new(0, 300);

    /// <summary>Where the chest was opened: the chest icon at the end of the bar.</summary>
    public Vector2 rdPos;

    /// <summary>Coins, then the two props by number.</summary>
    public int[] reward = new int[3];

    /// <summary>The easings of the icons' flight out of the chest, of the chest's leap and of the lid's throw.</summary>
    public Ease curve = Ease.OutCubic, boxCurve = Ease.OutBack, capCurve = Ease.InSine;

    /// <summary>
    /// Whether the ad has already paid for this opening; it limits the chest to two payments.
    /// </summary>
    private bool doubled;

    /// <summary>Draws the chest's prizes: coins from 60 to 100 in fives, and two props that always differ.</summary>
    public static int[] Draw()
    {
        // The upper bound is exclusive: 12 to 20 fives make 60 to 100 coins.
        var coins = 5 * Chance.Range(12, 21);
        var list = PropWeights.ToList();
        var first = list[Chance.Range(0, 10)];
        // Removing every copy keeps the second prop different and leaves the other weights as they
        // were. If undo comes first, six entries remain, so time has three chances in six,
        // screwdriver two and bomb one. The list cannot run empty, as no prop holds more than four
        // of the ten entries.
        list.RemoveAll(prop => prop == first);
        return [coins, first, list[Chance.Range(0, list.Count)]];
    }

    /// <summary>Opens the chest where its icon is, pays it and counts it.</summary>
    public void Show(Vector2 pos)
    {
        rdPos = pos;
        // Activating the node also starts the listening for the ad's end, through OnEnable.
        Node.SetActive(true);
        root.WorldPosition = pos;
        reward = Draw();
        doubled = false;
        Prefs.SetInt(AchievementManager.DailyChestKey, 1);
        GameData.DailyFullCompeled++;
        // Paying before the animation means the prizes do not depend on its running to the end.
        Pay();
        StartRoutine(Anim());
    }

    public void OnClaimClick()
    {
        if (!ShareClass.CloseInput && !doubled)
            AdManager.Instance.OnAdBtnClick(RewardType.DailyGoalReward);
    }

    public void OnContinueClick()
    {
        if (!ShareClass.CloseInput)
            GetReward();
    }

    public void OnESCClick() => OnContinueClick();

    /// <summary>Flies the rewards away and closes the panel.</summary>
    public void GetReward()
    {
        // Nothing is paid here, despite the name. The lock stays on until Hide has finished
        // fading, so a second press cannot start the exit twice.
        ShareClass.CloseInput = true;
        for (var i = 0; i < 3; i++)
        {
            // The rays turn in an endless tween, which has to be stopped by hand.
            lights[i].KillTweens();
            lights[i].SetActive(false);
            countText[i].Node.SetActive(false);
            iconPs[i].SetActive(false);
            icons[i].Node.MoveWorldTo(overPos[i].WorldPosition, 0.3f);
            icons[i].Node.ScaleTo(0, 0.3f);
        }
        // Slightly longer than the 0.3 second flight, so the icons are gone before the panel
        // starts to fade.
        CallAfter(0.35f, Hide);
    }

    public void Hide()
    {
        canvasGroup.FadeTo(0, 0.3f);
        blackMask.FadeTo(0, 0.3f).OnComplete(() =>
        {
            // Deactivating the node also ends the listening for ads, through OnDisable.
            Node.SetActive(false);
            ShareClass.CloseInput = false;
        });
    }

    protected override void OnEnable() => EventManager.StartListening(EventKey.AD.RewardFinish, OnRewardFinish);

    protected override void OnDisable() => EventManager.StopListening(EventKey.AD.RewardFinish, OnRewardFinish);

    private void Pay()
    {
        GameData.AddCoinData(reward[0]);
        GameData.AddProp((PropType)reward[1], 1);
        GameData.AddProp((PropType)reward[2], 1);
    }

    private void OnRewardFinish()
    {
        // The finish event is not specific to this chest, so the reward type is checked, and a
        // repeated event for the same opening is ignored.
        if (AdManager.rewardType != RewardType.DailyGoalReward || doubled)
            return;
        doubled = true;
        // The reward array still holds the drawn prizes, so this adds the same amounts a second
        // time.
        Pay();
        ShareClass.CloseInput = true;
        for (var i = 0; i < 3; i++)
        {
            var text = countText[i];
            // The label shows the total of both payments: 75 coins change from X75 to x150.
            var doubledText = i == 0 ? $"x{2 * reward[0]}" : "x2";
            Tweens.Sequence(text)
                .Append(text.Node.ScaleTo(2, 0.25f)).Join(text.FadeTo(0, 0.25f))
                .AppendCallback(() => text.Value = doubledText)
                .Append(text.Node.ScaleTo(1, 0.3f)).Join(text.FadeTo(1, 0.2f));
        }
        // The label change takes 0.55 seconds, which leaves the doubled amounts readable for a
        // moment before they fly off.
        InvokeManager.Add(Collect, 1.2f);
    }

    private void Collect()
    {
        // The lock is released before the check, so input is not left blocked if the panel has
        // been closed meanwhile; otherwise GetReward takes it again.
        ShareClass.CloseInput = false;
        if (Node.ActiveSelf)
            GetReward();
    }

    private IEnumerator<Wait> Anim()
    {
        // The panel is reused, so everything the last opening moved, faded or hid is put back
        // first.
        ShareClass.CloseInput = true;
        canvasGroup.Alpha = 1;
        countText[0].Value = $"X{reward[0]}";
        countText[1].Value = countText[2].Value = "x1";
        icons[1].Sprite = Art.Prop((PropType)reward[1]);
        icons[2].Sprite = Art.Prop((PropType)reward[2]);
        for (var i = 0; i < 3; i++)
        {
            icons[i].Node.SetScale(0);
            icons[i].Node.Position = zero;
            countText[i].Color = Color.Black.WithAlpha(0);
            lights[i].KillTweens();
            lights[i].SetActive(false);
            countText[i].Node.SetActive(true);
            countText[i].Node.SetScale(1);
            iconPs[i].SetActive(true);
        }
        blackMask.Color = Color.Black.WithAlpha(0);
        blackMask.FadeTo(0.7f, 0.5f);
        (cap.Node.Rotation, cap.Color, cap.Node.Position) = (0, Color.White, capRest);
        // The endless pulse of an earlier opening would otherwise go on changing the scale that is
        // set to zero here.
        claimBtn.KillTweens();
        claimBtn.SetScale(0);
        continueBtn.SetScale(0);
        boxRing.Node.SetActive(false);
        boxLight.Node.SetActive(false);
        maskLight.Node.SetActive(false);
        boxRing.Node.SetScale(1);
        root.SetScale(0.75f);
        bodyGroup.KillTweens();
        bodyGroup.Alpha = 0;
        yield return Wait.Seconds(0.25f);

        bodyGroup.FadeTo(1, 0.5f);

        root.MoveTo(new Vector2(0, 300), 0.75f).Eased(Ease.InQuad);
        root.ScaleTo(1, 0.75f);
        yield return Wait.Seconds(0.75f);

        boxRing.Node.SetActive(true);
        boxLight.Node.SetActive(true);
        boxRing.Color = ShareClass.transparency;
        boxRing.FadeTo(1, 0.5f);
        maskLight.Node.SetActive(true);
        maskLight.Color = Fx.Sunlight.WithAlpha(0);
        maskLight.FadeTo(1, 0.4f).Eased(Ease.InSine);
        boxLight.Color = ShareClass.transparency;
        glow.SetColor("_Color", Color.White);
        boxLight.FadeTo(1, 0.4f);
        yield return Wait.Seconds(0.4f);

        root.MoveYTo(400, 1).Eased(boxCurve);
        cap.Node.RotateTo(-90, 1);
        // Read only now that the chest has landed, because the lid's path is in world space and
        // starts from where the lid really is.
        var capStart = cap.Node.WorldPosition;
        cap.Node.MoveAlong(GUIBezierPathTool.bezierPathForPoints([capStart, capStart + new Vector2(260, 380), capStart + new Vector2(520, 180)], 10), 1.25f)
            .Eased(capCurve);
        cap.FadeTo(0, 1);
        maskLight.FadeTo(0, 0.3f);
        // These steps last 2.65 seconds in all and run on by themselves while the routine moves
        // ahead to the prizes.
        Tweens.Sequence(boxLight)
            .Append(glow.DoIntensity(2, 0.15f))
            .Append(glow.DoIntensity(0, 0.5f))
            .Append(boxLight.FadeTo(0, 2).Eased(Ease.OutQuad));
        boxRing.Node.ScaleTo(1.75f, 0.75f).Eased(Ease.OutQuint);
        boxRing.FadeTo(0, 1.25f).Eased(Ease.OutCubic);
        ps.Node.SetActive(true);
        ps.Play();
        yield return Wait.Seconds(0.75f);

        for (var i = 0; i < 3; i++)
        {
            var start = Node.LocalToWorld(zero);
            var path = GUIBezierPathTool.bezierPathForPoints([start, midPos[i].WorldPosition, endPos[i].WorldPosition], 10);
            icons[i].Node.WorldPosition = start;
            // The starts are staggered by 0.3 seconds, so the last icon lands after 0.6 + 0.7 =
            // 1.3 seconds.
            icons[i].Node.MoveAlong(path, 0.7f).Eased(curve).After(0.3f * i);
            icons[i].Node.ScaleTo(1, 0.7f).Eased(Ease.OutQuad).After(0.3f * i);
        }
        // Labels and rays begin at 1 second, while the third icon is still in flight; the next
        // half second lets it land before input opens.
        yield return Wait.Seconds(1);

        for (var i = 0; i < 3; i++)
        {
            countText[i].TintTo(new Color(1, 0.929f, 0.584f, 1), 0.5f);
            lights[i].SetActive(true);
            lights[i].RotateBy(360, 10).Eased(Ease.Linear).Forever(LoopType.Yoyo);
        }
        yield return Wait.Seconds(0.5f);

        ShareClass.CloseInput = false;
        claimBtn.ScaleTo(1, 0.3f);
        yield return Wait.Seconds(0.3f);
        claimBtn.Pulse();
        // Continue starts to appear two seconds after the ad button does, though input is already
        // open by then.
        yield return Wait.Seconds(1.7f);
        continueBtn.ScaleTo(1, 0.3f);
    }
}
