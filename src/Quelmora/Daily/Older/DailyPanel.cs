/*
 * Turns the number of moves into a text, a bar and lit stars. Init must run before SetStep, as it
 * derives the two lower limits from threeStar; SetStep then redraws everything from the count it
 * is given. GetStarLevel rates a count by the same limits without touching the display.
 */
using System.Globalization;

namespace Quelmora;

/// <summary>The older daily mode's board panel: the move count, and three stars on a bar that empties as the moves add up.</summary>
public sealed class DailyPanel : GamePanelBase
{
    public const float BarLength = 460;

    public Text stepText = null!;
    public Image progress = null!;
    public Node lightRt = null!;
    public Image[] stars = [];

    /// <summary>0: a lit star, 1: an unlit one.</summary>
    public Sprite?[] sprites = [];

    /// <summary>The two panels that slide in: the top bar and the prop bar.</summary>
    public Node[] animRt = [];

    /// <summary>
    /// The most moves that still earn three stars; with 10, Init sets the next limits to 15 and 20.
    /// </summary>
    public int threeStar = 10;
    public int twoStar, oneStar;
    public int step;

    public void Init(LevelData levelData)
    {
        InitHole(levelData, null, false);
        // Rounded up, so an odd limit such as 7 gives 11 and not 10.
        twoStar = (int)MathF.Ceiling(1.5f * threeStar);
        oneStar = 2 * threeStar;
    }

    public void SetStep(int step)
    {
        // Stored before ShowStep, which reads the field, as it also does when the language
        // changes.
        this.step = step;
        ShowStep();
        float fill;
        if (step <= threeStar)
        {
            Light(1, true);
            Light(2, true);
            // The first third of the bar lasts until threeStar: 5 moves of 10 leave about 0.83.
            // Math.Max keeps a limit of zero from dividing by zero.
            fill = 1 - (1 - 0.6666f) * step / Math.Max(threeStar, 1);
        }
        else if (step <= twoStar)
        {
            Light(1, true);
            Light(2, false);
            // The middle third: with limits 10 and 15, move 12 leaves about 0.53.
            fill = 0.6666f - (0.6666f - 0.3333f) * (step - threeStar) / Math.Max(twoStar - threeStar, 1);
        }
        else
        {
            Light(1, false);
            Light(2, false);
            fill = 0.3333f - 0.3333f * (step - twoStar) / Math.Max(oneStar - twoStar, 1);
        }
        // Beyond oneStar the formula goes below zero, so the bar stays empty from there on.
        progress.FillAmount = Math.Clamp(fill, 0, 1);
        lightRt.At(Anchor.Left, 5 + BarLength * progress.FillAmount, 3);
    }

    /// <summary>
    /// With a limit of 10, up to 10 moves give 3, 11 to 15 give 2 and more give 1; the result is
    /// never 0.
    /// </summary>
    public int GetStarLevel(int step) => step <= threeStar ? 3 : step > twoStar ? 1 : 2;

    public void EnterAnim()
    {
        foreach (var hole in holes)
        {
            // The scale is read before it is set to zero, so each hole grows back to its own size.
            var size = hole.Node.Scale;
            hole.Node.SetScale(0);
            hole.Node.ScaleTo(size, 0.3f);
        }
        SlideIn(animRt[0], -260);
        SlideIn(animRt[1], 320);

        void SlideIn(Node panel, float fromY)
        {
            // The resting place is kept first, then the bar is moved off by fromY and slides back
            // to it.
            var y = panel.Y;
            panel.Y = y + fromY;
            panel.MoveYTo(y, 0.5f).After(0.3f);
        }
    }

    protected override void OnCreate()
    {
        this.Listen(EventKey.Data.LanguageChange, ShowStep);
        this.Listen<Hole>(EventKey.Game.ScrewOut, OnScrewOut);
        this.Listen<Hole>(EventKey.Game.ScrewIn, OnScrewIn);
        this.Listen<Block>(EventKey.Game.Boom, OnBomb);
        this.Listen<Hole>(EventKey.Game.Screwdriver, OnScrewdriver);
    }

    private void ShowStep() =>
        stepText.Value = string.Format(CultureInfo.InvariantCulture, "{0} <color=#F3C195>{1}</color>", LanguageService.Get("Moves:"), step);

    private void Light(int star, bool lit) => stars[star].Sprite = sprites[lit ? 0 : 1];
}
