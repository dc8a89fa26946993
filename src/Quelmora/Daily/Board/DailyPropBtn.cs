/*
 * Keeps one prop button in step with the player's stock and passes its clicks to the
 * DailyGameMaster. UpdateView reads the count on enabling and at each PropCountChange event for
 * this type, and sets add, which decides whether OnBtnClick uses the prop or opens the PropAdd
 * popup.
 */
namespace Quelmora;

/// <summary>A prop button of the daily board: it shows how many the player owns, and offers more when there are none.</summary>
public sealed class DailyPropBtn(PropType type, Node countGo, Node addGo, Text countText) : Component
{
    public PropType type = type;
    public Node countGo = countGo;
    public Node addGo = addGo;
    public Text countText = countText;
    public bool add;

    public void UpdateView()
    {
        var count = type switch
        {
            PropType.Bomb => GameData.Bomb,
            PropType.Screwdriver => GameData.Screwdriver,
            PropType.Time => GameData.Time,
            _ => 0,
        };
        // Exactly one of the two badges shows: a count of 1 shows the number, 0 or less shows the
        // add sign.
        add = count <= 0;
        countGo.SetActive(count > 0);
        addGo.SetActive(add);
        countText.Value = count.ToString();
    }

    public void OnPropCountChange(PropType changed)
    {
        if (changed == type)
            UpdateView();
    }

    public void OnBtnClick()
    {
        if (ShareClass.CloseInput || DailyGameMaster.instance.OrNull() is not { } master)
            return;
        if (add)
        {
            // The popup's type is static and is set before Show, so that it is in place when the
            // popup opens.
            PropAddPopup.type = type;
            PopupManager.Instance.Show(PopupType.PropAdd);
            return;
        }
        switch (type)
        {
            case PropType.Time:
                master.OnTimeClick();
                break;
            case PropType.Screwdriver:
                master.OnScrewDriverClick();
                break;
            case PropType.Bomb:
                // This only toggles hammer mode; the bomb is spent later, when a block is struck.
                master.OnBombClick();
                break;
        }
    }

    protected override void OnEnable()
    {
        UpdateView();
        var button = Node.Require<Button>();
        // OnEnable can run repeatedly, and without clearing first one click would call OnBtnClick
        // several times.
        button.RemoveListeners();
        button.AddListener(OnBtnClick);
        EventManager.StartListening<PropType>(EventKey.Data.PropCountChange, OnPropCountChange);
    }

    /// <summary>
    /// Pairs with OnEnable; changes missed while disabled are caught up by its UpdateView call.
    /// </summary>
    protected override void OnDisable() => EventManager.StopListening<PropType>(EventKey.Data.PropCountChange, OnPropCountChange);
}
