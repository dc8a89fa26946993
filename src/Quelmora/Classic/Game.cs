/*
 * Lays out a scene that holds just a backdrop, a Home button at top left and the overlays.
 */
namespace Quelmora;

[Template("Scenes/" + ShareKey.Game)]
public sealed class Game : SceneCtrl
{
    public Game(Node root)
    {
        root.Backdrop().Sprite = Art.GameBackground();
        root.Hud().IconButton("Home", Tone.Blue, "Home", () => SceneManager.LoadScene(ShareKey.Home)).At(Anchor.TopLeft, 110, -130);
        root.Overlays();
    }
}
