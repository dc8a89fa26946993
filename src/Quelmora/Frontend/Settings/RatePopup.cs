/*
 * Shows five star buttons and reports the number chosen. Open guards the request with a stored key
 * and the level, and OnPopupShow clears any earlier choice. A tap lights the stars up to the one
 * tapped and sets rateIndex, which OnRateBtnClick then reads: with no star it shakes the row,
 * otherwise it closes and reports.
 */
namespace Quelmora;

/// <summary>Asks once in the game's life for a rating; five stars lead to the store page.</summary>
[Template("Prefabs/Popup/Rate")]
public sealed class RatePopup : Popup
{
    /// <summary>The level at which the request comes.</summary>
    public const int AskAtLevel = 5;

    private readonly Image[] stars = new Image[5];
    private readonly GUIRotateSeqenceAnimation[] starRSA = new GUIRotateSeqenceAnimation[5];
    private readonly Sprite?[] starSprite = [Art.Get("Sprites/Settings/StarOn"), Art.Get("Sprites/Settings/StarOff")];
    /// <summary>
    /// Zero-based index of the last lit star, or -1 while none is chosen.
    /// </summary>
    private int rateIndex = -1;

    public RatePopup(Node root)
    {
        var panel = root.Dialog(900, 1000, "Rate us", Hide, Tone.Gold);
        panel.Image(Art.Get("Sprites/Settings/RateHero")).At(0, 210);
        panel.Label("Do you enjoy the game? Tell us with a few stars!", Ink.Dark, 44).Sized(760, 130).At(0, 10);
        var row = panel.Child("Stars").Sized(800, 150).At(0, -150);
        for (var i = 0; i < stars.Length; i++)
        {
            // The lambda needs its own copy, since a for loop's variable is shared and would be 5
            // by the time of a tap.
            var index = i;
            var button = row.BareButton($"Star{i + 1}", 150, 150, () => OnStarBtnClick(index)).Sounding(UIAFX.item_click);
            button.Node.At(-320 + 160 * i, 0);
            stars[i] = button.Face().Image(starSprite[1]);
            starRSA[i] = stars[i].Node.Add(new GUIRotateSeqenceAnimation(
                new GUIRotate(-14, 0.08f), new GUIRotate(14, 0.12f), new GUIRotate(-10, 0.1f), new GUIRotate(0, 0.08f))
            { PlayOnEnable = true, PlayOnStart = false, isLoop = true, startFromZero = true });
            // Kept off until ShakeStars enables it; PlayOnEnable then starts the shake.
            starRSA[i].Enabled = false;
        }
        panel.Button("Rate", Tone.Go, 420, 150, OnRateBtnClick).Labelled("Rate").Node.At(0, -350);
    }

    /// <summary>Opens the request if it has never come before and the player is at its level; answers whether it did.</summary>
    public static bool Open()
    {
        // The level must match exactly, so at level 6 nothing opens even if the request never
        // came.
        if (Prefs.HasKey(ShareKey.Rated) || GameData.Level != AskAtLevel)
            return false;
        // Marked when shown, not when answered, so closing the popup without a rating also uses up
        // the request.
        Prefs.SetInt(ShareKey.Rated, 1);
        PopupManager.Instance.Show(PopupType.Rate);
        return true;
    }

    protected override void OnPopupShow()
    {
        rateIndex = -1;
        for (var i = 0; i < stars.Length; i++)
            Light(i, false);
    }

    public void OnStarBtnClick(int index)
    {
        for (var i = 0; i < stars.Length; i++)
            Light(i, i <= index);
        rateIndex = index;
        // Finishes a punch still running, so that quick taps do not start the next one from a
        // half-changed scale.
        stars[index].Node.KillTweens(complete: true);
        stars[index].Node.PunchScale(new Vector2(0.25f), 0.35f, vibrato: 5);
    }

    public void OnRateBtnClick()
    {
        if (rateIndex < 0)
        {
            ShakeStars();
            return;
        }
        Hide();
        // Five stars, index 4, open the store and send both reports; three stars send just
        // RateStar(3).
        if (rateIndex == stars.Length - 1)
        {
            ApplicationManager.JumpToGoogle();
            ReportManager.RateFiveStar();
        }
        ReportManager.RateStar(rateIndex + 1);
    }

    /// <summary>Says that a star must be chosen first. A press during the shake adds nothing.</summary>
    public void ShakeStars()
    {
        // The animations are switched together, so the last one speaks for all five.
        if (starRSA[^1].Enabled)
            return;
        foreach (var animation in starRSA)
            animation.Enabled = true;
        CallAfter(0.5f, TrunOffSkakeStars);
    }

    public void TrunOffSkakeStars()
    {
        foreach (var animation in starRSA)
            animation.Enabled = false;
    }

    private void Light(int index, bool lit)
    {
        stars[index].Sprite = starSprite[lit ? 0 : 1];
        // The size is taken anew because the lit and unlit sprites may differ in size.
        stars[index].SetNativeSize();
    }
}
