/*
 * Builds the profile dialog: the preview with the name field, the two tabs with a scrolling grid
 * each, and the tip above the action buttons. The constructor makes the fixed parts and leaves
 * both grids empty; MakeItem adds one cell to a grid and sets it up through HeadItem. FitContent
 * then keeps the scroll height in step with however many cells the grid holds.
 */
namespace Quelmora;

[Template("Prefabs/Popup/Profile")]
public sealed partial class ProfilePopup
{
    /// <summary>The longest name, in UTF-16 units.</summary>
    public const int NameLength = 16;

    /// <summary>
    /// Three cells, two gaps of 30 and a padding of 22 on both sides take 812 of the grid's 840. A
    /// side above 245 would no longer fit three columns.
    /// </summary>
    private const float CellSide = 236;

    private readonly Image avatarImg;
    private readonly Image frameImg;
    private readonly Button closeBtn;
    private readonly TextField changeNameInput;
    private readonly Button changeNameBtn;
    private readonly Node avatarGp;
    private readonly Node frameGp;
    private readonly Node avatarView;
    private readonly Node frameView;
    private readonly Button avatarBtn;
    private readonly Button frameBtn;
    private readonly Button useBtn;
    private readonly Button unlockBtn;
    private readonly Text TipText;

    public ProfilePopup(Node root)
    {
        var panel = root.Dialog(980, 1640, "Profile", Hide, Tone.Blue);
        // The dialog makes its own close button, which is fetched by name; this line fails if no
        // child is called "Close".
        closeBtn = panel.Find("Close")!.Require<Button>();

        var head = panel.Well(840, 300).At(0, 520);
        (avatarImg, frameImg) = head.Child("Preview").Sized(250).At(-270, 0).HeadPair(250);
        changeNameInput = head.Field("Name", 440, NameLength).At(82, 40);
        changeNameInput.Node.Add(new Clip());
        changeNameBtn = head.IconButton("Rename", Tone.Gold, "Edit", OnChangeNameClick, 104).At(355, 40);
        head.Label("Tap the pencil to change your name", Ink.Soft, 34).Sized(520, 80).At(150, -80);

        avatarBtn = panel.Tab("Avatars", "Avatars", 400, OnAvatarClick).At(-205, 300);
        frameBtn = panel.Tab("Frames", "Frames", 400, OnFrameClick).At(205, 300);

        // Both pages take the same place in the well, so one has to be hidden while the other
        // shows. The view is what gets switched and the grid is what receives the cells.
        var well = panel.Well(860, 740).At(0, -125);
        (avatarView, avatarGp) = Page(well, "AvatarView");
        (frameView, frameGp) = Page(well, "FrameView");

        TipText = panel.Text("", Ink.Dark, 38).Sized(820, 70).At(0, -540);
        useBtn = panel.Button("Use", Tone.Go, 380, 140, OnUseClick).Labelled("Use");
        useBtn.Node.At(0, -655);
        unlockBtn = panel.Button("Unlock", Tone.Go, 380, 140, OnUnLockClick);
        // Unlock lies exactly where Use does, so at most one of them may be active. Both start
        // hidden below, as neither applies before an item is chosen.
        unlockBtn.Node.At(0, -655);
        var contain = unlockBtn.Face().Child("Contain").Stretched();
        contain.Icon(Art.Icon("Film"), 62).Named("AD").At(-120, 10);
        contain.Label("Unlock", Ink.On(Tone.Go), 54).Named("Text").Sized(220, 84).At(30, 10);
        useBtn.Node.SetActive(false);
        unlockBtn.Node.SetActive(false);
    }

    /// <summary>A scroller whose content holds the grid of cells.</summary>
    private static (Node View, Node Grid) Page(Node well, string name)
    {
        var scroll = well.Scroller(840, 720).Named(name);
        // Starts with no height and hangs from its top edge, so it grows downwards as rows are
        // added.
        var grid = scroll.Content.Child("Grid").Sized(840, 0).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0)
            .With(new GridLayout { Columns = 3, CellSize = new Vector2(CellSide), Spacing = new Vector2(30, 24), Padding = 22 });
        grid.Add(new FitContent(scroll));
        return (scroll.Node, grid);
    }

    /// <summary>
    /// Builds the cell with its lock on; Init takes the lock off if the player owns the item. All
    /// the parts must exist before that, because Init and Select work on them.
    /// </summary>
    private static HeadItem MakeItem(Node group, int index, bool isAvatar)
    {
        var btn = group.BareButton($"{(isAvatar ? "Avatar" : "Frame")}{index}", CellSide, CellSide).Sounding(UIAFX.item_click);
        var face = btn.Face();
        var selected = face.Image(Art.Get("Sprites/Profile/Selected")).Sized(CellSide + 16).Node;
        face.Card(CellSide - 12, CellSide - 12);
        var picture = face.Child("Picture").Sized(CellSide - 40);
        // A frame gets a silhouette behind it to show how it sits around a head; an avatar fills
        // the picture itself, at 176 against the frame's 196.
        if (!isAvatar)
            picture.Image(Art.Get("Sprites/Profile/Silhouette")).Sized((CellSide - 40) * 0.78f);
        var img = picture.Child("Img").Sized(isAvatar ? CellSide - 60 : CellSide - 40).Add(new Image { Fit = ImageFit.Contain });
        var lockMask = face.Child("Lock").Sized(CellSide - 12);
        lockMask.Image(Art.Get("Sprites/Profile/LockMask")).Sized(CellSide - 12);
        lockMask.Icon(Art.Icon("Lock"), 84).Tinted(Color.Hex(0xFFF3D6)).At(0, -4);
        var checkmark = face.Image(Art.Get("Sprites/Profile/InUse")).At(Anchor.BottomRight, -40, 40);
        var item = btn.Node.Add(new HeadItem { btn = btn, img = img, selected = selected, checkmark = checkmark, lockMask = lockMask });
        item.Init(index, isAvatar);
        // The selection mark and the check mark are visible when made, so a new cell has to be
        // deselected explicitly.
        item.Select(false);
        return item;
    }

    /// <summary>Keeps a scroller's content as tall as its grid.</summary>
    private sealed class FitContent(ScrollView scroll) : Component
    {
        /// <summary>
        /// Copied every frame, so cells can be added at any time without telling the scroller. With
        /// 19 cells there are 7 rows: 7 × 236 + 6 × 24 + 2 × 22 = 1840.
        /// </summary>
        protected override void LateUpdate() => scroll.SetContentHeight(Node.Size.Y);
    }
}
