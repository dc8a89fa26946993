/*
 * Builds the toast's body, whose text, height and arrow position are set at each showing for the
 * explained prop.
 */
namespace Quelmora;

public sealed partial class PropToast
{
    public PropToast(Node root)
    {
        rt = root.Panel(980, 420).Named("Body");
        text = rt.Text("", Ink.Dark, 52).Sized(820, 180).At(0, 60);
        rt.Button("OK", Tone.Go, 300, 130, OnOKClick).Labelled("OK").At(0, -105);
        angle = rt.Image(Art.Get("Sprites/Element/Pointer")).At(Anchor.Bottom, 0, -22).Node;
    }
}
