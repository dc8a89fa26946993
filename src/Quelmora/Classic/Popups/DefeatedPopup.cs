namespace Quelmora;

/// <summary>The base of the defeat popups: their shared entrance, with the failure sound.</summary>
public abstract class DefeatedPopup : Popup
{
    /// <summary>By position: 0 band, 1 message, 2 clock, 3 rays, 4 and 5 the clock's cracks, 6 and 7 side bolts, 8 retry,
    /// 9 home, 10 the glow ring.</summary>
    public Node[] animRts = [];

    /// <summary>The cream panel that the result lies on, under the header; none until a popup asks for one.</summary>
    protected CanvasGroup? body;

    /// <summary>Lays the panel from <paramref name="top"/> to <paramref name="bottom"/>; call it first, so that all else draws over it.</summary>
    protected void BuildBody(Node root, float top, float bottom) =>
        body = ResultBody.Lay(root, top, bottom);

    /// <summary>Plays the lost level or stage again.</summary>
    public abstract void OnRetryClick();

    public override void OnESCBtnClick() => OnRetryClick();

    public void OnHomeClick()
    {
        Hide();
        SceneManager.LoadScene(ShareKey.Home);
    }

    public virtual IEnumerator<Wait> EnterAnim()
    {
        for (var i = 0; i <= 9; i++)
        {
            animRts[i].KillTweens();
            animRts[i].SetScale(0);
        }
        var ring = animRts[10].Require<Image>();
        var message = animRts[1].Require<Text>();
        message.Alpha = 0;
        animRts[2].Rotation = animRts[3].Rotation = animRts[4].Rotation = 0;
        ring.KillTweens();
        ring.Color = ShareClass.transparency;
        ResultBody.Hide(body);
        yield return Wait.Seconds(0.5f);

        SoundManager.Instance.PlayOneShot(SoundKey.failure);
        ResultBody.Reveal(body);
        animRts[0].ScaleTo(1, 0.2f).Eased(Ease.OutBack);
        yield return Wait.Seconds(0.1f);

        message.FadeTo(1, 0.4f);
        animRts[1].SetScale(2);
        animRts[1].ScaleTo(1, 0.4f);
        yield return Wait.Seconds(0.2f);

        animRts[2].ScaleTo(1, 0.2f).Eased(Ease.OutBack);
        yield return Wait.Seconds(0.1f);

        animRts[3].ScaleTo(1, 0.5f).OnComplete(() => animRts[3].Spin(-360, 30));
        animRts[4].ScaleTo(1, 0.5f);
        animRts[5].ScaleTo(1, 0.5f);
        yield return Wait.Seconds(0.3f);

        animRts[6].ScaleTo(1, 0.6f).Eased(Ease.OutBack);
        animRts[7].ScaleTo(1, 0.6f).Eased(Ease.OutBack);
        ring.FadeTo(1, 2).Forever(LoopType.Yoyo);
        yield return Wait.Seconds(0.2f);

        animRts[2].RotateTo(5, 0.3f).Eased(Ease.InExpo);
        yield return Wait.Seconds(0.2f);
        animRts[4].RotateTo(15, 0.3f).Eased(Ease.InExpo);
        yield return Wait.Seconds(0.2f);
        animRts[5].RotateTo(-30, 0.3f).Eased(Ease.InExpo);
        yield return Wait.Seconds(0.5f);
    }
}
