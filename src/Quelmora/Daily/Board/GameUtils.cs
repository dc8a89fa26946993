namespace Quelmora;

/// <summary>The cover test of the daily board and its colour tables.</summary>
public static class GameUtils
{
    /// <summary>Engine layers 6 to 14 (the blocks) and 16 (the screws).</summary>
    public const int CoverMask = 0x17FC0;

    /// <summary>Whether something lies over a screw: the collider nearest to the viewer within its radius is not its own.</summary>
    public static bool IsObjectOver(Node target)
    {
        var nearest = PhysicsWorld.OverlapCircle(target.WorldPosition, ConstantData.ScrewSize, CoverMask);
        var own = target.GetAll<Collider>().FirstOrDefault();
        return own == null || nearest != own;
    }

    public static Color Enum2Color(ColorEnum color) => (int)color switch
    {
        0 => new Color(0, 0, 1),
        1 => new Color(0, 1, 1),
        2 => new Color(0, 1, 0),
        3 => new Color(0.5f, 0.5f, 0.5f),
        4 => new Color(1, 0.5f, 0),
        5 => new Color(1, 0.3f, 1),
        6 => new Color(1, 0, 0),
        7 => new Color(0.5f, 0.3f, 1),
        8 => new Color(1, 235 / 255f, 4 / 255f),
        _ => Color.White,
    };

    public static Color Enum2ColorForBlock(ColorEnum color) => (int)color switch
    {
        0 => new Color(0.24f, 0.48f, 1, 0.45f),
        1 => new Color(0.32f, 0.83f, 1, 0.45f),
        2 => new Color(0.51f, 0.87f, 0.25f, 0.45f),
        3 => new Color(0.38f, 0.36f, 0.73f, 0.45f),
        4 => new Color(1, 0.32f, 0.04f, 0.45f),
        5 => new Color(1, 0.443f, 0.63f, 0.45f),
        6 => new Color(0.956f, 0.2f, 0.2f, 0.45f),
        7 => new Color(0.75f, 0.125f, 1, 0.45f),
        8 => new Color(0.98f, 0.66f, 0, 0.45f),
        _ => Color.White,
    };
}
