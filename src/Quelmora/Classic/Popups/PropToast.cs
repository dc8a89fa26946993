namespace Quelmora;

/// <summary>Explains a prop the first time it is used; closing it, however, uses the prop.</summary>
[Template("Prefabs/Popup/PropToast")]
public sealed partial class PropToast : Popup
{
    public const string FlagKey = "PropToastFlag";

    public static int toastFlag;
    public static Node? btnGo;
    public static PropType type;

    private static readonly (int Bit, float ArrowX, string Key)[] Table =
    [
        (1, -375, "Use this Button to return to the previous move"),
        (2, -125, "Use this Clock to increase time"),
        (4, 125, "Use this Screwdriver to remove bolt"),
        (8, 375, "Use this bomb to remove all bolts from the clicked block"),
    ];

    public Node rt = null!;
    public Node angle = null!;
    public Text text = null!;

    /// <summary>The last press began over the toast.</summary>
    public bool flag;

    /// <summary>Shows the explanation of a prop not yet explained, and answers whether it did.</summary>
    public static bool Open(PropType prop, Node button)
    {
        toastFlag = Prefs.GetInt(FlagKey);
        (type, btnGo) = (prop, button);
        if ((int)prop is < 0 or > 3 || (toastFlag & Table[(int)prop].Bit) != 0)
            return false;
        PopupManager.Instance.Show(PopupType.PropToast);
        return true;
    }

    public void OnOKClick()
    {
        Hide();
        btnGo?.Recover();
        EventManager.TriggerEvent(EventKey.Game.ClickProp, type);
    }

    public override void OnESCBtnClick() => OnOKClick();

    /// <summary>The release of the press that opened the toast does not count as a tap outside it.</summary>
    public override void Show()
    {
        flag = true;
        base.Show();
    }

    protected override void OnPopupShow()
    {
        if (btnGo == null)
            return;
        rt.WorldPosition = new Vector2(0, btnGo.WorldPosition.Y + 1.5f + rt.Size.Y / 2 * BoardFx.ToWorld);
        btnGo.Highlight(201);
        if ((int)type is < 0 or > 3)
            return;
        var (bit, arrowX, key) = Table[(int)type];
        angle.Position = new Vector2(arrowX, angle.Position.Y);
        text.Value = LanguageService.Get(key);
        toastFlag |= bit;
        Prefs.SetInt(FlagKey, toastFlag);
    }

    protected override void Update()
    {
        if (!canvasGroup.Interactable)
            return;
        if (Pointer.WentDown)
            flag = IsOverToast();
        else if (Pointer.WentUp && !IsOverToast() && !flag)
            OnOKClick();
    }

    private bool IsOverToast() => rt.WorldRect.Contains(Pointer.WorldPosition);

    [ResetOnBoot]
    private static void Reset() => (toastFlag, btnGo, type) = (0, null, PropType.Undo);
}
