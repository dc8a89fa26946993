namespace Quelmora;

/// <summary>One rival of the weekly leaderboard. The player is never stored as one.</summary>
public sealed class RankData(int avatarIndex, int frameIndex, string name, int best)
{
    public int avatarIndex = avatarIndex;
    public int frameIndex = frameIndex;
    public string name = name;

    /// <summary>The score of the week.</summary>
    public int best = best;
}
