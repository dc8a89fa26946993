/*
 * Builds the dialog and keeps its clock, offer text and ad button in fields, which the show and
 * hide handlers then reset, animate and stop.
 */
namespace Quelmora;

public sealed partial class ContinuePopup
{
    public ContinuePopup(Node root)
    {
        var panel = root.Dialog(900, 1060, "Time's up!", OnCloseClick);
        panel.Rays(620).At(0, 150).Node.Spin(360, 12);
        clock = panel.Icon(Art.Prop(PropType.Time), 330).At(0, 150).Node;
        offer = panel.Label(ClassicOffer, Ink.Dark, 50).Sized(760, 150).At(0, -130).Node.Require<LanguageText>();
        continueBtn = panel.AdButton("Continue", "Continue", 560, 170, OnContinueClick).At(0, -350).Node;
    }
}
