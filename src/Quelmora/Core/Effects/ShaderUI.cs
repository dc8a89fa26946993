namespace Quelmora;

/// <summary>Shared materials. A picture that changes a parameter takes its own <see cref="Material.Copy"/>.</summary>
public static class ShaderUI
{
    public static Material? Property;

    /// <summary>A gleam that crosses the picture as "_Value" goes from -1 to 1.</summary>
    public static Material FlowLight = null!;

    /// <summary>Multiplies the picture by "_Color", which may be brighter than white.</summary>
    public static Material HDR = null!;

    private static Material? _UIDefault;
    private static Material? _SpriteDefault;

    public static Material UIDefault => _UIDefault = _UIDefault.OrNull() ?? AssetLibrary.Material("Material/Default");

    public static Material SpriteDefault => _SpriteDefault = _SpriteDefault.OrNull() ?? AssetLibrary.Material("Material/Default");
}
