using SkiaSharp;

namespace Quelmora.Tests;

public sealed class PlankPictureTests : GameTest
{
    /// <summary>
    /// A plank that holds its angle is drawn as one picture of its shadow, lip and face, which must look as the three placed one by
    /// one do; once the plank turns, that picture no longer fits, and the plank must show its shadow and lip below it again.
    /// </summary>
    [Fact]
    public void APlankLooksTheSameDrawnWholeAtAnyAngleItHolds()
    {
        var player = StartAtHome(Fresh.Returning(20));
        player.PlayLevel(20);
        player.Wait(2);
        var plank = Player.Board!.baseGP.blocks.First(block => block.Node.IsActive).Node;

        using var apart = player.Host.Capture();
        plank.WorldRotation += 40;
        using var turned = player.Host.Capture();
        using var turnedWhole = Settled(player);
        plank.WorldRotation -= 40;
        using var back = player.Host.Capture();
        using var whole = Settled(player);

        Assert.True(Unlike(turned, apart) > 500, "turning the plank changed too little to tell its pictures apart");
        Assert.Equal((0, 0, 0), (Unlike(turned, turnedWhole), Unlike(apart, back), Unlike(apart, whole)));
    }

    /// <summary>The picture once every plank has held still long enough to be drawn whole, without the game moving on.</summary>
    private static SKBitmap Settled(Player player)
    {
        for (var frame = 0; frame < 40; frame++)
            player.Host.Capture().Dispose();
        return player.Host.Capture();
    }

    /// <summary>Pixels that differ by more than two ways of filling the soft edge of a shape may.</summary>
    private static int Unlike(SKBitmap a, SKBitmap b)
    {
        var (x, y) = (a.Bytes, b.Bytes);
        var count = 0;
        for (var i = 0; i < x.Length; i += 4)
        {
            if (Math.Abs(x[i] - y[i]) > 48 || Math.Abs(x[i + 1] - y[i + 1]) > 48 || Math.Abs(x[i + 2] - y[i + 2]) > 48)
                count++;
        }
        return count;
    }
}
