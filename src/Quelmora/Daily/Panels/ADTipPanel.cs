namespace Quelmora;

/// <summary>A short note that an ad is on its way; it shows for a moment and goes by itself.</summary>
[Template(UIModule.PanelPath + nameof(ADTipPanel))]
public sealed class ADTipPanel : BasePanel
{
    public Node bg;

    public ADTipPanel(Node root)
    {
        UIType = UIType.PopUp;
        root.Stretched();
        bg = root.Image(Art.Ui("Toast")).Named("Tip").Sized(820, 150).Node;
        bg.Icon(Art.Icon("Film"), 90).At(-330, 0);
        bg.Label("DailyAdTip", Ink.Plain, 48).Sized(620, 110).At(50, 0);
    }

    public override void OnOpen()
    {
        bg.KillTweens();
        bg.SetScale(0);
        bg.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        CanClose = false;
        bg.ScaleTo(0, 0.3f).After(1.5f).OnComplete(() =>
        {
            CanClose = true;
            GameEntry.UI.ClosePanel<ADTipPanel>();
            Node.SetActive(false);
            CanClose = false;
        });
    }

    protected override void OnCreate() => OnOpen();
}
