/*
 * Turns one prop's stock into a button state and a click into one of three outcomes: an offer, a
 * toast, or a ClickProp event. Create builds the nodes and hands them to the component. UpdateView
 * sets the add flag from the owned count, and OnBtnClick branches on it. OnEnable and OnDisable
 * pair the PropCountChange subscription, so a visible button follows its own count.
 */
namespace Quelmora;

/// <summary>One prop button: how many the player owns, an offer when there are none, and its explanation on first use.</summary>
public sealed class PropBtn : Component
{
    public PropType type;
    public Node countGo = null!;
    public Node addGo = null!;
    public Text countText = null!;

    /// <summary>The player owns none, so a click opens the offer.</summary>
    public bool add;

    private Button _button = null!;

    public static PropBtn Create(Node parent, PropType type)
    {
        var button = parent.Button(type.ToString(), type == PropType.Screwdriver ? Tone.Blue : Tone.Gold, 200, 206)
            .Showing(Art.Prop(type), 128);
        var count = button.Node.Badge("", Tone.Red);
        var plus = button.Node.Image(Art.Ui("BadgeGo")).Named("Add").At(Anchor.TopRight, -18, -14).Node;
        plus.Icon(Art.Icon("Plus"), 40).At(0, 3);
        return button.Node.Add(new PropBtn { type = type, countGo = count.Node.Parent!, addGo = plus, countText = count, _button = button });
    }

    public void UpdateView()
    {
        var owned = GameData.PropCount(type);
        // With 0 owned, the count badge hides and the plus shows; with 3, the badge shows "3" and
        // the plus hides.
        add = owned <= 0;
        countGo.SetActive(owned > 0);
        addGo.SetActive(add);
        countText.Value = owned.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnBtnClick()
    {
        if (ShareClass.CloseInput)
            return;
        if (add)
        {
            PropAddPopup.type = type;
            PopupManager.Instance.Show(PopupType.PropAdd);
            return;
        }
        // The click goes on to the game only when Open returns false.
        if (!PropToast.Open(type, Node))
            EventManager.TriggerEvent(EventKey.Game.ClickProp, type);
    }

    protected override void OnEnable()
    {
        // Count changes are not heard while disabled, so the view is read afresh here.
        UpdateView();
        _button.RemoveListeners();
        _button.AddListener(OnBtnClick);
        EventManager.StartListening<PropType>(EventKey.Data.PropCountChange, OnPropCountChange);
    }

    protected override void OnDisable() => EventManager.StopListening<PropType>(EventKey.Data.PropCountChange, OnPropCountChange);

    private void OnPropCountChange(PropType changed)
    {
        if (changed == type)
            UpdateView();
    }
}
