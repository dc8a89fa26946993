namespace Quelmora;

/// <summary>The coin counter: it follows the balance and takes in the coins that fly to it.</summary>
public sealed class Coin : Component
{
    public Text text = null!;
    public Node coinRt = null!;
    public Node add = null!;

    /// <summary>While coins fly in, the counter stands above every popup and below the flying coins.</summary>
    public const int HighlightOrder = DrawOrder.Popups + 1;

    /// <summary>The number shown, or to be shown once the running flight has landed. Never more than the balance.</summary>
    public int showNum;

    public static Coin Create(Node parent, float width = 330, float height = 96)
    {
        var text = parent.Pill(width, Art.Get("Sprites/Items/Coin"), height);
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
            Node.Highlight(HighlightOrder);
        else
            Node.Recover();
    }

    private void OnBanJumpStore(bool on) => add.SetActive(on);

    private void OnGetCoinAnim(Dictionary<string, object> payload)
    {
        Node.Highlight(HighlightOrder);
        var coin = (int)payload["coin"];
        var count = payload.Get("count", 10);
        var start = StartOf(payload);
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
            PopupManager.Instance.GetFlyCoin().FlyCalendar(start, coinRt.WorldPosition, scale, interval * j, () =>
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

    /// <summary>Where the coins take off: a world position of the flat scene, or one with a depth, which is dropped.</summary>
    private static Vector2 StartOf(Dictionary<string, object> payload) => payload.GetValueOrDefault("start") switch
    {
        null => Vector2.Zero,
        Vector2 flat => flat,
        Vector3 deep => new Vector2(deep.X, deep.Y),
        var other => throw new InvalidCastException($"\"start\" of a coin flight is a {other.GetType().Name}, not a position."),
    };

    private void Show(int value)
    {
        showNum = value;
        Display(value);
    }

    /// <summary>Shows a number, but never more coins than the player has.</summary>
    private void Display(int value) => text.Value = Math.Clamp(value, 0, GameData.Coin).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
