/*
 * Builds the loading scene's backdrop, logo, bar and text under the given root, filling the fields
 * that OnStart and Advance use later, and hangs the sound manager on a node kept across scenes.
 */
namespace Quelmora;

public sealed partial class Splash
{
    private readonly Node node;
    private readonly Image bar;
    private readonly Text progressText;
    private readonly Image BG;

    public Splash(Node root)
    {
        BG = root.Backdrop();
        node = root.Hud();
        node.Logo().At(0, 330);
        bar = node.Bar(760, 68, Tone.Go);
        bar.Node.Parent!.At(Anchor.Bottom, 0, 300);
        progressText = node.Text("", Ink.Light, 50).Sized(760, 70).At(Anchor.Bottom, 0, 385);

        var sound = root.Child("SoundManager").With(new KeepAcrossScenes());
        sound.Add(new SoundManager());
    }
}
