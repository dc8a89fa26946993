namespace Quelmora;

// The canvases that every scene is made of.
public static partial class Kit
{
    /// <summary>A canvas that fills the screen: 1080 units wide, and 1920 or more high.</summary>
    public static Node Screen(this Node root, string name, int order) => Canvas.CreateRoot(root, name, order).With(new CanvasMatch());

    /// <summary>The picture behind everything. The scene chooses its sprite.</summary>
    public static Image Backdrop(this Node root) =>
        root.Screen("Backdrop", DrawOrder.Backdrop).Child("BG").Stretched().Add(new Image { Fit = ImageFit.Cover });

    /// <summary>The canvas of the scene's own buttons and texts.</summary>
    public static Node Hud(this Node root) => root.Screen("Hud", DrawOrder.Hud);

    /// <summary>The scene's popups and its toast.</summary>
    public static void Overlays(this Node root)
    {
        PopupManager.AddTo(root.Screen("Popups", DrawOrder.Popups));
        var toast = root.Screen("Toast", DrawOrder.Toast).Child("GameTip");
        toast.Add(new GameTip(toast));
    }
}
