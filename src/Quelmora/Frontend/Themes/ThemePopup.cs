/*
 * Applies the chosen skins and unlocks new ones through rewarded ads. OnCreate fills the pages
 * once; each showing works out every cell's state again from GameData, then opens the screw page.
 * A tap goes through Choose, which moves the tick and stores the index. An unlock button goes
 * through RequestUnlock, and OnRewardFinish completes it when the ad's reward arrives, so the
 * listener has to be attached while the popup is open.
 */
namespace Quelmora;

/// <summary>The screw skins, backgrounds and boards, on three pages of cells in rows of three.</summary>
public sealed partial class ThemePopup : Popup
{
    /// <summary>
    /// Distance from one row to the next, cell plus spacing, as set by the grid in Page.
    /// </summary>
    private const float RowHeight = 398;

    private readonly List<ThemeItem> themeItems = [];
    private readonly List<ThemeItem> screwItems = [];
    private readonly List<ThemeItem> boardItems = [];
    /// <summary>
    /// The cell whose unlock button was pressed last, kept until the reward event, which brings no
    /// index with it.
    /// </summary>
    private int unlockIndex;

    /// <summary>The kind on a page, in page order.</summary>
    private enum Kind { Screw, Background, Board }

    protected override void OnCreate()
    {
        base.OnCreate();
        Fill(themeRoot, themeItems, SkinArt.ThemePreview, OnThemeItemClick, OnThemeUnlockClick, clicks: true);
        Fill(screwRoot, screwItems, SkinArt.ScrewPreview, OnScrewItemClick, OnScrewUnlockClick, clicks: false);
        Fill(boardRoot, boardItems, SkinArt.BoardPreview, OnBoardItemClick, OnBoardUnlockClick, clicks: false);
    }

    protected override void OnPopupShow()
    {
        Evaluate(themeItems, GameData.ThemeUnlockLevel, ShareClass.SkinBGUnlockLevel, GameData.skin.bg, GameData.BGIndex);
        Evaluate(screwItems, GameData.ScrewUnlockLevel, ShareClass.SkinScrewUnlockLevel, GameData.skin.bolt, GameData.ScrewIndex);
        // Boards have no level to reach, so they are either owned or waiting for an ad.
        for (var i = 0; i < boardItems.Count; i++)
            boardItems[i].Init(true, 0, GameData.skin.board.Contains(i));
        // An index outside the list yields null, so no cell is ticked and nothing throws.
        boardItems.ElementAtOrDefault(GameData.BoardIndex)?.Select(true);
        EventManager.StartListening(EventKey.AD.RewardFinish, OnRewardFinish);
        OnScrewBtnClick();
    }

    protected override void OnPopupHide() => EventManager.StopListening(EventKey.AD.RewardFinish, OnRewardFinish);

    public void OnScrewBtnClick() => ShowPage(Kind.Screw);

    public void OnThemeBtnClick() => ShowPage(Kind.Background);

    public void OnBoardBtnClick() => ShowPage(Kind.Board);

    public void OnScrewItemClick(int i) => Choose(screwItems, GameData.ScrewIndex, i, index => GameData.ScrewIndex = index);

    public void OnThemeItemClick(int i) => Choose(themeItems, GameData.BGIndex, i, index => GameData.BGIndex = index);

    public void OnBoardItemClick(int i) => Choose(boardItems, GameData.BoardIndex, i, index => GameData.BoardIndex = index);

    public void OnScrewUnlockClick(int i) => RequestUnlock(i);

    public void OnThemeUnlockClick(int i) => RequestUnlock(i);

    public void OnBoardUnlockClick(int i) => RequestUnlock(i);

    private void RequestUnlock(int i)
    {
        unlockIndex = i;
        AdManager.Instance.OnAdBtnClick(RewardType.GetThemeSkin);
    }

    private void OnRewardFinish()
    {
        // The event is shared with other rewarded ads, such as the one for profile items, so the
        // type is checked first.
        if (AdManager.rewardType != RewardType.GetThemeSkin)
            return;
        if (panels[(int)Kind.Screw].ActiveSelf)
        {
            // Ownership is stored and the mask lifted before the skin is selected as if tapped, so
            // an unlocked skin is worn at once.
            GameData.UnlockScrew(unlockIndex);
            screwItems[unlockIndex].Unlock();
            OnScrewItemClick(unlockIndex);
        }
        else if (panels[(int)Kind.Background].ActiveSelf)
        {
            GameData.UnlockBG(unlockIndex);
            themeItems[unlockIndex].Unlock();
            OnThemeItemClick(unlockIndex);
        }
        else
        {
            GameData.UnlockBoard(unlockIndex);
            boardItems[unlockIndex].Unlock();
            OnBoardItemClick(unlockIndex);
        }
    }

    private static void Evaluate(List<ThemeItem> items, int counter, IReadOnlyList<int> thresholds, List<int> owned, int selected)
    {
        // Needs a threshold for every item. With a counter of 10, a skin at 12 shows its level,
        // and one at 8 shows the ad button unless owned.
        for (var i = 0; i < items.Count; i++)
            items[i].Init(counter >= thresholds[i], thresholds[i], owned.Contains(i));
        items.ElementAtOrDefault(selected)?.Select(true);
    }

    private static void Choose(List<ThemeItem> items, int current, int i, Action<int> store)
    {
        // The old tick goes before the new one comes, so choosing the current skin again leaves it
        // ticked.
        items.ElementAtOrDefault(current)?.Select(false);
        store(i);
        items[i].Select(true);
    }

    private void ShowPage(Kind kind)
    {
        var k = (int)kind;
        for (var page = 0; page < panels.Length; page++)
        {
            tabs[page].Chosen(page == k);
            panels[page].SetActive(page == k);
        }
        var (root, selected, farthest) = kind switch
        {
            Kind.Screw => (screwRoot, GameData.ScrewIndex, 1866f),
            Kind.Background => (themeRoot, GameData.BGIndex, 1860f),
            _ => (boardRoot, GameData.BoardIndex, 1200f),
        };
        // Integer division gives the row: skin 7 is in row 2, so the page moves to 1.35 x 398 =
        // 537.3. Skin 2 is in row 0, and its negative result is held at 0.
        root.Y = Math.Clamp((selected / 3 - 0.65f) * RowHeight, 0, farthest);
        // Ends any scrolling still under way, which could carry the page off the position just
        // set.
        root.GetInParents<ScrollView>()?.StopMovement();
    }
}
