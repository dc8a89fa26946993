/*
 * Starts one game, waits until it is at Home, then plays every daily level that has a file, band
 * by band, in that same game. Each level's screen is cropped to the board and added to its band's
 * contact sheet, which is saved as a PNG in the given folder.
 */
using System.Globalization;

namespace Quelmora.Tools.Levels.Daily;

/// <summary>Every daily level as the game draws it at the start of its stage, one sheet for each band.</summary>
public static class DailySheets
{
    public static int Draw(string folder)
    {
        Directory.CreateDirectory(folder);
        var proofs = DailyBook.ReadProofs();
        using var player = new Player(new PlayOptions().Returning(30).WithDailyPlan([0, 1, 2]));
        player.WaitForScene(ShareKey.Home);
        foreach (var band in Enumerable.Range(0, 3))
        {
            using var sheet = new ContactSheet(8, 260);
            // The last band would run from 96 to 143; the filter drops ids from DailyRecipe.Count
            // on.
            foreach (var id in Enumerable.Range(band * DailyRecipe.BandSize, DailyRecipe.BandSize).Where(id => id < DailyRecipe.Count))
            {
                if (!File.Exists(DailyBook.LevelFile(id)))
                    continue;
                player.PlayDaily(id);
                player.Wait(0.6);
                using var screen = player.Host.Capture();
                // Pixel rows grow downwards, so the world's upper left corner gives the smaller
                // pixel values and both sizes come out positive.
                var (corner, far) = (Camera.Main.WorldToPixel(new Vector2(-3.8f, 5.3f)), Camera.Main.WorldToPixel(new Vector2(3.8f, -4.75f)));
                using var picture = new SkiaSharp.SKBitmap((int)(far.X - corner.X), (int)(far.Y - corner.Y));
                screen.ExtractSubset(picture, new SkiaSharp.SKRectI((int)corner.X, (int)corner.Y, (int)far.X, (int)far.Y));
                // The rate measured in the game goes before the one from paper; a level without a
                // proof shows "?".
                var careless = proofs.TryGetValue(id, out var proof) ? (proof.CarelessInGame ?? proof.Careless).ToString("P0", CultureInfo.InvariantCulture) : "?";
                sheet.Add($"{id} · {Player.Daily!.screwList.Count} · {careless}", picture);
            }
            var file = Path.Combine(folder, $"daily-band-{band + 1}.png");
            sheet.Save(file);
            Console.WriteLine(file);
        }
        return 0;
    }
}
