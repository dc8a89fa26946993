namespace Quelmora.Engine.Scenes;

/// <summary>Points of a rectangle, as fractions of it.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>Chainable ways to place a node, or the node of a component, in a layout.</summary>
public static class Placement
{
    public static T At<T>(this T self, float x, float y) where T : IOnNode => self.At(new Vector2(x, y));

    public static T At<T>(this T self, Vector2 position) where T : IOnNode
    {
        self.Node.Position = position;
        return self;
    }

    /// <summary>Places the node relative to a point of its parent's rectangle.</summary>
    public static T At<T>(this T self, Vector2 anchor, float x, float y) where T : IOnNode
    {
        self.Node.AnchorMin = self.Node.AnchorMax = anchor;
        return self.At(x, y);
    }

    public static T Sized<T>(this T self, float width, float height) where T : IOnNode
    {
        self.Node.Size = new Vector2(width, height);
        return self;
    }

    public static T Sized<T>(this T self, float side) where T : IOnNode => self.Sized(side, side);

    public static T Pivoted<T>(this T self, Vector2 pivot) where T : IOnNode
    {
        self.Node.Pivot = pivot;
        return self;
    }

    /// <summary>Fills the parent's rectangle, less the margins.</summary>
    public static T Stretched<T>(this T self, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : IOnNode
    {
        var node = self.Node;
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.OffsetMin = new Vector2(left, bottom);
        node.OffsetMax = new Vector2(-right, -top);
        return self;
    }

    public static T Scaled<T>(this T self, float scale) where T : IOnNode => self.Scaled(scale, scale);

    public static T Scaled<T>(this T self, float x, float y) where T : IOnNode
    {
        self.Node.Scale = new Vector2(x, y);
        return self;
    }

    public static T Turned<T>(this T self, float degrees) where T : IOnNode
    {
        self.Node.Rotation = degrees;
        return self;
    }

    public static T Named<T>(this T self, string name) where T : IOnNode
    {
        self.Node.Name = name;
        return self;
    }

    public static T Hidden<T>(this T self) where T : IOnNode
    {
        self.Node.SetActive(false);
        return self;
    }

    /// <summary>Adds a component to the node and goes on with the chain.</summary>
    public static T With<T>(this T self, Component component) where T : IOnNode
    {
        self.Node.Add(component);
        return self;
    }
}
