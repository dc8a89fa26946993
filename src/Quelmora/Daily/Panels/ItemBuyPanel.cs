/*
 * Offers one item for coins or for an ad. UpdateShow chooses amount and price from the coin
 * balance and keeps them with the item in nowItem, nowNum and nowCostCoin; the two buttons read
 * these fields, so it has to run before a purchase. Add then raises the counter that belongs to
 * the item, and the panel closes. OnOpen and OnClose deal only with motion.
 */
using System.Globalization;

namespace Quelmora;

/// <summary>Offers a daily item for coins of the daily store: one for 100, or three for 250 to a player who has 300.</summary>
[Template(UIModule.PanelPath + nameof(ItemBuyPanel))]
public sealed class ItemBuyPanel : BasePanel
{
    /// <summary>
    /// BigOfferFrom lies above BigCost, so a player with 250 to 299 coins still sees the single
    /// offer.
    /// </summary>
    public const int SmallCost = 100, BigCost = 250, BigOfferFrom = 300;

    public Node bG;
    public CanvasGroup mainCanvas;
    public Button closeBtn;
    public Node[] items, itemsTitle, itemsText;
    public Text itemNum;
    public Node lightRotate;
    public ParticleSystem lightParticle;
    public Button buyBtn, adBuyBtn;
    public Text BuyCostCoin;
    public EPropItem nowItem;
    public int nowNum, nowCostCoin;

    /// <summary>
    /// Kept so that OnOpen can end an earlier spin before starting another, and OnClose can stop
    /// it.
    /// </summary>
    private Tween? _turn;

    public ItemBuyPanel(Node root)
    {
        UIType = UIType.PopUp;
        (mainCanvas, bG) = PanelMotion.Sheet(root, 900, 1100, null, null);
        closeBtn = bG.CloseButton(() => GameEntry.UI.ClosePanel<ItemBuyPanel>());
        closeBtn.Node.At(Anchor.TopRight, -42, -46);
        // The order of these values fixes the index in items, itemsTitle and itemsText. UpdateShow
        // compares that index with the enum's number, so the numbers must run from 0 without gaps.
        var names = Enum.GetValues<EPropItem>();
        itemsTitle = [.. names.Select(item => bG.Title($"Item_{item}", Tone.Gold, 700).Named($"Title_{item}").At(Anchor.Top, 0, -18))];
        var well = bG.Well(560, 400).At(0, 170);
        lightRotate = well.Rays(520).Named("Light").Node;
        lightParticle = well.Particles(Fx.Twinkle);
        items = [.. names.Select(item => well.Icon(AssetLibrary.Sprite($"DailyGame/Game/Items/{item}"), 260).Named($"Item_{item}").Node)];
        itemNum = well.Text("", Ink.Gold, 80).Sized(200, 100).At(170, -140);
        itemsText = [.. names.Select(item => bG.Label($"ItemTip_{item}", Ink.Dark, 42).Sized(760, 130).At(0, -130).Node)];
        buyBtn = bG.Button("Buy", Tone.Gold, 360, 150, OnBuyClick);
        buyBtn.Node.At(-200, -360);
        BuyCostCoin = buyBtn.Caption("", Art.Get("Sprites/Items/Coin"));
        adBuyBtn = bG.AdButton("AdBuy", "ItemFree", 360, 150, OnAdBuyClick);
        adBuyBtn.Node.At(200, -360);
    }

    public override void OnOpen()
    {
        PanelMotion.SlideIn(mainCanvas, bG, 0.1f);
        _turn?.Kill();
        _turn = lightRotate.Spin(-360, 6);
    }

    public override void OnPause()
    {
        base.OnPause();
        lightParticle.Node.SetActive(false);
    }

    public override void OnResume()
    {
        base.OnResume();
        lightParticle.Node.SetActive(true);
    }

    public override void OnClose()
    {
        PanelMotion.SlideOut(mainCanvas, bG, 0.3f, 0.35f);
        _turn?.Kill();
    }

    public void UpdateShow(EPropItem item)
    {
        // The offer is fixed here and not worked out again on the click: 150 coins give one for
        // 100, 300 coins give three for 250.
        nowItem = item;
        (nowNum, nowCostCoin) = GameEntry.Data.CoinNum < BigOfferFrom ? (1, SmallCost) : (3, BigCost);
        itemNum.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", nowNum);
        BuyCostCoin.Value = nowCostCoin.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < items.Length; i++)
        {
            items[i].SetActive(i == (int)item);
            itemsText[i].SetActive(i == (int)item);
            itemsTitle[i].SetActive(i == (int)item);
        }
    }

    private void OnBuyClick()
    {
        var data = GameEntry.Data;
        // The offer is shown even to a player who cannot pay: with 60 coins it reads 100, and the
        // click ends here with the panel still open.
        if (data.CoinNum < nowCostCoin)
            return;
        Add(nowNum);
        data.CoinNum -= nowCostCoin;
        GameEntry.UI.ClosePanel<ItemBuyPanel>();
    }

    private void OnAdBuyClick() => GameEntry.SDK.ShowReward(() =>
    {
        // The ad gives one item, whatever amount the coin offer shows.
        Add(1);
        GameEntry.UI.ClosePanel<ItemBuyPanel>();
    });

    private void Add(int count)
    {
        var data = GameEntry.Data;
        switch (nowItem)
        {
            case EPropItem.hole:
                data.Item1Num += count;
                break;
            case EPropItem.hammer:
                data.Item2Num += count;
                break;
            // Everything but hole and hammer counts into Item3Num, so a new item needs a case of
            // its own, here and in NewFeaturePanel.
            default:
                data.Item3Num += count;
                break;
        }
    }
}
