namespace Quelmora;

/// <summary>The classic game controller: taps, moves, undo, props and the fallen-plank count. Its statics outlive the scene.</summary>
public abstract partial class GameManagerBase : Component
{
    /// <summary>The 0-based index of the classic level being played, or next to be played.</summary>
    public static int level;

    /// <summary>The board as the level was loaded.</summary>
    public static LevelData levelData = new();

    /// <summary>Planks that have left the board.</summary>
    public static int completeCount;

    /// <summary>A prop was used on this level.</summary>
    public static bool useProp;

    /// <summary>The level clock's remaining whole seconds.</summary>
    public static int countDown;

    [ResetOnBoot]
    private static void ResetStatics() => (level, levelData, completeCount, useProp, countDown) = (0, new(), 0, false, 0);
}
