namespace Quelmora;

/// <summary>
/// The map of all classic levels: rows of three that wind down the screen, joined by a track. Only the rows in view exist; their
/// cells and track pieces come from two pools.
/// </summary>
public sealed partial class LevelPopup : Popup
{
    private const int Rows = 167;

    private readonly List<LevelItem> items = [];
    private readonly List<Image> tracks = [];
    private readonly Stack<LevelItem> itemPool = new();
    private readonly Stack<Image> trackPool = new();

    /// <summary>The cells that stay in view through a scroll, kept from frame to frame so that scrolling makes no garbage.</summary>
    private readonly HashSet<int> kept = [];
    private int level;

    /// <summary>The cells that exist, in creation order.</summary>
    public IReadOnlyList<LevelItem> Items => items;

    public IReadOnlyList<Image> Tracks => tracks;

    public override void Show() => FadeIn(Ease.OutBack);

    public override void Hide() => FadeOut();

    protected override void OnPopupShow()
    {
        level = GameData.Level;
        levelSV.sr.StopMovement();
        levelSV.root.Y = 0;
        CleanAll();
        CleanAllTrack();
        levelSV.sr.SetContentHeight(P.Y * Rows + P.W);
        BG.Sprite = Art.Background();
        AutoLocation();
        OnValueChanged();
    }

    /// <summary>Scrolls so that the current level's row sits two and a half rows below the top.</summary>
    public void AutoLocation()
    {
        var y = (GameData.Level / 3 - 2.5f) * P.Y;
        y = Math.Max(Math.Min(y, levelSV.root.Size.Y - levelSV.sr.Node.Size.Y), 0);
        levelSV.root.Position = new Vector2(0, y);
        levelSV.sr.StopMovement();
    }

    /// <summary>Brings the cells in line with the rows in view, one row of margin above and below.</summary>
    public void OnValueChanged()
    {
        var y = levelSV.root.Y;
        if (y < 0)
            return;
        var start = Math.Max(3 * (int)MathF.Truncate((y - P.Z - P.Y) / P.Y), 0);
        var end = Math.Min(3 * (int)MathF.Ceiling((y + ShareClass.screenSize.Y + P.Z + P.Y) / P.Y), ShareClass.MaxLevel);
        kept.Clear();
        for (var i = 0; i < items.Count;)
        {
            var item = items[i];
            if (item.index >= start && item.index < end)
            {
                kept.Add(item.index);
                i++;
                continue;
            }
            if (item.Node.Get<TrackOf>()?.track is { } track)
            {
                tracks.Remove(track);
                CleanTrack(track);
            }
            Clean(item);
            items.RemoveAt(i);
        }

        // Every row in view is whole after every change, however far the list has jumped.
        for (var idx = start; idx < end; idx++)
        {
            if (!kept.Contains(idx))
                Build(idx);
        }
    }

    public LevelItem GetItem()
    {
        if (itemPool.TryPop(out var item))
        {
            item.Node.SetActive(true);
            return item;
        }
        return MakeItem(levelSV.itemRoot);
    }

    public void Clean(LevelItem item)
    {
        itemPool.Push(item);
        item.Node.SetActive(false);
    }

    public Image GetTrack()
    {
        if (trackPool.TryPop(out var track))
        {
            track.Node.SetActive(true);
            return track;
        }
        return levelSV.trackRoot.Child("Track").At(Anchor.Top, 0, 0).Add(new Image());
    }

    public void CleanTrack(Image track)
    {
        trackPool.Push(track);
        track.Node.SetActive(false);
    }

    public void CleanAll()
    {
        foreach (var item in items)
            Clean(item);
        items.Clear();
    }

    public void CleanAllTrack()
    {
        foreach (var track in tracks)
            CleanTrack(track);
        tracks.Clear();
    }

    /// <summary>Where a cell stands: rows of three from the top, every other row from right to left.</summary>
    public static Vector2 Layout(int idx, Vector4 p)
    {
        var (row, place) = Math.DivRem(idx, 3);
        var column = row % 2 == 0 ? place - 1 : 1 - place;
        return new Vector2(column * p.X, -p.Y * row - p.Z);
    }

    private void Build(int idx)
    {
        var item = GetItem();
        item.Init(idx, level);
        item.rt.Position = Layout(idx, P);
        items.Add(item);
        var link = item.Node.Require<TrackOf>();
        link.track = null;
        if (idx == ShareClass.MaxLevel - 1)
            return;
        var track = link.track = GetTrack();
        tracks.Add(track);
        var passed = idx < level;
        (track.Node.Pivot, track.Sprite) = (idx % 6) switch
        {
            0 or 1 => (new Vector2(0, 0.5f), levelSV.trackSprites[passed ? 3 : 0]),
            2 => (new Vector2(0, 1), levelSV.trackSprites[passed ? 4 : 1]),
            3 or 4 => (new Vector2(1, 0.5f), levelSV.trackSprites[passed ? 3 : 0]),
            _ => (new Vector2(1, 1), levelSV.trackSprites[passed ? 5 : 2]),
        };
        track.SetNativeSize();
        track.Node.Position = item.rt.Position;
    }

    /// <summary>The track piece that was set up with a cell.</summary>
    private sealed class TrackOf : Component
    {
        public Image? track;
    }

    /// <summary>The scroll view and the measures of the map.</summary>
    public sealed record LevelScrollView(ScrollView sr, Node root, Node itemRoot, Node trackRoot, Vector4 padding, Sprite?[] trackSprites);
}
