/*
 * Builds the three tabs and scrolling pages of the themes dialog, and the cells inside them. The
 * constructor makes the empty pages through Page; Fill, called later from OnCreate, adds a cell
 * per preview picture and collects the ThemeItem components. A cell knows its skin by its
 * position, which it passes to the select and unlock callbacks. Grow keeps the scroll range in
 * step with the grid.
 */
namespace Quelmora;

[Template("Prefabs/Popup/Theme")]
public sealed partial class ThemePopup
{
    private static readonly Vector2 CellSize = new(270, 370);

    /// <summary>
    /// In the order of Kind, as is panels; ShowPage indexes both with the same number.
    /// </summary>
    private readonly Button[] tabs;
    private readonly Node[] panels;
    private readonly Node themeRoot;
    private readonly Node screwRoot;
    private readonly Node boardRoot;

    public ThemePopup(Node root)
    {
        var panel = root.Dialog(1000, 1720, "Themes", Hide, Tone.Purple);
        tabs =
        [
            panel.Tab("Screws", "Screws", 290, OnScrewBtnClick).At(-300, 640),
            panel.Tab("Backgrounds", "Backgrounds", 290, OnThemeBtnClick).At(0, 640),
            panel.Tab("Boards", "Boards", 290, OnBoardBtnClick).At(300, 640),
        ];
        var well = panel.Well(900, 1300).At(0, -90);
        (var screws, screwRoot) = Page(well, "ScrewPage");
        (var themes, themeRoot) = Page(well, "BackgroundPage");
        (var boards, boardRoot) = Page(well, "BoardPage");
        panels = [screws, themes, boards];
    }

    private static (Node Page, Node Content) Page(Node well, string name)
    {
        var scroll = well.Scroller(880, 1270).Named(name);
        // The spacing fills a row up to 398 units, 370 for the cell and 28 between, which must
        // agree with the RowHeight that ShowPage scrolls by.
        var grid = scroll.Content.Child("Grid").Sized(880, 0).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0)
            .With(new GridLayout { Columns = 3, CellSize = CellSize, Spacing = new Vector2(18, 398 - CellSize.Y), Padding = 24 });
        grid.Add(new Grow(scroll));
        return (scroll.Node, scroll.Content);
    }

    private static void Fill(Node content, List<ThemeItem> items, SpriteScriptableObject previews, Action<int> select, Action<int> unlock, bool clicks)
    {
        var grid = content.Find("Grid")!;
        for (var i = 0; i < previews.Count; i++)
        {
            // A copy per pass, so that the callbacks keep this cell's index and not the loop's
            // final value.
            var index = i;
            var cell = grid.Child($"Item{i}").Sized(CellSize.X, CellSize.Y);
            var btn = cell.BareButton("Select", CellSize.X, CellSize.Y, () => select(index)).Sounding(UIAFX.item_click);
            var face = btn.Face();
            var tick = face.Image(Art.Get("Sprites/Themes/Chosen")).Sized(CellSize.X + 20, CellSize.Y + 20).Node;
            face.Card(CellSize.X - 10, CellSize.Y - 10);
            var icon = face.Icon(previews[i], CellSize.X - 44).At(0, 0);
            // Tall pictures get a taller frame: 200 x 300 passes, as 300 exceeds 240, and is
            // fitted into 226 x 326. A 200 x 220 picture keeps the size Icon gave it.
            if (icon.Sprite?.Size is { } size && size.Y > size.X * 1.2f)
                icon.Node.Size = new Vector2(CellSize.X - 44, CellSize.Y - 44);
            icon.Fit = ImageFit.Contain;
            tick.Image(Art.Get("Sprites/Profile/InUse")).At(Anchor.BottomRight, -44, 44);

            // The PointerTarget lets the mask take taps over a locked cell in place of the Select
            // button. Choose relies on this, since it stores an index without checking ownership.
            var mask = cell.Child("Mask").Sized(CellSize.X - 10, CellSize.Y - 10).With(new PointerTarget());
            mask.Image(Art.Get("Sprites/Themes/Shade")).Sized(CellSize.X - 10, CellSize.Y - 10);
            var lockGo = mask.Child("Locked").Stretched();
            lockGo.Image(Art.Get("Sprites/Themes/Padlock")).At(0, 40);
            var lockText = lockGo.Text("", Ink.Light, 44).Sized(CellSize.X - 30, 64).At(0, -90);
            lockText.Wraps = false;
            var unlockBtn = mask.AdButton("Unlock", "Unlock", CellSize.X - 40, 110, () => unlock(index)).Sounding(UIAFX.item_click);
            unlockBtn.Node.At(0, -100);
            if (clicks)
            {
                btn.Feedback += () => SoundManager.Instance.PlayOneShot(SoundKey.click);
                unlockBtn.Feedback += () => SoundManager.Instance.PlayOneShot(SoundKey.click);
            }
            // Added in preview order, so a position in items equals the skin index.
            items.Add(cell.Add(new ThemeItem
            {
                icon = icon,
                btn = btn,
                tick = tick,
                mask = mask,
                lockGo = lockGo,
                lockText = lockText,
                unlockBtn = unlockBtn,
            }));
        }
    }

    /// <summary>Keeps a scroller's content as tall as its grid.</summary>
    private sealed class Grow(ScrollView scroll) : Component
    {
        /// <summary>
        /// Repeated every frame because the grid starts at height 0 and takes its height from its
        /// layout later.
        /// </summary>
        protected override void LateUpdate() => scroll.SetContentHeight(Node.Size.Y);
    }
}
