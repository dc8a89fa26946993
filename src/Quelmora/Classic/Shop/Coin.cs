namespace Quelmora;

/// <summary>The coin counter: it follows the balance and takes in the coins that fly to it.</summary>
public sealed class Coin : Component
{
    public Text text = null!;
    public Node coinRt = null!;
    public Node add = null!;

    /// <summary>The number shown, or to be shown once the running flight has landed. Never more than the balance.</summary>
    public int showNum;

    public static Coin Create(Node parent)
    {
        var text = parent.Pill(330, Art.Get("Sprites/Items/Coin"), 96);
        var pill = text.Node.Parent!.Named("Coin");
        var icon = pill.Children[0];
        var plus = pill.Image(Art.Ui("BadgeGo")).Named("Add").At(Anchor.Right, -4, 0).Node;
        plus.Icon(Art.Icon("Plus"), 40).At(0, 3);
        plus.SetActive(false);
        var coin = new Coin { text = text, coinRt = icon, add = plus };
        pill.Add(new Button()).AddListener(coin.OnJumpClick);
        return pill.Add(coin);
    }

    public void OnJumpClick()
    {
        if (add.ActiveSelf)
            EventManager.TriggerEvent(EventKey.Common.CoinJump);
    }

    public void Hide() => Node.Recover();

    protected override void OnEnable()
    {
        Show(GameData.Coin);
        EventManager.StartListening(EventKey.Data.CoinChange, (Action<int>)OnCoinChange);
        EventManager.StartListening<Dictionary<string, object>>(EventKey.Anim.FlyCoinAnim, OnGetCoinAnim);
        EventManager.StartListening<int>(EventKey.Anim.RollCoinAnim, OnRollCoin);
        EventManager.StartListening<bool>(EventKey.Anim.HighlightMG, OnHighlight);
        EventManager.StartListening<bool>(EventKey.Common.CG2Store, OnBanJumpStore);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(EventKey.Data.CoinChange, (Action<int>)OnCoinChange);
        EventManager.StopListening<Dictionary<string, object>>(EventKey.Anim.FlyCoinAnim, OnGetCoinAnim);
        EventManager.StopListening<int>(EventKey.Anim.RollCoinAnim, OnRollCoin);
        EventManager.StopListening<bool>(EventKey.Anim.HighlightMG, OnHighlight);
        EventManager.StopListening<bool>(EventKey.Common.CG2Store, OnBanJumpStore);
    }

    /// <summary>The new balance is shown at once; coins still in the air then add nothing more.</summary>
    private void OnCoinChange(int balance) => Show(balance);

    private void OnRollCoin(int value)
    {
        showNum += value;
        Display(showNum);
    }

    private void OnHighlight(bool on)
    {
        if (on)
            Node.Highlight(101);
        else
            Node.Recover();
    }

    private void OnBanJumpStore(bool on) => add.SetActive(on);

    private void OnGetCoinAnim(Dictionary<string, object> payload)
    {
        Node.Highlight(101);
        var coin = (int)payload["coin"];
        var count = payload.Get("count", 10);
        var start = payload.Get("start", Vector3.Zero);
        var interval = payload.Get("interval", 0.01f);
        var hide = payload.Get("hide", 0f);
        var scale = payload.Get("scale", 1f);
        var addCoin = count == 0 ? 0 : coin / count;
        showNum += coin;
        if (count <= 0)
            return;
        for (var j = 0; j < count; j++)
        {
            var last = j + 1 == count;
            PopupManager.Instance.GetFlyCoin().FlyCalendar(new Vector2(start.X, start.Y), coinRt.WorldPosition, scale, interval * j, () =>
            {
                if (last)
                {
                    Display(showNum);
                    InvokeManager.Add(() => Node.OrNull()?.Recover(), hide);
                }
                else if (int.TryParse(text.Value, out var shown))
                {
                    Display(shown + addCoin);
                }
            });
        }
    }

    private void Show(int value)
    {
        showNum = value;
        Display(value);
    }

    /// <summary>Shows a number, but never more coins than the player has.</summary>
    private void Display(int value) => text.Value = Math.Clamp(value, 0, GameData.Coin).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
