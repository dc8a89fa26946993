/*
 * Draws one cell of the calendar grid and reports clicks on it. Create builds the nodes once;
 * after that SetDay gives the cell a day, and one of the update methods picks background, label
 * colour and star count through Show. Cells are reused when the month changes, so SetDay and an
 * update must both run before a cell is right for its new day.
 */
using System.Globalization;

namespace Quelmora;

/// <summary>One day of the older calendar, with the stars it earned.</summary>
public sealed class DateItem : Component
{
    public const string Art = "DailyGame/Calendar/";

    private static readonly Color Missed = new(0.875f, 0.278f, 0.22f), Ahead = new(0.647f, 0.471f, 0.439f);

    /// <summary>
    /// Zero-based day; it also serves as the index into the month's star array.
    /// </summary>
    public int index;
    public Node rt = null!;
    public Text text = null!;
    public Button btn = null!;
    public Node select = null!;
    public Image BG = null!;

    /// <summary>0 to 2: one to three stars; 3: a past day without stars; 4: today without stars; 5: a day to come.</summary>
    public Sprite?[] sprites = [];

    public Image[] star = [];

    public static DateItem Create(Node parent, Action<DateItem> click)
    {
        var node = parent.Child("Day").Sized(112, 92);
        var played = AssetLibrary.Sprite(Art + "Cell1");
        var item = node.Add(new DateItem
        {
            rt = node,
            sprites = [played, played, played, AssetLibrary.Sprite(Art + "Cell0"), AssetLibrary.Sprite(Art + "Cell0"),
                AssetLibrary.Sprite(Art + "Cell2")],
        });
        // The handler passes the cell itself, so after reuse a click reports the day the cell
        // holds at that moment.
        item.btn = node.BareButton("Button", 112, 92, () => click(item));
        item.BG = item.btn.Face().Add(new Image());
        item.BG.Node.Stretched();
        item.select = item.btn.Face().Image(AssetLibrary.Sprite(Art + "Select")).Sized(124, 104).Hidden().Node;
        item.text = item.btn.Face().Text("", Ink.Outlined(Color.White, 0x7A2E0E), 46).Sized(100, 56).At(0, 10);
        item.text.Style = default;
        var stars = item.btn.Face().Child("Stars").At(0, -30);
        // The namespace is written out because the Art constant of this class hides the Art class.
        item.star = [.. Enumerable.Range(0, 3).Select(k =>
            stars.Icon(Quelmora.Art.Get("Sprites/Items/Star"), k == 1 ? 34 : 28).At(-28 + 28 * k, k == 1 ? 4 : 0))];
        return item;
    }

    public void SetDay(int index)
    {
        this.index = index;
        rt.Name = $"Day{index + 1}";
        text.Value = (index + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Where star k of this day sits, for the star flight.</summary>
    public Vector2 GetPosition(int k) => k switch
    {
        0 => rt.WorldPosition + new Vector2(0.275f, -0.225f),
        1 => rt.WorldPosition + new Vector2(0.5f, -0.15f),
        2 => rt.WorldPosition + new Vector2(0.725f, -0.225f),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// Two stars give sprite 1 and a white label; none gives sprite 3 and the Missed colour.
    /// </summary>
    public void UpdatePast(int stars) => Show(stars > 0 ? stars - 1 : 3, stars, stars > 0 ? Color.White : Missed);

    /// <summary>
    /// Unlike a past day, today without stars keeps a white label, as it can still be played.
    /// </summary>
    public void UpdateToday(int stars) => Show(stars > 0 ? stars - 1 : 4, stars, Color.White);

    public void UpdateFuture() => Show(5, 0, Ahead);

    /// <summary>
    /// The clamp keeps the sprite between 0 and 2, so even zero stars show the played background.
    /// </summary>
    public void UpdateView(int stars) => Show(Math.Clamp(stars - 1, 0, 2), stars, Color.White);

    private void Show(int sprite, int stars, Color label)
    {
        BG.Sprite = sprites[sprite];
        text.Color = label;
        for (var k = 0; k < star.Length; k++)
            star[k].Node.SetActive(k < stars);
        // Every redraw clears the frame, so whoever marks the chosen day must do it after the
        // update.
        select.SetActive(false);
    }
}
