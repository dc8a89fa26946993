/*
 * Plays the wheel's timed sequences as routines. Spin starts SpinAnim and SpinLightAnim side by
 * side, and they share the spining flag: the first clears it, which ends the blinking of the
 * second. SpinAnim finishes on the result panel and unlocks input; once that panel is closed,
 * Upgradle swaps in the next wheel under its own lock. The prize is already paid and saved before
 * any of this runs, so the routines only show it.
 */
namespace Quelmora;

// The spin, the blinking rim, the result panel and the upgrade to the next wheel.
public sealed partial class WheelPopup
{
    private IEnumerator<Wait> SpinAnim()
    {
        spining = true;
        // Brings the resting angle into 0 to 360, since a remainder keeps its sign: -45 becomes
        // 315.
        var angle = ((wheelRt.Rotation % 360) + 360) % 360;
        // Undoes the old angle, adds ten full turns and stops at the won slot. From -45 to slot 2
        // the turn is -90 - 3600 - 315 = -4005, which ends at -4050, the same as -90. The wait
        // below must match the 6.7 seconds.
        wheelRt.RotateBy(-45 * reward - 3600 - angle, 6.7f).Eased(Ease.InOutSine);
        SoundManager.Instance.PlayOneShot(SoundKey.wheelSpin);
        yield return Wait.Seconds(6.7f);

        wheelBlack.FadeTo(0.8f, 0.75f);
        yield return Wait.Seconds(0.3f);
        pointerLight.Node.WorldPosition = pointerLightPos.WorldPosition;
        pointerLight.Node.Rotation = 0;
        pointerLight.FadeTo(1, 0.75f);
        yield return Wait.Seconds(0.3f);
        spinPs.Node.SetActive(true);
        spinPs.Play();
        // Ends the blinking loop at its next check and lets OnRewardFinish accept a spin again
        // once no result panel is open.
        spining = false;
        yield return Wait.Seconds(1);

        SoundManager.Instance.PlayOneShot(SoundKey.getReward);
        rewardPanel.SetActive(true);
        panelGroup.Alpha = 1;
        panelBg.Color = panelBg.Color.WithAlpha(0);
        panelBg.FadeTo(0.8f, 0.3f);
        light.KillTweens();
        light.Spin(360, 5);
        claimBtn.KillTweens();
        claimBtn.SetScale(0);
        continueBtn.SetScale(0);
        rewardCG.Alpha = 0;
        reward_.SetScale(0);
        reward_.ScaleTo(2.5f, 0.5f);
        rewardIcon.Sprite = SlotSprite(reward);
        // Spin has already raised level, so the paid row is level - 1: the first spin reads row 0.
        count.Value = $"x{GetRewardCount(level - 1, reward)}";
        (count.Alpha, count.Node.Scale) = (1, Vector2.One);
        yield return Wait.Seconds(0.5f);

        rewardCG.FadeTo(1, 1);
        // Releases the lock Spin took, now that the result is on screen and can be answered.
        ShareClass.CloseInput = false;
        claimBtn.ScaleTo(1, 0.5f);
        yield return Wait.Seconds(0.5f);
        claimBtn.Pulse();
        yield return Wait.Seconds(1.5f);
        continueBtn.ScaleTo(1, 0.3f);
    }

    /// <summary>The rim lamps blink while the wheel turns, slower and slower, and all light up when it stops.</summary>
    private IEnumerator<Wait> SpinLightAnim()
    {
        var delay = 0.05f;
        while (spining)
        {
            // Only the first 14 lamps blink; the last two depend on the wheel's level and are set
            // elsewhere.
            for (var i = 0; i < 14; i++)
                lamps[i].SetActive(!lamps[i].ActiveSelf);
            // The waits run 0.06, 0.07, 0.08 seconds and so on, which slows the blinking.
            delay += 0.01f;
            yield return Wait.Seconds(delay);
        }
        for (var i = 0; i < 14; i++)
            lamps[i].SetActive(true);
    }

    /// <summary>The wheel of the next spin shines up over the old one, and the level bar fills a step.</summary>
    private IEnumerator<Wait> Upgradle()
    {
        // Runs only after a spin that was not the last, so next is 1 to 3 and next - 1 is a valid
        // earlier wheel.
        var next = Shown;
        ShareClass.CloseInput = true;
        SoundManager.Instance.PlayOneShot(SoundKey.wheelUpgradle);
        flowLight.Node.SetActive(false);
        wheelMask.Node.SetActive(true);
        wheelMask.Color = ShareClass.transparency;
        wheelMask.Sprite = RankArt.Get($"Wheel{next}");
        maskMaterial.SetColor("_Color", Color.White);
        maskMaterial.SetTexture("_LastMask", RankArt.Get($"Wheel{next - 1}"));
        maskMaterial.SetFloat("_Value", 0);
        flowLight.Sprite = RankArt.Get($"Wheel{next}");
        wheelMask.FadeTo(1, 0.45f);
        wheelPanel.ScaleTo(1.2f, 0.9f);
        // Two loops fade the pointer out and back; its sprite is changed at 0.45 seconds, when it
        // cannot be seen.
        pointer.FadeTo(0, 0.45f).Loops(2, LoopType.Yoyo);
        yield return Wait.Seconds(0.45f);

        maskMaterial.FloatTo("_Value", 1, 0.45f);
        // The mask is opaque by now, so the face and prizes can change beneath it.
        bg.Sprite = RankArt.Get($"Wheel{next}");
        spin.Sprite = RankArt.Get($"Hub{next}");
        pointer.Sprite = RankArt.Get($"Pointer{next}");
        InitReward();
        yield return Wait.Seconds(0.15f);
        maskMaterial.DoIntensity(1, 0.3f);
        yield return Wait.Seconds(0.3f);
        maskMaterial.DoIntensity(0, 0.2f);
        yield return Wait.Seconds(0.1f);
        wheelPanel.ScaleTo(1, 0.6f);
        yield return Wait.Seconds(0.2f);
        wheelMask.FadeTo(0, 0.4f);
        yield return Wait.Seconds(0.4f);

        flowLight.Node.SetActive(true);
        flowMaterial.SetFloat("_Value", -1);
        flowMaterial.FloatTo("_Value", 1, 1.5f);
        upgradlePs.Node.SetActive(true);
        upgradlePs.Play();
        // One quarter per wheel: next = 1 fills the bar to 0.5 and shows level 2.
        levelBar.FillTo((next + 1) * 0.25f, 0.5f);
        yield return Wait.Seconds(0.5f);
        levelText.Node.ScaleTo(new Vector2(1.5f, 2), 0.5f);
        levelText.FadeTo(0, 0.5f);
        yield return Wait.Seconds(0.5f);
        // Swapped while the text is faded out.
        levelText.Value = $"{LanguageService.Get("Level")} {next + 1}";
        levelText.Node.ScaleTo(1, 0.5f);
        levelText.FadeTo(1, 0.5f);
        yield return Wait.Seconds(0.5f);

        flowLight.Node.SetActive(false);
        adBtn.SetActive(true);
        adBtn.SetScale(0);
        // The pulse starts after the growth, as both drive the scale.
        adBtn.ScaleTo(1, 0.3f).OnComplete(() => adBtn.Pulse());
        for (var i = 14; i < lamps.Length; i++)
            lamps[i].SetActive(level >= 2);
        ShareClass.CloseInput = false;
    }
}
