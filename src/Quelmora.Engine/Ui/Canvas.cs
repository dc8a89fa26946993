namespace Quelmora.Engine.Ui;

/// <summary>Gives everything under its node one drawing order, shared with the sprites and particles of the world.</summary>
public sealed class Canvas : Component
{
    public int Order { get; set; }

    /// <summary>The order counts on from that of the canvas above instead of replacing it.</summary>
    public bool CountsFromParent { get; init; }

    /// <summary>Whether the pointer reaches what lies under this canvas.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Adds a canvas that fills the picture, measured in canvas units.</summary>
    public static Node CreateRoot(Node parent, string name, int order) =>
        parent.Child(name).With(new Canvas { Order = order }).With(new CanvasScaler());

    internal int OrderUnder(int parentOrder) => CountsFromParent ? parentOrder + Order : Order;
}

/// <summary>Lays its node over the camera's view, so that the UI keeps its size whatever the camera shows.</summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 Reference = new(1080, 1920);

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float MatchWidthOrHeight
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Fit();
        }
    }

    internal void Fit()
    {
        var height = float.Lerp(Reference.X / Screen.Aspect, Reference.Y, MatchWidthOrHeight);
        Node.Size = new Vector2(MathF.Round(height * Screen.Aspect), MathF.Round(height));
        Node.SetScale(Camera.Main.View.Height / height);
    }

    protected override void OnEnable() => Fit();
}

/// <summary>Fades everything under its node together, and can keep the pointer from it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Off, the controls below still stop the pointer but do not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off, the pointer goes through to whatever lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;
}

/// <summary>Cuts off, for the eye and for the pointer, whatever sticks out of its node's rectangle.</summary>
public sealed class Clip : Component;
