using Quelmora.Tools.Levels;

namespace Quelmora.Tests;

/// <summary>Levels played in the real game, through taps on their holes.</summary>
public class LevelPlayTests
{
    [Theory]
    [InlineData(10, 2.0)]
    [InlineData(19, 1.2)]
    [InlineData(44, 2.0)]
    public void AMadeLevelIsWonByItsStoredSolution(int index, double pace)
    {
        var moves = Catalogue.Solutions()[$"Level_{Catalogue.Files()[index]}"];
        var result = Verifier.Replay(index, moves, pace);
        Assert.True(result.Won, result.Detail);
        Assert.InRange(result.Share, 0.01, Verifier.ClockShare);
    }

    /// <summary>A player who taps a random pinning screw and then a random free hole still wins the first levels.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    [InlineData(7, 3)]
    [InlineData(9, 4)]
    public void ACarelessPlayerWinsTheFirstLevelsInTheGame(int index, int seed) =>
        Assert.True(InGameCareless.Play(index, new Random(seed)), $"A careless game of level {index + 1} was lost.");
}
