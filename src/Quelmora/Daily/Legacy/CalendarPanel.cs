/*
 * Shows one month of CalendarData as a grid of days and a progress ring, and runs the reward and
 * star animations. OnCreate builds the cells; each enable or month switch then refreshes the grid
 * first and the ring after it. Choosing a day only stores its index in the data, which the play
 * button's scene relies on. UpdateView also starts the reward when a month has all its stars and
 * the reward is not yet taken.
 */
namespace Quelmora;

/// <summary>
/// The older calendar: a month of days with their stars, a ring that fills with the month's stars, and one reward of 1500 coins
/// when every star of the month is collected.
/// </summary>
public sealed partial class CalendarPanel : Component
{
    public const int spacingX = 122, spacingY = 98, FullStarCoins = 1500;
    public const float RingRadius = 175;

    /// <summary>The stars of the chosen day before a play, for the star flight afterwards. Nothing fills it.</summary>
    public static int[]? temp;

    public readonly string[] monthStr =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    /// <summary>
    /// Position i holds day i of the viewed month, so the data's CurrentIndex finds its cell
    /// directly.
    /// </summary>
    public readonly List<DateItem> dateList = [];
    public readonly Stack<DateItem> datePool = new();
    public CalendarData data = null!;
    public bool fullStar;

    protected override void OnCreate()
    {
        data = CalendarData.Instance;
        BuildGrid();
    }

    protected override void OnEnable()
    {
        // A day with three stars cannot be picked by hand, so a finished choice is replaced with a
        // day that still lacks stars, if there is one.
        if (data.GetStar()[data.CurrentIndex] == 3)
            data.SetCurrentIndex();
        UpdateGrid();
        UpdateView();
        temp = null;
    }

    public void OnPlayClick()
    {
        // Full asks for only one star a day, which is less than the reward needs. The button then
        // reads "Return", set in UpdateGrid by the same test, and leads home.
        if (data.monthConfig.Full)
        {
            SceneManager.LoadScene(ShareKey.Home);
            return;
        }
        ShareClass.GoDaily();
    }

    public void OnLeftClick() => Switch(data.LastMonth);

    public void OnRightClick() => Switch(data.ThisMonth);

    public void OnFullStarClick() => FullStar();

    /// <summary>Flies in the stars of the chosen day that came after a play, or, from the test button, stars 0 to 3.</summary>
    public void OnFlyStarClick() => FlyStar(0, 3);

    private void Switch(Action month)
    {
        // The month must change first, since BuildGrid reads its day count and first weekday.
        // Cells go back to the pool hidden, so going from 31 days to 28 leaves three of them out
        // of sight.
        month();
        foreach (var item in dateList)
        {
            item.Node.SetActive(false);
            datePool.Push(item);
        }
        dateList.Clear();
        BuildGrid();
        UpdateGrid();
        UpdateView();
    }

    private void BuildGrid()
    {
        for (var i = 0; i < data.days; i++)
        {
            var item = datePool.Count > 0 ? datePool.Pop() : DateItem.Create(dateRoot, OnDayClick);
            item.Node.SetActive(true);
            item.SetDay(i);
            // With a month starting on Wednesday (3), day index 10 falls in cell 13: column 6, row
            // 1, at x 732 and y -98.
            var cell = i + data.firstday;
            item.Node.At(cell % 7 * spacingX, -(cell / 7) * spacingY);
            dateList.Add(item);
        }
    }

    private void OnDayClick(DateItem item)
    {
        SoundManager.Instance.PlayUIAudio("click");
        var stars = data.GetStar()[item.index];
        // Days to come exist only in this month; last month each day below three stars can be
        // chosen.
        if ((data.thisORlast && item.index > data.Today.Day - 1) || stars == 3)
            return;
        data.CurrentIndex = item.index;
        UpdateGrid();
    }

    private void UpdateGrid()
    {
        var stars = data.GetStar();
        var today = data.Today.Day - 1;
        foreach (var item in dateList)
        {
            if (!data.thisORlast || item.index < today)
                item.UpdatePast(stars[item.index]);
            else if (item.index == today)
                item.UpdateToday(stars[item.index]);
            else
                item.UpdateFuture();
        }
        var full = data.monthConfig.Full;
        btnText.Key = full ? "Return" : "Play";
        // Has to follow the loop, because each cell update hides the selection frame. A full month
        // shows no frame.
        if (!full && dateList.ElementAtOrDefault(data.CurrentIndex) is { } chosen)
            chosen.select.SetActive(true);
    }

    private void UpdateView()
    {
        var stars = data.GetStar();
        // Share of three stars a day: 45 stars in a 30-day month give 45 / 90 = 0.5.
        var f = (float)stars.Sum() / (3 * data.days);
        progressImage.FillAmount = offsetImage.FillAmount = f;
        PlaceMarker(f);
        monthText.Value = LanguageService.Get(monthStr[data.Today.Month - 1]);
        // Stricter than Full: every day needs all three stars.
        fullStar = stars.All(static star => star == 3);
        // A reward already taken only shows its mark; leaving here keeps the celebration from
        // running on each visit.
        if (data.monthConfig.recevied)
        {
            rewardMask.Node.SetActive(true);
            rewardMask.Alpha = 1;
            return;
        }
        if (fullStar)
        {
            FullStar();
            return;
        }
        foreach (var node in (Node[])[mask.Node, psRt.Node, fullStarLight.Node, rewardMask.Node])
            node.SetActive(false);
    }

    private void PlaceMarker(float f)
    {
        // Sine gives x and cosine y, so 0 is the top and the marker goes clockwise: f = 0.25 puts
        // it at (175, 0), turned by -90 degrees.
        var radians = 360 * f * MathF.PI / 180;
        progressLight.Rotation = -360 * f;
        progressLight.Position = new Vector2(RingRadius * MathF.Sin(radians), RingRadius * MathF.Cos(radians));
    }

    /// <summary>The month's reward: paid once, when it is first taken, and shown as coins flying to the counter.</summary>
    public void FullStar()
    {
        // Recevie saves the flag before the coins are added. Any later call gets false and plays
        // the show without paying.
        var first = data.Recevie();
        if (first)
        {
            GameData.Coin += FullStarCoins;
            EventManager.TriggerEvent(EventKey.Data.CoinChange, GameData.Coin);
        }
        rewardMask.Node.SetActive(false);
        mask.Node.SetActive(true);
        mask.Color = Color.Black;
        mask.FadeTo(0.588f, 1);
        progressImage.FillAmount = offsetImage.FillAmount = 1;
        (progressLight.Position, progressLight.Rotation) = (new Vector2(0, RingRadius), 0);
        CallAfter(0.5f, () =>
        {
            psRt.Node.SetActive(true);
            psRt.Play();
            // 36 points ten degrees apart, from 10 to 360, lead the sparkles once round the ring
            // and end at the top.
            var circle = Enumerable.Range(1, 36).Select(k => psRt.Node.Parent!.LocalToWorld(new Vector2(
                RingRadius * MathF.Sin(k * MathF.Tau / 36), RingRadius * MathF.Cos(k * MathF.Tau / 36)))).ToList();
            psRt.Node.MoveAlong(circle, 1.5f).Eased(Ease.Linear);
        });
        CallAfter(1.4f, () =>
        {
            fullStarLight.Node.SetActive(true);
            fullStarLight.Node.SetScale(0);
            fullStarLight.Node.ScaleTo(3, 1);
            fullStarLight.Color = new Color(1, 1, 0.588f, 1);
            fullStarLight.FadeTo(0, 1.25f);
        });
        if (first)
        {
            CallAfter(0.2f, () => EventManager.TriggerEvent(EventKey.Anim.FlyCoinAnim, new Dictionary<string, object>
            {
                ["coin"] = FullStarCoins,
                ["count"] = 30,
                ["start"] = progressImage.Node.WorldPosition,
                ["hide"] = 0.5f,
            }));
        }
        // Closes the show: the claimed mark fades in while mask and light fade out, and these two
        // are switched off only when their fades end.
        CallAfter(2, () =>
        {
            rewardMask.Node.SetActive(true);
            rewardMask.Alpha = 0;
            rewardMask.FadeTo(1, 0.5f);
            mask.FadeTo(0, 1).OnComplete(() => mask.Node.SetActive(false));
            fullStarLight.FadeTo(0, 1).OnComplete(() => fullStarLight.Node.SetActive(false));
        });
    }

    /// <summary>Flies stars <paramref name="from"/> to <paramref name="to"/> − 1 of the chosen day into the ring.</summary>
    public void FlyStar(int from, int to)
    {
        if (dateList.ElementAtOrDefault(data.CurrentIndex) is not { } day)
            return;
        // Taken now, with the new stars already in the data; the delayed step below uses this sum.
        var total = data.GetStar().Sum();
        var ring = progressImage.Node.WorldPosition;
        for (var k = from; k < Math.Min(to, 3); k++)
        {
            // Declared inside the loop so that each landing callback keeps its own nodes; the
            // callbacks would share a captured k.
            var (fly, burst, star) = (flystar[k], flystar[k + 3], k);
            var start = day.GetPosition(k);
            var end = ring + new Vector2(Chance.Range(-0.75f, 0.75f), Chance.Range(-0.75f, 0.75f));
            var bend = (start + end) / 2 + new Vector2(-1.2f, 0.8f);
            fly.SetActive(true);
            fly.WorldPosition = start;
            (fly.Rotation, fly.Scale) = (40 - 40 * k, Vector2.One);
            // Star k leaves 0.1 s after the one before, so the third lands at 0.95 s, before the
            // ring step at 1.25 s.
            fly.MoveAlong(Curve(start, bend, end), 0.75f).Eased(Ease.InCubic).After(0.1f * k).OnComplete(() =>
            {
                fly.SetActive(false);
                trophy.ShakeScale(new Vector2(0.1f), 0.1f, 10, 90);
                burst.WorldPosition = start;
                burst.SetActive(true);
                // Each landing adds one star's share to the pale ring, 1/90 in a 30-day month.
                offsetImage.FillTo(offsetImage.FillAmount + 1f / (3 * data.days), 0.15f);
            });
            fly.ScaleTo(2.5f, 0.75f).After(0.1f * star);
        }
        // The bright ring then catches up to the true total, and the marker travels with it over
        // the same half second.
        InvokeManager.Add(() =>
        {
            var f = (float)total / (3 * data.days);
            progressImage.FillTo(f, 0.5f).Eased(Ease.Linear);
            var begin = progressImage.FillAmount;
            Tweens.Between(progressLight, begin, f, 0.5f, PlaceMarker).Eased(Ease.Linear);
        }, 1.25f);
    }

    [ResetOnBoot]
    private static void Reset() => temp = null;

    /// <summary>Ten points along a smooth curve through three.</summary>
    private static List<Vector2> Curve(Vector2 a, Vector2 b, Vector2 c) => [.. Enumerable.Range(1, 10).Select(i =>
    {
        // A quadratic Bézier: b only pulls the path towards itself. t runs from 0.1 to 1, so the
        // start is left out and the last point is exactly c.
        var t = i / 10f;
        return (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c;
    })];
}
