/*
 * Draws one day cell of the calendar and reports when it is selected. Create builds the nodes but
 * sets no background picture, so UpdateView must follow before the cell looks right.
 * SetSelect(true) raises the static OnItemSelected with the zero-based day index, and the calendar
 * panel answers by redrawing its cells through UpdateView.
 */
namespace Quelmora;

/// <summary>One day of the calendar: unplayed up to today, played, or still to come.</summary>
public sealed class DateItemNew : Component
{
    public const string Art = "DailyGame/Calendar/";

    public static Action<int>? OnItemSelected;

    public int index;
    public Node rt = null!;
    public Text text = null!;
    public Button btn = null!;
    public Node select = null!;
    public Image BG = null!;
    /// <summary>
    /// Ordered as unplayed, played, still to come; UpdateView picks by these positions.
    /// </summary>
    public Sprite?[] sprites = [];
    public bool isPlayed;

    /// <summary>
    /// The index starts at zero: on the 15th, index 14 is today and index 15 is the first future
    /// day.
    /// </summary>
    public bool IsFuture => index + 1 > CalendarDataNew.Instance.Today.Day;

    public static DateItemNew Create(Node parent, int index)
    {
        var node = parent.Child($"Day{index + 1}").Sized(112, 92);
        var item = node.Add(new DateItemNew
        {
            index = index,
            rt = node,
            sprites = [AssetLibrary.Sprite(Art + "Cell0"), AssetLibrary.Sprite(Art + "Cell1"), AssetLibrary.Sprite(Art + "Cell2")],
        });
        item.btn = node.BareButton("Button", 112, 92);
        item.BG = item.btn.Face().Add(new Image());
        item.BG.Node.Stretched();
        item.select = item.btn.Face().Image(AssetLibrary.Sprite(Art + "Select")).Sized(124, 104).Hidden().Node;
        item.text = item.btn.Face().Text((index + 1).ToString(), Ink.Outlined(Color.White, 0x7A2E0E), 50).Sized(100, 70).At(0, 4);
        item.text.Style = default;
        item.btn.Face().Image(AssetLibrary.Sprite(Art + "Tick")).Named("Tick").Hidden();
        return item;
    }

    /// <summary>
    /// The middle point lies 0.075 higher than the outer two; any other number gives zero.
    /// </summary>
    public Vector2 GetPosition(int i) => i switch
    {
        0 => rt.WorldPosition + new Vector2(0.275f, -0.225f),
        1 => rt.WorldPosition + new Vector2(0.5f, -0.15f),
        2 => rt.WorldPosition + new Vector2(0.725f, -0.225f),
        _ => Vector2.Zero,
    };

    public void UpdateView(int index, bool isPlayed)
    {
        (this.index, this.isPlayed) = (index, isPlayed);
        select.SetActive(false);
        var tick = btn.Face().Find("Tick")!;
        tick.SetActive(false);
        if (IsFuture)
        {
            BG.Sprite = sprites[2];
            text.Color = new Color(0.647f, 0.471f, 0.439f);
            return;
        }
        BG.Sprite = isPlayed ? sprites[1] : sprites[0];
        // A played day hides its number, because the tick takes its place.
        text.Color = isPlayed ? Color.Clear : new Color(0.875f, 0.278f, 0.22f);
        tick.SetActive(isPlayed);
    }

    public void SetSelect(bool selected)
    {
        if (!selected)
        {
            select.SetActive(false);
            return;
        }
        // The event comes first because its handlers redraw the cells, which refreshes isPlayed
        // but also hides every highlight and resets the text colour. Raised last, it would wipe
        // out this selection.
        OnItemSelected?.Invoke(index);
        text.Color = isPlayed ? Color.Clear : Color.White;
        select.SetActive(true);
    }

    [ResetOnBoot]
    private static void Reset() => OnItemSelected = null;
}
