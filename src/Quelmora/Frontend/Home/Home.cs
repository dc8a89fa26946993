namespace Quelmora;

[Template("Scenes/" + ShareKey.Home)]
public sealed class Home : SceneCtrl
{
    public Home(Node root)
    {
        root.Backdrop().Sprite = Art.Background();
        var hud = root.Hud();
        hud.Logo().At(0, 400);
        hud.Button("Play", Tone.Go, 600, 200, ShareClass.GoGame).Labelled("Play").At(0, -420);
        root.Overlays();
    }
}
