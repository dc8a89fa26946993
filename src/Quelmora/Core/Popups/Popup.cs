namespace Quelmora;

/// <summary>
/// A dialog over the scene; its node fills the screen. It is made once per scene and keeps its state between shows. A popup
/// subscribes to events in <see cref="OnPopupShow"/> and unsubscribes in <see cref="OnPopupHide"/>.
/// </summary>
public class Popup : Component
{
    /// <summary>Whether the back key reaches this popup.</summary>
    public bool responseESC = true;

    public CanvasGroup canvasGroup => field ??= Node.Get<CanvasGroup>() ?? Node.Add<CanvasGroup>();

    public virtual void Show()
    {
        Activate();
        Node.SetScale(0);
        Opening(Node.ScaleTo(1, ShareClass.PopupDuration).Eased(Ease.OutBack));
        canvasGroup.FadeTo(1, ShareClass.PopupDuration).Eased(Ease.OutSine);
    }

    public virtual void Hide()
    {
        KillOwnTweens();
        canvasGroup.FadeTo(0, ShareClass.PopupDuration);
        Closing(Node.ScaleTo(0, ShareClass.PopupDuration));
    }

    public virtual void OnESCBtnClick() => Hide();

    /// <summary>The popup has become the top one again.</summary>
    public virtual void Recover() { }

    protected virtual void OnPopupShow() { }

    protected virtual void OnPopupHide() { }

    protected virtual void AfterPopupShow() { }

    protected virtual void AfterPopupHide() { }

    /// <summary>The show of a popup that fills the screen: a fade, without the scaling.</summary>
    protected void FadeIn(Ease ease = Ease.OutBack)
    {
        Activate();
        Opening(canvasGroup.FadeTo(1, ShareClass.PopupDuration).Eased(ease));
    }

    /// <summary>The hide that goes with <see cref="FadeIn"/>.</summary>
    protected void FadeOut()
    {
        KillOwnTweens();
        Closing(canvasGroup.FadeTo(0, ShareClass.PopupDuration));
    }

    /// <summary>The first step of every show: active, still and transparent.</summary>
    protected void Activate()
    {
        KillOwnTweens();
        Node.SetActive(true);
        canvasGroup.Alpha = 0;
    }

    protected void KillOwnTweens()
    {
        Node.KillTweens();
        canvasGroup.KillTweens();
    }

    /// <summary>Ties the show hooks to the tween that brings the popup in.</summary>
    protected void Opening(Tween tween) => tween.OnStart(OnPopupShow).OnComplete(AfterPopupShow);

    /// <summary>Ties the hide hooks to the tween that takes the popup away, and leaves the stack at once.</summary>
    protected void Closing(Tween tween)
    {
        tween.OnStart(OnPopupHide).OnComplete(() =>
        {
            Node.SetActive(false);
            AfterPopupHide();
        });
        PopupManager.Instance.Hide(this);
    }
}
