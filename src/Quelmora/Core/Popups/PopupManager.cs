namespace Quelmora;

/// <summary>The popups of one scene: their cache, the stack of open ones, and the dark mask just below the top one.</summary>
public sealed partial class PopupManager : MonoSingleton<PopupManager>
{
    private readonly Dictionary<PopupType, Popup> popups = [];

    /// <summary>Top last. A list, because a popup may leave from under others.</summary>
    private readonly List<Popup> OpeningPopupStack = [];

    private Node PopupRoot = null!;
    private Image PopupMask = null!;

    public Popup? CurrentPopup => OpeningPopupStack.Count > 0 ? OpeningPopupStack[^1] : null;

    public Node Root => PopupRoot;

    /// <summary>The open popups, top last. Each node is named after its type.</summary>
    public IReadOnlyList<Popup> OpenPopups => OpeningPopupStack;

    /// <summary>Gives a canvas its popup root, mask and manager.</summary>
    public static void AddTo(Node canvas)
    {
        var root = canvas.Child("PopupRoot").Stretched();
        canvas.Add(new PopupManager { PopupRoot = root, PopupMask = root.Veil(0).Named("PopupMask").Hidden() });
    }

    /// <summary>Shows the popup of a type, unless it is already showing.</summary>
    public Popup Show(PopupType type)
    {
        var popup = LoadPopup(type);
        return popup.Node.ActiveSelf ? popup : Show(popup);
    }

    public void Show(PopupType type, float delay) => InvokeManager.Add(() => Instance.Show(type), delay);

    public Popup Show(Popup popup)
    {
        ShowBlackMask();
        return Open(popup);
    }

    public Popup ShowWithOutMask(PopupType type)
    {
        var popup = LoadPopup(type);
        return popup.Node.ActiveSelf ? popup : Open(popup);
    }

    /// <summary>The bookkeeping for a popup that has begun to hide: it takes no more clicks and leaves the stack.</summary>
    public void Hide(Popup popup)
    {
        popup.canvasGroup.Interactable = false;
        if (!OpeningPopupStack.Remove(popup))
            return;
        PlaySound();
        if (CurrentPopup is { } top)
        {
            top.Recover();
            BehindBalckMask();
        }
        else
        {
            HideBlackMask();
        }
    }

    /// <summary>Hides the top popup, if there is one.</summary>
    public void Hide()
    {
        if (CurrentPopup is not { } top)
            return;
        PlaySound();
        top.Hide();
    }

    public void HideAll()
    {
        while (ExitOpenPopup())
            Hide();
        PlaySound();
    }

    public void Preload(PopupType type) => LoadPopup(type);

    /// <summary>Offers the back key to the top popup. Any open popup uses the key up.</summary>
    public bool OnESCBtnClick()
    {
        if (CurrentPopup is not { } top)
            return false;
        if (top.responseESC)
            top.OnESCBtnClick();
        return true;
    }

    /// <summary>True while any popup is open.</summary>
    public bool ExitOpenPopup() => OpeningPopupStack.Count > 0;

    public void ShowBlackMask()
    {
        PopupMask.KillTweens();
        if (!PopupMask.Node.ActiveSelf)
        {
            PopupMask.Node.SetActive(true);
            PopupMask.Color = Color.Clear;
        }
        PopupMask.FadeTo(ShareClass.BlackMaskAlpha, ShareClass.PopupDuration);
        ShareClass.BlackMaskAlpha = ShareClass.DefaultMaskAlpha;
    }

    public void HideBlackMask()
    {
        PopupMask.KillTweens();
        PopupMask.FadeTo(0, ShareClass.PopupDuration).OnComplete(() => PopupMask.Node.SetActive(false));
    }

    public void FrontBlackMask()
    {
        if (OpeningPopupStack.Count > 1)
            BehindBalckMask();
    }

    /// <summary>Moves the mask directly below the top popup.</summary>
    public void BehindBalckMask()
    {
        if (CurrentPopup?.Node.SiblingIndex is { } top)
            PopupMask.Node.SiblingIndex = PopupMask.Node.SiblingIndex < top ? top - 1 : top;
    }

    private static void PlaySound() => SoundManager.Instance.PlayOneShot(SoundKey.popup);

    private Popup Open(Popup popup)
    {
        popup.Node.BringToFront();
        popup.canvasGroup.Interactable = true;
        popup.Show();
        OpeningPopupStack.Add(popup);
        FrontBlackMask();
        PlaySound();
        return popup;
    }

    private Popup LoadPopup(PopupType type)
    {
        if (popups.GetValueOrDefault(type).OrNull() is { } cached)
            return cached;
        var popup = Templates.Create<Popup>($"Prefabs/Popup/{type}", PopupRoot, active: false).Stretched();

        // A popup that goes with its scene never hides, so this is the only chance to drop its subscriptions.
        popup.WhenDestroyed(() => EventManager.StopListeningAll(popup));
        return popups[type] = popup;
    }
}
