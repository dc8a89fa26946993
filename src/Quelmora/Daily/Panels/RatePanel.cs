/*
 * Builds a pop-up with five stars and a submit button, and reports how the player answers. OnOpen
 * clears the stars and picks openCount, which later names the submit and close events. OnStarTouch
 * keeps the rating in starCount, and OnSubmitClick accepts it once it is above zero. Submitting
 * and closing both end in GameEntry.UI.ClosePanel, and OnClose reports the last star count.
 */
namespace Quelmora;

/// <summary>Asks for a rating with five stars; five lead to the store page.</summary>
[Template(UIModule.PanelPath + nameof(RatePanel))]
public sealed class RatePanel : BasePanel
{
    public const string ReviewedKey = "HasReviewed";

    public Node bG;
    public CanvasGroup mainCanvas;
    public Button closeBtn, submitBtn;
    public Button[] stars;
    public int openCount = 1;
    public int starCount;

    public RatePanel(Node root)
    {
        UIType = UIType.PopUp;
        (mainCanvas, bG) = PanelMotion.Sheet(root, 900, 980, "RateTitle", null, Tone.Gold);
        closeBtn = bG.CloseButton(OnCloseClick);
        closeBtn.Node.At(Anchor.TopRight, -42, -46);
        bG.Image(Art.Get("Sprites/Settings/RateHero")).At(0, 200);
        bG.Label("RateTip", Ink.Dark, 44).Sized(760, 120).At(0, 0);
        var row = bG.Child("Stars").Sized(800, 150).At(0, -150);
        // Each button captures its own index i, and the five stand 160 apart, from x = -320 to
        // 320.
        stars = [.. Enumerable.Range(0, 5).Select(i =>
        {
            var star = row.BareButton($"Star{i + 1}", 150, 150, () => OnStarTouch(i)).Sounding(UIAFX.item_click);
            star.Node.At(-320 + 160 * i, 0);
            star.Face().Add(new Image { Sprite = Art.Get("Sprites/Settings/StarOff"), Fit = ImageFit.Contain });
            star.Face().Icon(Art.Get("Sprites/Settings/StarOn"), 150).Named("Lit");
            return star;
        })];
        submitBtn = bG.Button("Submit", Tone.Go, 420, 140, OnSubmitClick).Labelled("RateSubmit");
        submitBtn.Node.At(0, -330);
    }

    public static bool HasReviewed
    {
        get => Prefs.HasKey(ReviewedKey);
        // The presence of the key is the flag, so assigning false leaves an earlier review in
        // place.
        set
        {
            if (value)
                Prefs.SetInt(ReviewedKey, 1);
        }
    }

    public override void OnOpen()
    {
        starCount = 0;
        // Level 16 gives 2 and level 27 gives 3; at other levels the value from the previous
        // opening stays, starting at 1.
        openCount = GameEntry.Data.LevelIndex switch
        {
            16 => 2,
            27 => 3,
            _ => openCount,
        };
        foreach (var star in stars)
            Lit(star, false);
        PanelMotion.SlideIn(mainCanvas, bG, 0.1f);
    }

    public override void OnClose()
    {
        PanelMotion.SlideOut(mainCanvas, bG, 0.45f, 0.5f);
        // A panel closed without a touch on a star reports Star_0.
        GameEntry.SDK.ReportEvent("Rating", "type", "Star_" + starCount);
    }

    public void OnStarTouch(int s)
    {
        // Touching the star with index 2 lights 0, 1 and 2 and turns off 3 and 4, so a rating can
        // also be lowered.
        for (var i = 0; i < stars.Length; i++)
            Lit(stars[i], i <= s);
        starCount = s + 1;
    }

    public void OnSubmitClick()
    {
        if (starCount == 0)
        {
            foreach (var star in stars)
            {
                // Finishing a running shake first returns the star to its place, so quick repeated
                // presses don't shift it.
                star.Node.KillTweens(complete: true);
                star.Node.ShakePosition(new Vector2(4, 6), 0.3f, 10);
            }
            return;
        }
        GameEntry.SDK.ReportEvent("Rating", "type", "Rate" + openCount);
        // A rating of 1 to 4 skips the store but still counts as reviewed below.
        if (starCount > 4)
            ApplicationManager.JumpToGoogle();
        HasReviewed = true;
        GameEntry.UI.ClosePanel<RatePanel>();
    }

    private void OnCloseClick()
    {
        GameEntry.SDK.ReportEvent("Rating", "type", openCount switch
        {
            1 => "Later1",
            2 => "Later2",
            _ => "Cancel",
        });
        GameEntry.UI.ClosePanel<RatePanel>();
    }

    /// <summary>
    /// The lit picture must stay the first child of the star's face, because it is found by index
    /// here.
    /// </summary>
    private static void Lit(Button star, bool lit) => star.Face().Children[0].SetActive(lit);
}
