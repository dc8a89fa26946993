/*
 * Lays out one card per PropType, with bundle size and price read from PropAddPopup so that both
 * popups agree. A card's button takes no coins: Offer names the prop and opens the popup that
 * does.
 */
namespace Quelmora;

/// <summary>The shop: the player's coins and a bundle of each prop, each opening that prop's offer. Nothing is sold for money.</summary>
[Template("Prefabs/Popup/Store")]
public sealed class StorePopup : Popup
{
    public StorePopup(Node root)
    {
        var panel = root.Dialog(960, 1380, "Shop", Hide, Tone.Gold);
        Coin.Create(panel).At(0, 470);
        var well = panel.Well(840, 860).At(0, -110);
        foreach (var prop in Enum.GetValues<PropType>())
        {
            // Prop 3 gives row 1, column 1 and lands at (200, -200). A value of 4 would give row
            // 2, which shares row 1's height and covers prop 2.
            var (row, column) = Math.DivRem((int)prop, 2);
            var card = well.Card(380, 390).At(column == 0 ? -200 : 200, row == 0 ? 200 : -200).Node;
            card.Icon(Art.Prop(prop), 190).At(0, 70);
            card.Text($"x{PropAddPopup.Bundle(prop)}", Ink.Gold, 64).Sized(140, 80).At(110, 10);
            card.Label($"{prop}s", Ink.Dark, 42).Sized(320, 60).At(0, -60);
            card.Button($"Bundle{prop}", Tone.Go, 300, 110, () => Offer(prop)).Caption($"{PropAddPopup.Price}", Art.Get("Sprites/Items/Coin"));
            card.Find($"Bundle{prop}")!.At(0, -140);
        }
    }

    public override void Show() => FadeIn();

    public override void Hide() => FadeOut();

    private static void Offer(PropType prop)
    {
        // Must come before Show, since the offer reads this static field as it opens.
        PropAddPopup.type = prop;
        PopupManager.Instance.Show(PopupType.PropAdd);
    }
}
