namespace Quelmora;

/// <summary>The toast: a short message in a panel of its own size, which fades out by itself.</summary>
public sealed class GameTip : Component
{
    private const float WidestText = 800;

    /// <summary>The fade time of the next toast, in seconds.</summary>
    public static float showTimer = 3;

    private readonly Node rt;
    private readonly CanvasGroup cg;
    private readonly Text text;

    public GameTip(Node root)
    {
        rt = root.At(Anchor.Bottom, 0, 0);
        cg = root.Add(new CanvasGroup { Alpha = 0 });
        root.Add(new Image { Sprite = Art.Ui("Toast") });
        text = root.Text("", Ink.Light, 46).Stretched(left: 50, top: 16, right: 50, bottom: 20);
    }

    /// <summary>Shows the text of a key.</summary>
    public static void Send(string msg, float timer)
    {
        showTimer = timer;
        EventManager.TriggerEvent(EventKey.Common.GameTip, LanguageService.Get(msg));
    }

    public void ShowAuto(string msg)
    {
        Auto(msg);
        ShowTip();
    }

    /// <summary>Shows the toast without a fade.</summary>
    public void KeepTip()
    {
        cg.KillTweens();
        rt.SetActive(true);
        cg.Alpha = 1;
    }

    public void HideTip()
    {
        cg.KillTweens();
        rt.SetActive(false);
    }

    protected override void OnCreate()
    {
        PlaceAbove(AdManager.Instance.BannerHeight);
        this.Listen<string>(EventKey.Common.GameTip, ShowAuto);
    }

    [ResetOnBoot]
    private static void Reset() => showTimer = 3;

    /// <summary>Halfway between the banner and the lower edge of the board.</summary>
    private void PlaceAbove(float banner) => rt.Y = banner + ((ShareClass.screenSize.Y - 1220) / 2 - banner) / 2;

    private void Auto(string str)
    {
        text.Value = str;
        var width = text.PreferredWidth;
        rt.Size = new Vector2(width <= WidestText ? width + 150 : 900, text.PreferredHeight(Math.Min(width, WidestText)) + 40);
    }

    private void ShowTip()
    {
        KeepTip();
        cg.FadeTo(0, showTimer).Eased(Ease.InCubic).OnComplete(HideTip);
    }
}
