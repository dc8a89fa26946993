namespace Quelmora;

/// <summary>The paint of a plank: one colour for each depth layer, as painted wood or as tinted metal.</summary>
public sealed record PlankLook(Color Light, Color Base, Color Edge, bool Metal)
{
    /// <summary>Light, base and edge of each layer, from the back forwards.</summary>
    private static readonly (uint Light, uint Base, uint Edge)[] Layers =
    [
        (0x5FDCCB, 0x2FAE9F, 0x17615A),
        (0x7DB6FF, 0x3F86E6, 0x1B4C92),
        (0xFF8A70, 0xE5503E, 0x8E2318),
        (0xFFD86B, 0xF0A82A, 0x8A5A08),
        (0xBFA2FF, 0x8A62E8, 0x43288E),
        (0xA9EC6E, 0x5FB63A, 0x2E6416),
        (0xFFB07A, 0xF27A2C, 0x8E3E0A),
        (0xFF9ACB, 0xE0609E, 0x7E1E4C),
    ];

    private static readonly Color Steel = Color.Hex(0xC9D4E2);

    /// <summary>Both materials of every layer: wood at even indexes, metal at odd ones.</summary>
    public static IReadOnlyList<PlankLook> All { get; } =
        [.. Enumerable.Range(0, BlockShapes.LayerCount).SelectMany(layer => new[] { Make(layer, false), Make(layer, true) })];

    /// <summary>Layers alternate between wood and metal; odd-numbered boards swap the two.</summary>
    public static PlankLook For(int layer, int boardIndex) =>
        All[2 * Math.Clamp(layer, 0, BlockShapes.LayerCount - 1) + ((layer + boardIndex) % 2 == 1 ? 1 : 0)];

    /// <summary>The picture of each layer on the current board, as a plank template holds them.</summary>
    public static PlankLook[] ForBoard(int boardIndex) => [.. Enumerable.Range(0, BlockShapes.LayerCount).Select(layer => For(layer, boardIndex))];

    private static PlankLook Make(int layer, bool metal)
    {
        var (light, @base, edge) = Layers[layer];
        return metal
            ? new PlankLook(Color.Lerp(Color.Hex(light), Color.White, 0.3f), Color.Lerp(Color.Hex(@base), Steel, 0.18f),
                Color.Lerp(Color.Hex(edge), Color.Hex(0x47546A), 0.25f), true)
            : new PlankLook(Color.Hex(light), Color.Hex(@base), Color.Hex(edge), false);
    }
}
