/*
 * Walks the node tree depth first from the cover, or else the stage root, carrying the best target
 * so far by reference.
 */
namespace Quelmora.Engine.Input;

/// <summary>Finds the UI under a point, in the order in which it is drawn.</summary>
public static class HitTest
{
    /// <summary>The topmost target at a point of the world.</summary>
    public static PointerTarget? At(Vector2 point)
    {
        (PointerTarget? Target, int Order) best = (null, int.MinValue);
        Search(App.Cover ?? Stage.Root, point, 0, takesInput: true, ref best);
        return best.Target;
    }

    private static void Search(Node node, Vector2 point, int order, bool takesInput, ref (PointerTarget? Target, int Order) best)
    {
        if (!node.IsActive || node.Scale.X == 0 || node.Scale.Y == 0 || node.Get<CanvasGroup>() is { BlocksPointer: false })
            return;
        if (node.Get<Clip>() is { IsRunning: true } && !node.WorldRect.Contains(point))
            return;
        // Passed on by value, so a canvas changes both for its own subtree and leaves its siblings
        // as they were.
        if (node.Get<Canvas>() is { IsRunning: true } canvas)
            (order, takesInput) = (canvas.OrderUnder(order), canvas.TakesInput);
        // On equal order the later visit wins: at order 0, a child replaces its parent, and a
        // later sibling an earlier one.
        if (takesInput && order >= best.Order && node.Get<PointerTarget>() is { IsRunning: true } target
            && node.Rect.Inflate(target.Reach).Contains(node.WorldToLocal(point)))
            best = (target, order);
        for (var i = 0; i < node.Children.Count; i++)
            Search(node.Children[i], point, order, takesInput, ref best);
    }
}
