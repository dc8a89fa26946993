namespace Quelmora.Tools;

// The classic puzzle as a script sees it.
public sealed partial class Driver
{
    /// <summary>Opens a classic level by its index from 0, and waits until it can be played.</summary>
    private void OpenLevel(int index)
    {
        if (index < 0 || index >= ShareClass.MaxLevel)
            throw new PlayException($"There is no level {index}.");
        player.PlayLevel(index);
    }

    /// <summary>The clock, the planks still on the board and every hole, or null outside a classic board.</summary>
    private object? LookClassic()
    {
        if (Stage.Find<GameManagerBase>() is not { } game)
            return null;
        return new
        {
            clock = GameManagerBase.countDown,
            planksLeft = game.target - GameManagerBase.completeCount,
            holes = game.baseGP.holes.Select(hole => (hole, at: Whole(Camera.Main.WorldToPixel(hole.Node.WorldPosition)))).Select(found => new
            {
                found.at.x,
                found.at.y,
                screw = found.hole.hasScrew,
                locked = found.hole.hasRewardLock || found.hole.hasKeyLock,
                blocked = game.baseGP.ScrewInCheck(found.hole),
                pins = game.baseGP.blocks.Count(block => block.Node.IsActive && block.holes.Contains(found.hole)),
            }),
        };
    }
}
