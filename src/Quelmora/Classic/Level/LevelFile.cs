using Newtonsoft.Json;

namespace Quelmora;

/// <summary>
/// Reads classic boards and refuses any that could not be built as they stand, so that nothing half-built ever reaches the player.
/// </summary>
public static class LevelFile
{
    /// <summary>The asset path of a level file by its number.</summary>
    public static string PathOf(int number) => $"Level/Level_{number}";

    /// <summary>Reads and checks the level file of that number; a refusal is logged with the file and the reason.</summary>
    public static LevelData? Load(int number) => Load(PathOf(number), AssetLibrary.Text(PathOf(number)));

    /// <summary>Reads and checks a board; a refusal is logged with its name and the reason.</summary>
    public static LevelData? Load(string name, string? text)
    {
        if (TryRead(text, out var level, out var reason))
            return level;
        Log.Error($"The level \"{name}\" is refused: {reason}");
        return null;
    }

    /// <summary>Parses a board and checks what the build relies on.</summary>
    public static bool TryRead(string? text, out LevelData level, out string reason)
    {
        level = null!;
        if (text == null)
        {
            reason = "there is no such file.";
            return false;
        }
        try
        {
            level = Json.Read<LevelData>(text);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or OverflowException or ArgumentException)
        {
            reason = $"it is not a level record ({exception.Message})";
            return false;
        }
        reason = Fault(level) ?? "";
        return reason == "";
    }

    /// <summary>What is wrong with a parsed board, or null.</summary>
    public static string? Fault(LevelData level)
    {
        if (level.holes == null || level.blocks == null || level.screwIndexs == null || level.rewardIndexs == null)
            return "one of its lists is null.";
        if (!float.IsFinite(level.cameraSize) || level.cameraSize <= 0)
            return $"its camera size {level.cameraSize} is not a positive number.";
        if (level.holes.IndexOf(null!) is var emptyHole and >= 0)
            return $"hole {emptyHole} is null.";
        foreach (var (list, name) in new[] { (level.screwIndexs, "screwIndexs"), (level.rewardIndexs, "rewardIndexs") })
        {
            foreach (var index in list)
            {
                if (index < 0 || index >= level.holes.Count)
                    return $"{name} names hole {index}, but there are {level.holes.Count} holes.";
            }
        }
        for (var i = 0; i < level.blocks.Count; i++)
        {
            if (BlockFault(level.blocks[i]) is { } fault)
                return $"plank {i} {fault}";
        }
        return null;
    }

    private static string? BlockFault(Config.Block? block)
    {
        if (block == null)
            return "is null.";
        if (block.name == null || !BlockShapes.Has(block.name))
            return $"names no plank template (\"{block.name}\").";
        if (block.layer < 0 || block.layer >= BlockShapes.LayerCount)
            return $"lies on layer {block.layer}, but there are {BlockShapes.LayerCount}.";
        if (block.scale.X == 0 || block.scale.Y == 0 || !float.IsFinite(block.scale.X) || !float.IsFinite(block.scale.Y))
            return "has no scale.";
        if (block.holes == null)
            return "has no list of holes.";
        if (block.name == BlockShapes.Rect && (block.size.X <= 0 || block.size.Y <= 0))
            return "is a rect without a size.";
        return null;
    }
}
