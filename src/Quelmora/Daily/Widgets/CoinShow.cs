/*
 * Shows the stored coin total and redraws it whenever the coin data changes. OnStart subscribes to
 * two static events and OnDestroy must undo both, or they would go on calling a destroyed counter.
 */
using System.Globalization;

namespace Quelmora;

/// <summary>The daily store's coin counter.</summary>
public sealed class CoinShow : Component
{
    public Text? coinNum;
    public Node? add;
    public bool canClick;

    /// <summary>Raised by every write of the daily store's coins.</summary>
    public static event Action? OnAnyCoinNumChanged
    {
        add => DataModule.OnCoinChanged += value;
        remove => DataModule.OnCoinChanged -= value;
    }

    /// <summary>Asks the counters to show the coins still in flight as not yet arrived.</summary>
    public static event Action<int>? OnReduceFakeCoin;

    public static void RaiseCoinNumChanged() => DataModule.RaiseCoinChanged();

    public static void RaiseReduceFakeCoin(int coins) => OnReduceFakeCoin?.Invoke(coins);

    public void UpdateCoin() => coinNum?.Value = GameEntry.Data.CoinNum.ToString(CultureInfo.InvariantCulture);

    public void ClickableShow(bool clickable)
    {
        Node.Get<Button>()?.Interactable = clickable;
        add?.SetActive(clickable);
    }

    /// <summary>
    /// Changes only the text: with 500 stored and 40 in flight it shows 460, and the next
    /// UpdateCoin shows 500 again.
    /// </summary>
    public void ReduceFakeCoin(int coins) => coinNum.OrNull()?.Value = (GameEntry.Data.CoinNum - coins).ToString(CultureInfo.InvariantCulture);

    public void OnCoinClick() { }

    protected override void OnStart()
    {
        OnAnyCoinNumChanged += UpdateCoin;
        OnReduceFakeCoin += ReduceFakeCoin;
        UpdateCoin();
        ClickableShow(canClick);
        Node.Get<Button>()?.AddListener(OnCoinClick);
    }

    protected override void OnDestroy()
    {
        OnAnyCoinNumChanged -= UpdateCoin;
        OnReduceFakeCoin -= ReduceFakeCoin;
    }

    /// <summary>
    /// Only this event holds its own subscribers; OnAnyCoinNumChanged passes them on to DataModule,
    /// so there is nothing of it to clear here.
    /// </summary>
    [ResetOnBoot]
    private static void Reset() => OnReduceFakeCoin = null;
}
