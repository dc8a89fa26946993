namespace Quelmora;

/// <summary>The calendar of the daily challenge: pick a day of this month and play it, and open the month's chests.</summary>
[Template("Prefabs/Popup/" + nameof(PopupType.Calendar))]
public sealed class CalendarPopup : Popup
{
    public CalendarPanelNew cp;

    public CalendarPopup(Node root)
    {
        cp = root.Add(new CalendarPanelNew(root, OnBackClick) { cp = this });
    }

    public void EnterDaily()
    {
        EventManager.StopListening(EventKey.AD.RewardFinish, cp.OnRewardFinish);
        DailyGameMaster.NowIndex = 0;
        SceneManager.LoadScene(ShareKey.Daily);
    }

    public void OnBackClick()
    {
        if (!ShareClass.CloseInput)
            Hide();
    }

    public void PopHide() => Hide();

    protected override void OnPopupShow()
    {
        cp.Refresh();
        EventManager.StartListening(EventKey.AD.RewardFinish, cp.OnRewardFinish);
        cp.UpdateGrid();
        cp.UpdateView();
    }

    protected override void OnPopupHide() => EventManager.StopListening(EventKey.AD.RewardFinish, cp.OnRewardFinish);
}
