/*
 * Shows how many of one item the player has and handles a tap on it. OnCreate fixes the lock from
 * the player's level, and OnStart draws the button and subscribes to count changes, so that
 * UpdateView runs again after each one. UpdateView also caches the count that PropItemClick reads
 * to choose between using the item and opening the buy panel.
 */
using System.Globalization;

namespace Quelmora;

/// <summary>The button of one daily item. It opens at its level; empty, it offers the item for coins.</summary>
public sealed class PropItem : Component
{
    public Node propImg = null!, addImg = null!, NumImg = null!, lockMask = null!, LockImg = null!, LockLevel = null!;
    public Text NumText = null!;
    public bool isLocked;
    public EPropItem propType;
    public int count;

    /// <summary>Raised by every write of the daily store's item counts.</summary>
    public static event Action? OnAnyPropNumChanged
    {
        // The handlers are kept by DataModule's event, so nothing is stored in this class.
        add => DataModule.OnPropNumChanged += value;
        remove => DataModule.OnPropNumChanged -= value;
    }

    /// <summary>The daily level from which an item can be used.</summary>
    public static int UnlockLevel(EPropItem item) => item switch
    {
        EPropItem.hole => 5,
        EPropItem.hammer => 10,
        _ => 15,
    };

    public void UpdateView()
    {
        var data = GameEntry.Data;
        count = propType switch
        {
            EPropItem.hole => data.Item1Num,
            EPropItem.hammer => data.Item2Num,
            _ => data.Item3Num,
        };
        Node.Require<Button>().Enabled = !isLocked;
        foreach (var part in (Node[])[propImg, addImg, NumImg])
            part.SetActive(!isLocked);
        foreach (var part in (Node[])[lockMask, LockImg, LockLevel])
            part.SetActive(isLocked);
        if (isLocked)
            return;
        // Both parts were switched on above; the count now picks one, the plus sign at zero or the
        // number from 1 up.
        addImg.SetActive(count <= 0);
        NumImg.SetActive(count > 0);
        NumText.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    public void PropItemClick()
    {
        if (count == 0)
        {
            BuyTheItem();
            return;
        }
        var level = GameEntry.Data.LevelIndex;
        // The division is between integers: a hammer used at level 250 reports "Item_2" and
        // "250_11", the item's number 1 followed by a fixed 1.
        GameEntry.SDK.ReportEvent("ItemUse", "Item_" + level / 100, $"{level}_{(int)propType}1");
        var master = DailyGameMaster.instance.OrNull();
        switch (propType)
        {
            case EPropItem.box:
                GameEntry.Data.Item3UseTimes++;
                master?.UseBox();
                break;
            case EPropItem.hammer:
                GameEntry.Data.Item2UseTimes++;
                master?.UseHammer();
                break;
            default:
                GameEntry.Data.Item1UseTimes++;
                master?.UseHole(false);
                break;
        }
    }

    public void BuyTheItem() => GameEntry.UI.OpenPanel<ItemBuyPanel>()?.UpdateShow(propType);

    protected override void OnCreate()
    {
        Node.Require<Button>().AddListener(PropItemClick);
        // The propType must be set before this runs. A hammer is locked at level 9 and open at
        // level 10; UpdateView does not work the lock out again.
        isLocked = GameEntry.Data.LevelIndex < UnlockLevel(propType);
    }

    protected override void OnStart()
    {
        UpdateView();
        OnAnyPropNumChanged += UpdateView;
    }

    /// <summary>
    /// The event is static and would otherwise go on calling a destroyed button.
    /// </summary>
    protected override void OnDestroy() => OnAnyPropNumChanged -= UpdateView;
}
