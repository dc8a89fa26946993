/*
 * Builds the offer's panel once and keeps the parts that OnPopupShow fills in for the current
 * prop.
 */
namespace Quelmora;

public sealed partial class PropAddPopup
{
    public PropAddPopup(Node root)
    {
        var panel = root.Dialog(900, 1000, null!, Hide);
        title = panel.Find("Title/Text")!.Require<Text>();
        Coin.Create(panel).At(0, 690);
        panel.Rays(540).At(0, 170).Node.Spin(360, 14);
        // GetValues sorts by value and OnPopupShow indexes this array with (int)type, so the
        // values of PropType must run from 0 without gaps.
        sprites = [.. Enum.GetValues<PropType>().Select(Art.Prop)];
        icon = panel.Icon(null, 300).At(0, 170);
        count = panel.Text("", Ink.Gold, 84).Sized(200, 100).At(170, 60);
        content = panel.Text("", Ink.Dark, 46).Sized(760, 130).At(0, -90);
        panel.Button("Buy", Tone.Gold, 360, 160, OnCoinBtnClick).At(-200, -310).Caption($"{Price}", Art.Get("Sprites/Items/Coin"));
        adBtn = panel.AdButton("Free", "Free", 360, 160, OnADBtnClick).At(200, -310).Node;
    }
}
