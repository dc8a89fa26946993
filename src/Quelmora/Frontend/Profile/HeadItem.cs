namespace Quelmora;

/// <summary>One avatar or frame of the profile popup.</summary>
public sealed class HeadItem : Component
{
    private static HeadData? headData;

    /// <summary>Raised after the player's avatar or frame has changed.</summary>
    public static Action? OnIndexChanged;

    /// <summary>Raised when a cell is tapped or chosen by code, with its index and whether it is an avatar.</summary>
    public static Action<int, bool>? OnBtnClick;

    public UnlockCondition? unlockCondition;
    public required Button btn;
    public required Image img;
    public required Node selected;
    public required Image checkmark;
    public required Node lockMask;
    public bool IsAvatar;
    public int index;

    public static HeadData HeadData => headData ??= HeadData.Load("Sprites/HeadData");

    public static Sprite? AvatarSprite(int index) => HeadData.Avatars.ElementAtOrDefault(index);

    public static Sprite? FrameSprite(int index) => HeadData.Frames.ElementAtOrDefault(index);

    public void Init(int index, bool isAvatar)
    {
        (this.index, IsAvatar) = (index, isAvatar);
        var table = isAvatar ? UnlockCondition.Avatars : UnlockCondition.Frames;
        unlockCondition = index < table.Length ? table[index] : null;
        if (unlockCondition == null)
            Log.Error("SHOULD NOT GO TO THIS CODE");
        btn.RemoveListeners();
        btn.AddListener(() => OnButtonClick(this.index, IsAvatar));
        img.Sprite = isAvatar ? AvatarSprite(index) : FrameSprite(index);
        ReFresh();
    }

    public bool IsOwned => (IsAvatar ? GameData.Profile.Avatar : GameData.Profile.Frame).Contains(index);

    /// <summary>Lifts the lock once the item is owned; nothing puts it back.</summary>
    public void ReFresh()
    {
        if (IsOwned)
            lockMask.SetActive(false);
    }

    public void Select(bool on)
    {
        selected.SetActive(on);
        checkmark.KillTweens();
        checkmark.Alpha = 0;
        checkmark.Node.SetActive(false);
    }

    public void DoUseCheckMarkAnimate(bool force)
    {
        checkmark.KillTweens();
        checkmark.Node.SetActive(true);
        checkmark.Alpha = force ? 1 : 0;
        if (!force)
            checkmark.FadeTo(1, 0.25f);
    }

    public void OnButtonClick(int index, bool isAvatar)
    {
        Select(true);
        OnBtnClick?.Invoke(index, isAvatar);
    }

    [ResetOnBoot]
    private static void Reset() => (headData, OnIndexChanged, OnBtnClick) = (null, null, null);
}

/// <summary>Keeps a pair of pictures showing the player's avatar and frame.</summary>
public sealed class HeadItemRefresh(Image avatar, Image frame) : Component
{
    protected override void OnStart()
    {
        HeadItem.OnIndexChanged += UpdateView;
        UpdateView();
    }

    protected override void OnDestroy() => HeadItem.OnIndexChanged -= UpdateView;

    public void UpdateView()
    {
        avatar.Sprite = HeadItem.AvatarSprite(GameData.AvatarIndex);
        frame.Sprite = HeadItem.FrameSprite(GameData.FrameIndex);
    }
}

/// <summary>Shows the player's name again whenever it changes. Whoever places it puts the first name there.</summary>
public sealed class NameRefresh : Component
{
    private Text nameText = null!;

    protected override void OnStart()
    {
        nameText = Node.Require<Text>();
        this.Listen(EventKey.Data.PlayerNameChange, () => nameText.Value = GameData.PlayerName);
    }
}

public static class ProfileKit
{
    /// <summary>The player's avatar in their frame, kept up to date.</summary>
    public static Node Portrait(this Node parent, float side)
    {
        var node = parent.Child("Portrait").Sized(side);
        var (avatar, frame) = node.HeadPair(side);
        return node.With(new HeadItemRefresh(avatar, frame));
    }

    /// <summary>An avatar picture and the frame that lies over it.</summary>
    public static (Image Avatar, Image Frame) HeadPair(this Node node, float side)
    {
        var avatar = node.Child("Avatar").Sized(side * 0.8f).Add(new Image { Fit = ImageFit.Contain });
        var frame = node.Child("Frame").Sized(side).Add(new Image { Fit = ImageFit.Contain });
        return (avatar, frame);
    }
}
