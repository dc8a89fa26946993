using SkiaSharp;

namespace Quelmora.Tests;

public sealed class BlockEdgeTests : GameTest
{
    /// <summary>
    /// A rim whose upper half faces up and lower half faces down, in the edge material: whichever half is on top on the screen is
    /// the lit one, also once the rim has turned upside down.
    /// </summary>
    [Fact]
    public void TheGlassRimIsLitFromAboveHoweverTheBlockTurns()
    {
        var player = StartAtHome();
        var rim = new Sprite("Rim", new Vector2(200, 100), canvas =>
        {
            using var paint = new SKPaint { Color = new SKColor(0x80, 0x00, 0x80) };
            canvas.DrawRect(0, 0, 200, 50, paint);
            paint.Color = new SKColor(0x80, 0xFF, 0x80);
            canvas.DrawRect(0, 50, 200, 50, paint);
        });
        var glass = new Sprite("Glass", new Vector2(64), canvas => canvas.DrawColor(new SKColor(0x40, 0x60, 0xC0)));
        var material = AssetLibrary.Material("Material/BlockEdge");
        material.SetTexture("_SubTex", glass);
        var node = Stage.Root.Child("Rim");
        node.Add(new SpriteRenderer { Sprite = rim, Material = material, Order = 1000 });
        node.Add<EdgeLight>();

        foreach (var turn in new[] { 0f, 180f, 170f })
        {
            node.Rotation = turn;
            player.Wait(0.05);
            using var picture = player.Host.Capture();
            var (top, bottom) = (Lightness(picture, new Vector2(0, 0.25f)), Lightness(picture, new Vector2(0, -0.25f)));
            Assert.True(top > bottom + 200, $"turned {turn}°: the top half has {top}, the bottom half {bottom}");
        }
    }

    /// <summary>
    /// Each block carries a mask of its own picture whose range ends just below the block, so it cuts nothing: the board looks the
    /// same without it. Reaching up to the block's own order, the same mask cuts the block's glass away.
    /// </summary>
    [Fact]
    public void ABlocksOwnMaskLeavesItsPictureWhole()
    {
        var player = StartAtHome(Fresh.Returning(30).WithDailyPlan([0, 1, 2]));
        ShareClass.GoDaily();
        player.WaitForScene(ShareKey.Daily);
        player.WaitUntil(() => Player.Daily is { isShowUI: false, ScrewBoxes.Count: > 0 } && !ShareClass.CloseInput);
        player.Wait(1);
        var blocks = Player.Daily!.blockParent.GetAll<DailyBlock>();
        Assert.NotEmpty(blocks);
        var masks = blocks.Select(block => (block, mask: block.Node.Require<SpriteMask>())).ToList();
        Assert.All(masks, pair => Assert.Equal((pair.block.sr.Sprite, pair.block.Layer * 10 - 1, pair.block.Layer * 10 - 1),
            (pair.mask.Sprite, pair.mask.FrontOrder, pair.mask.BackOrder)));

        using var shown = player.Host.Capture();
        masks.ForEach(pair => pair.mask.Enabled = false);
        using var unmasked = player.Host.Capture();
        Assert.Equal(unmasked.Bytes, shown.Bytes);

        masks.ForEach(pair => (pair.mask.Enabled, pair.mask.FrontOrder) = (true, pair.block.Layer * 10));
        using var cut = player.Host.Capture();
        var (before, after) = (shown.Bytes, cut.Bytes);
        var changed = Enumerable.Range(0, before.Length / 4).Count(i => before.AsSpan(4 * i, 4).SequenceEqual(after.AsSpan(4 * i, 4)) is false);
        Assert.True(changed > shown.Width * shown.Height / 50, $"only {changed} pixels changed under masks that take in the blocks");
    }

    private static int Lightness(SKBitmap picture, Vector2 world)
    {
        var pixel = Camera.Main.WorldToPixel(world);
        var color = picture.GetPixel((int)pixel.X, (int)pixel.Y);
        return color.Red + color.Green + color.Blue;
    }
}
