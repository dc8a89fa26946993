namespace Quelmora.Engine.Ui;

/// <summary>Arranges its node's active children in centred rows from the top, and makes the node as tall as they need.</summary>
public sealed class GridLayout : Component
{
    public required int Columns { get; init; }

    public required Vector2 CellSize { get; init; }

    public Vector2 Spacing { get; init; }

    /// <summary>Room above the first row and below the last.</summary>
    public float Padding { get; init; }

    public void Arrange()
    {
        var pitch = CellSize + Spacing;
        var count = 0;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not { ActiveSelf: true } cell)
                continue;
            var (row, column) = Math.DivRem(count++, Columns);
            cell.At(Anchor.Top, (column - (Columns - 1) / 2f) * pitch.X, -Padding - CellSize.Y / 2 - row * pitch.Y);
        }
        var rows = (count + Columns - 1) / Columns;
        Node.Size = Node.Size with { Y = 2 * Padding + Math.Max(rows * pitch.Y - Spacing.Y, 0) };
    }

    protected override void LateUpdate() => Arrange();
}
