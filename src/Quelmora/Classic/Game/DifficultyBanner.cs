/*
 * Plays one of two timed announcements and then hides itself. Show picks the variant; each variant
 * puts the reused parts back to their starting state, runs a tween sequence and leaves the exit to
 * FadeOutAfter. Both share the mask, the root CanvasGroup and _sequence, so starting one kills the
 * sequence of the one before. The hard variant also scrolls two rows of words, which LoopWarning
 * creates for each showing and Clear removes once the fade has ended.
 */
namespace Quelmora;

/// <summary>The announcement over the board at the start of a hard level (a red warning) or a difficult one (a golden caption).</summary>
public sealed partial class DifficultyBanner : Component
{
    public Image mask = null!;
    public CanvasGroup cg = null!;
    public Node s_root = null!;
    public Text s_Text = null!;
    public ParticleSystem s_Ps = null!;
    public Node s_Left = null!, s_Right = null!, s_ArrowRoot = null!;
    public Image s_banner = null!;
    public Node h_root = null!;
    public CanvasGroup h_banner = null!;
    public ParticleSystem h_ps = null!;
    public Image h_textBg = null!;
    public Image h_redMask = null!;
    public Image skull = null!;
    public Text warningTemplate = null!;
    public Node top = null!, bottom = null!;
    public int warningCount;
    public float warningWidth;
    /// <summary>
    /// Holds the words of both rows until Clear empties it, including those that have already
    /// destroyed themselves at the left.
    /// </summary>
    public List<Node> warningRts = [];

    private Sequence? _sequence;

    /// <summary>
    /// Hard wins when both flags are set; with neither, the banner is switched off.
    /// </summary>
    public void Show(bool difficult, bool hard)
    {
        if (hard)
            ShowHard();
        else if (difficult)
            ShowDifficult();
        else
            Node.SetActive(false);
    }

    public void ShowHard()
    {
        LoopWarning();
        Node.SetActive(true);
        s_root.SetActive(false);
        h_root.SetActive(true);
        mask.Color = Color.Clear;
        h_textBg.Color = Color.White;
        h_redMask.Color = new Color(1, 0, 0, 0.15f);
        // Waits one screen width to the left, from where the sequence slides it in to x = 0.
        h_textBg.Node.Position = new Vector2(-ShareClass.screenSize.X, -120);
        skull.Color = ShareClass.transparency;
        skull.Node.Position = new Vector2(0, 50);
        h_banner.Alpha = 0;
        h_ps.Node.SetActive(false);

        // A sequence left over from an earlier showing would otherwise go on driving the same
        // parts.
        _sequence?.Kill();
        _sequence = Tweens.Sequence(this)
            .Append(mask.TintTo(Color.Black.WithAlpha(0.6f), 0.5f))
            .AppendCallback(() =>
            {
                h_ps.Node.SetActive(true);
                h_ps.Play();
                SoundManager.Instance.PlayOneShot(SoundKey.hard);
            })
            .Append(h_banner.FadeTo(1, 0.5f))
            .Join(h_textBg.Node.MoveXTo(0, 0.3f).Eased(Ease.OutBack))
            .Join(skull.FadeTo(1, 0.5f))
            .Join(skull.Node.MoveYTo(225, 1))
            .Join(h_redMask.TintTo(new Color(1, 0, 0, 0), 0.5f).Loops(4, LoopType.Yoyo).Eased(Ease.InQuad))
            .Join(h_textBg.TintTo(Color.White.WithAlpha(0.5f), 0.5f).Loops(4, LoopType.Yoyo));
        // The mask takes 0.5 s and the four half-second flashes 2 s, so the fade starts at 2.5 s,
        // just as they end. Clear runs after it, when the words can no longer be seen.
        FadeOutAfter(2.5f, Clear);
    }

    public void ShowDifficult()
    {
        // Arrows and stars stay off until the sequence's callback, which brings them in with the
        // sound once the caption has landed.
        s_ArrowRoot.SetActive(false);
        s_Left.SetActive(false);
        s_Right.SetActive(false);
        s_Ps.Node.SetActive(false);
        h_root.SetActive(false);
        s_root.SetActive(true);
        Node.SetActive(true);
        s_banner.Color = ShareClass.transparency;
        mask.Color = Color.Clear;
        s_Text.Color = new Color(1, 0.863f, 0.537f, 0);
        // The caption drops in from triple size: 3 to 0.8 while it fades in, then up to 1.1, and
        // at last to 1.
        s_Text.Node.SetScale(3);

        _sequence?.Kill();
        _sequence = Tweens.Sequence(this)
            .Append(mask.TintTo(Color.Black.WithAlpha(0.6f), 0.5f))
            .Append(s_Text.FadeTo(1, 0.3f))
            .Join(s_Text.Node.ScaleTo(0.8f, 0.3f))
            .AppendCallback(() =>
            {
                foreach (var part in new[] { s_ArrowRoot, s_Left, s_Right, s_Ps.Node })
                    part.SetActive(true);
                s_Ps.Play();
                SoundManager.Instance.PlayOneShot(SoundKey.spike);
            })
            .Append(s_Text.Node.ScaleTo(1.1f, 0.1f).OnComplete(() => s_Text.Node.ScaleTo(1, 0.15f)))
            .Join(s_banner.FadeTo(1, 0.3f));
        FadeOutAfter(2, null);
    }

    /// <summary>Builds the two rows of scrolling warnings.</summary>
    public void LoopWarning()
    {
        warningTemplate.Value = LanguageService.Get("warning");
        warningWidth = warningTemplate.PreferredWidth;
        // Enough words to span the screen, plus six to keep the row filled as it moves. A screen
        // 1080 wide and a word 400 wide give 2 + 6 = 8 words per row.
        warningCount = (int)(ShareClass.screenSize.X / warningWidth) + 6;
        warningTemplate.Node.SetActive(true);
        for (var i = 0; i < warningCount; i++)
        {
            foreach (var row in new[] { bottom, top })
            {
                var word = row.Child("Warning").Sized(warningWidth, warningTemplate.Node.Size.Y);
                word.Add(new Text { Value = warningTemplate.Value, FontSize = warningTemplate.FontSize, Style = warningTemplate.Style, Color = warningTemplate.Color, Wraps = false });
                var startX = (warningWidth + 50) * i;
                word.Position = new Vector2(startX, 0);
                // Dividing the distance by 300 gives each word the same speed, so the gaps of 50
                // hold. With a width of 400, word 1 starts at 450 and covers 850 units in about
                // 2.8 s.
                word.MoveXTo(-warningWidth, (startX + warningWidth) / 300).Eased(Ease.Linear).OnComplete(word.Destroy);
                warningRts.Add(word);
            }
        }
        warningTemplate.Node.SetActive(false);
    }

    public void Clear()
    {
        // Words that reached the end of their run are already destroyed but still listed, so they
        // are skipped.
        foreach (var word in warningRts.Where(word => word.IsAlive))
        {
            word.KillTweens();
            word.Destroy();
        }
        warningRts.Clear();
    }

    private void FadeOutAfter(float delay, Action? then)
    {
        // Stops the fade of an earlier showing, which could otherwise hide the banner in the
        // middle of the new one.
        cg.KillTweens();
        cg.FadeTo(1, 0.3f);
        // Both fades act on the same group, so the delay has to outlast the 0.3 s fade-in above.
        cg.FadeTo(0, 0.5f).After(delay).OnComplete(() =>
        {
            Node.SetActive(false);
            then?.Invoke();
        });
    }
}
