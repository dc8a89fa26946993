namespace Quelmora;

// The pictures and materials that dress a block: its colour pattern, and the two layers of its glass edge.
public sealed partial class DailyGameMaster
{
    public const string BlockTexturePath = "DailyGame/Game/BlockTexture/";

    /// <summary>The colour pattern laid over the blocks of each <see cref="ColorEnum"/> value.</summary>
    public Sprite?[] blockTextures = [.. Enum.GetValues<ColorEnum>().Select(static color => AssetLibrary.Sprite(BlockTexturePath + (int)color))];

    /// <summary>The glass of a block, with its colour pattern laid over it.</summary>
    public Material blockMaterial = AssetLibrary.Material("Material/BlockGlass");

    /// <summary>The lit rim; each block takes its own copy, since its <see cref="EdgeLight"/> sets the block's turn on it.</summary>
    public Material edgeMaterial = AssetLibrary.Material("Material/BlockEdge");

    /// <summary>The dark outline just outside the rim.</summary>
    public Material spriteWithTextureMaterial = AssetLibrary.Material("Material/SpriteWithTexture");

    private Material Dressed(Material material, ColorEnum color)
    {
        var copy = material.Copy();
        copy.SetTexture("_SubTex", blockTextures[Math.Clamp((int)color, 0, blockTextures.Length - 1)]);
        return copy;
    }
}
