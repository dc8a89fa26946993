/*
 * Lets the player preview, unlock and wear avatars and frames, and change the name. While the
 * popup is open, HeadItem.OnBtnClick leads to OnbtnClick, which records the selection, previews it
 * and decides between the use button, the unlock button and neither. Nothing chosen reaches
 * GameData until OnUseClick stores it. A rewarded ad comes back through OnRewardFinish, which
 * unlocks the item, selects it again and then runs OnUseClick. Handlers are attached on show and
 * taken off on hide, so the two must stay paired.
 */
using System.Text.RegularExpressions;

namespace Quelmora;

/// <summary>The player's avatar, frame and name. Items unlock by progress, some after a rewarded ad as well.</summary>
public sealed partial class ProfilePopup : Popup
{
    /// <summary>
    /// Filled once in OnCreate. Lookups go by item.index, and SortItems moves the nodes without
    /// reordering this list.
    /// </summary>
    private readonly List<HeadItem> avatars = [];
    private readonly List<HeadItem> frames = [];
    /// <summary>
    /// Means something only together with selectedisAvatar, since avatars and frames are both
    /// numbered from 0. OnbtnClick sets the two as a pair.
    /// </summary>
    private int selectedIndex;
    private bool selectedisAvatar;
    /// <summary>
    /// Set by CheckUnlockView for a locked selection and read by OnUnLockClick to choose between
    /// starting an ad and showing a tip.
    /// </summary>
    private bool needAd;

    /// <summary>The item whose unlock button started the ad that is playing.</summary>
    private (int Index, bool IsAvatar)? _asked;

    /// <summary>Strips the characters outside the Basic Multilingual Plane, most emoji among them, and the blanks at both ends.</summary>
    public static string FilterName(string text) => Surrogates().Replace(text, "").Trim();

    protected override void OnCreate()
    {
        base.OnCreate();
        avatarImg.Sprite = HeadItem.AvatarSprite(GameData.AvatarIndex);
        frameImg.Sprite = HeadItem.FrameSprite(GameData.FrameIndex);
        changeNameInput.Value = GameData.PlayerName;
        // The field stays locked until OnChangeNameClick opens it, and OnNameEdited has it locked
        // again.
        changeNameInput.Interactable = false;
        changeNameInput.EditEnded += OnNameEdited;
        for (var i = 0; i < HeadItem.HeadData.Avatars.Length; i++)
            avatars.Add(MakeItem(avatarGp, i, true));
        for (var i = 0; i < HeadItem.HeadData.Frames.Length; i++)
            frames.Add(MakeItem(frameGp, i, false));
    }

    protected override void OnStart() => OnAvatarClick();

    protected override void OnPopupShow()
    {
        EventManager.StartListening(EventKey.AD.RewardFinish, OnRewardFinish);
        // The event is static, so it outlives this popup. Without the matching removal, a second
        // showing would run the handler twice for one click.
        HeadItem.OnBtnClick += OnbtnClick;
        // Unlocking comes before the tab is shown and the items are sorted, because both the
        // buttons and the order depend on IsOwned.
        UnlockByCondition(avatars, true);
        UnlockByCondition(frames, false);
        OnAvatarClick();
        SortItems();
    }

    /// <summary>A popup that leaves with its scene while open never hides; its handler must not outlive it.</summary>
    protected override void OnDestroy() => HeadItem.OnBtnClick -= OnbtnClick;

    protected override void OnPopupHide()
    {
        EventManager.StopListening(EventKey.AD.RewardFinish, OnRewardFinish);
        HeadItem.OnBtnClick -= OnbtnClick;
        TextField.Focused?.Blur();
    }

    public void OnAvatarClick() => ShowTab(avatar: true);

    public void OnFrameClick() => ShowTab(avatar: false);

    public void OnbtnClick(int index, bool isAvatar)
    {
        (selectedIndex, selectedisAvatar) = (index, isAvatar);
        var items = isAvatar ? avatars : frames;
        foreach (var item in items)
            item.Select(item.index == index);
        var inUse = isAvatar ? GameData.AvatarIndex : GameData.FrameIndex;
        // The item in use is tested before ownership, so it offers neither button even though it
        // may also be owned.
        if (index == inUse)
        {
            useBtn.Node.SetActive(false);
            unlockBtn.Node.SetActive(false);
            TipText.Value = "";
            items.Find(item => item.index == index)?.DoUseCheckMarkAnimate(true);
        }
        else if (items.Find(item => item.index == index) is { IsOwned: true })
        {
            useBtn.Node.SetActive(true);
            unlockBtn.Node.SetActive(false);
            TipText.Value = "";
        }
        else
        {
            CheckUnlockView();
        }
        // This is a preview. GameData keeps the old index, so a locked item can be looked at
        // without being worn.
        if (isAvatar)
            avatarImg.Sprite = HeadItem.AvatarSprite(index);
        else
            frameImg.Sprite = HeadItem.FrameSprite(index);
    }

    public void OnUnLockClick()
    {
        if (needAd)
        {
            // Stored before the ad is requested, because OnRewardFinish ignores a reward while
            // _asked is null.
            _asked = (selectedIndex, selectedisAvatar);
            AdManager.Instance.OnAdBtnClick(RewardType.GetProfileSkin);
        }
        else
            GameTip.Send("Unlock conditions not met", 3);
    }

    /// <summary>
    /// Expects the selected item to be owned and does not check it: OnbtnClick shows useBtn just
    /// for owned items, and OnRewardFinish unlocks before calling here.
    /// </summary>
    public void OnUseClick()
    {
        if (selectedisAvatar)
            GameData.AvatarIndex = selectedIndex;
        else
            GameData.FrameIndex = selectedIndex;
        // Both pictures are read back from GameData, so a preview of the other kind that was not
        // put on gives way to the one in use.
        avatarImg.Sprite = HeadItem.AvatarSprite(GameData.AvatarIndex);
        frameImg.Sprite = HeadItem.FrameSprite(GameData.FrameIndex);
        HeadItem.OnIndexChanged?.Invoke();
        // Now that the stored index equals the selection, this pass takes the in-use branch and
        // hides both buttons.
        OnbtnClick(selectedIndex, selectedisAvatar);
        Selected()?.DoUseCheckMarkAnimate(false);
    }

    public void OnChangeNameClick()
    {
        changeNameInput.Interactable = true;
        changeNameInput.Focus();
    }

    /// <summary>Only the ad that this popup asked for unlocks, and it unlocks the item that asked, whatever was tapped since.</summary>
    private void OnRewardFinish()
    {
        // A null _asked does not match the pattern, so the method returns; past this test index
        // and isAvatar are both set.
        if (AdManager.rewardType != RewardType.GetProfileSkin || _asked is not var (index, isAvatar))
            return;
        // Cleared at once, so another reward event without a new request unlocks nothing.
        _asked = null;
        GameData.UnlockProfile(index, isAvatar);
        // ShowTab selects the items in use, so the rewarded item must be clicked after it for
        // OnUseClick to store the right one. If avatar 3 asked and frame 5 was tapped meanwhile,
        // the selection ends as avatar 3.
        ShowTab(isAvatar);
        var item = (isAvatar ? avatars : frames).Find(item => item.index == index)!;
        item.OnButtonClick(index, isAvatar);
        item.ReFresh();
        OnUseClick();
        SortItems();
    }

    private void OnNameEdited(string text)
    {
        // The length is tested after filtering: "A" followed by an emoji and a space becomes "A",
        // length 1, and is rejected.
        var name = FilterName(text);
        if (name.Length >= 2)
        {
            GameData.PlayerName = name;
            Log.Info($"Player name: {name}");
        }
        // Written back in either case, so the field shows the cleaned name or, after a rejection,
        // the stored one.
        changeNameInput.Value = GameData.PlayerName;
        // Locking waits for the end of the frame, so the field is not disabled inside its own
        // EditEnded event.
        StartRoutine(LockFieldAtEndOfFrame());
    }

    private IEnumerator<Wait> LockFieldAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        changeNameInput.Interactable = false;
    }

    private void ShowTab(bool avatar)
    {
        avatarView.SetActive(avatar);
        frameView.SetActive(!avatar);
        avatarBtn.Chosen(avatar);
        frameBtn.Chosen(!avatar);
        // Both kinds are clicked so that both pictures return to what is in use. The kind of the
        // visible tab goes last, because the later click overwrites the selection, the buttons and
        // the tip.
        var (first, last) = avatar ? (false, true) : (true, false);
        Click(first);
        Click(last);

        void Click(bool isAvatar)
        {
            var inUse = isAvatar ? GameData.AvatarIndex : GameData.FrameIndex;
            (isAvatar ? avatars : frames).Find(item => item.index == inUse)?.OnButtonClick(inUse, isAvatar);
        }
    }

    private void CheckUnlockView()
    {
        useBtn.Node.SetActive(false);
        unlockBtn.Node.SetActive(true);
        // Works on the current selection, so OnbtnClick must have set it first. An item without a
        // condition gets an empty tip and a grey button that starts no ad.
        var condition = Selected()?.unlockCondition;
        TipText.Value = condition?.GetShowText() ?? "";
        needAd = condition?.IsProcessDone() ?? false;
        unlockBtn.Face().Find("Contain/AD")!.SetActive(needAd);
        var tint = needAd ? Color.White : new Color(0.7f, 0.7f, 0.7f, 1);
        unlockBtn.Face().Require<Image>().Color = tint;
        unlockBtn.Face().Find("Contain/Text")!.Require<Text>().Color = tint;
    }

    private HeadItem? Selected() => (selectedisAvatar ? avatars : frames).Find(item => item.index == selectedIndex);

    private static void UnlockByCondition(List<HeadItem> items, bool isAvatar)
    {
        foreach (var item in items)
        {
            // Comparing with true makes a missing condition count as not unlocked.
            if (!item.IsOwned && item.unlockCondition?.CheckIsUnlocked() == true)
            {
                GameData.UnlockProfile(item.index, isAvatar);
                item.ReFresh();
            }
        }
    }

    /// <summary>Owned items first, in the order they stand; locked ones after them in index order.</summary>
    private void SortItems()
    {
        foreach (var items in (List<HeadItem>[])[avatars, frames])
        {
            // Moving the locked nodes to the end in index order leaves the owned ones as they
            // stood: of 0 to 5 with 1 and 3 locked, the result is 0, 2, 4, 5, 1, 3.
            foreach (var item in items.Where(item => !item.IsOwned).OrderBy(item => item.index))
                item.Node.BringToFront();
        }
    }

    /// <summary>
    /// .NET matches UTF-16 units one by one, so both halves of a surrogate pair are removed.
    /// </summary>
    [GeneratedRegex(@"\p{Cs}")]
    private static partial Regex Surrogates();
}
