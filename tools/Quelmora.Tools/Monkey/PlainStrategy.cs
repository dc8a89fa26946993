namespace Quelmora.Tools;

/// <summary>A plain way to win a classic board: free the frontmost plank with the fewest screws first.</summary>
public static class PlainStrategy
{
    /// <summary>The next move on the board in play, from one hole to another, or null when there is none to make.</summary>
    public static (int From, int To)? NextMove(GameManagerBase game)
    {
        var board = game.baseGP;
        var holes = board.holes;
        if (game.gameover)
            return null;
        int[] free = [.. Enumerable.Range(0, holes.Count).Where(i => !holes[i].hasScrew && !holes[i].hasRewardLock && !board.ScrewInCheck(holes[i]))];
        if (free.Length == 0)
            return null;
        var pinned = Enumerable.Range(0, holes.Count)
            .SelectMany(i => board.blocks.Where(block => block.Node.IsActive && block.holes.Contains(holes[i])).Select(block => (Hole: i, Block: block)))
            .OrderByDescending(pin => pin.Block.layer).ThenBy(pin => pin.Block.holes.Count)
            .Select(pin => pin.Hole).Cast<int?>().FirstOrDefault();
        // A loose plank that has come to rest on screws: one of them goes.
        pinned ??= Enumerable.Range(0, holes.Count).Where(i => holes[i].hasScrew
            && board.blocks.Exists(block => block.Node.IsActive && block.pc2d.Touches(holes[i].Node.WorldPosition, 0.5f))).Cast<int?>().FirstOrDefault();
        if (pinned is not { } from)
            return null;
        var to = free.OrderBy(i => board.blocks.Count(block => block.Node.IsActive && block.IsHole(holes[i].Node.WorldPosition))).First();
        return (from, to);
    }
}
