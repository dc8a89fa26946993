/*
 * Adds the "art" command, which draws the vector pictures of one asset folder, and their palette
 * variants, on a contact sheet. Draw loads each sprite by name, paints it on a bitmap of its own
 * and hands that to a ContactSheet, which writes the file at the end.
 */
using System.CommandLine;
using SkiaSharp;

namespace Quelmora.Tools;

internal sealed class ArtTool : ITool
{
    public Command Describe()
    {
        var folder = new Argument<string>("FOLDER") { Description = "A folder of the asset library, such as Ui/Icons." };
        var file = new Argument<string>("FILE") { Description = "The PNG file to write." };
        var cell = new Option<int>("--cell") { Description = "The width of each picture on the sheet.", DefaultValueFactory = _ => 180 };

        var command = new Command("art", "Draws the pictures of an asset folder on one sheet, as the game's renderer sees them.") { folder, file, cell };
        command.SetAction(given => Draw(given.GetRequiredValue(folder), given.GetRequiredValue(file), given.GetValue(cell)));
        return command;
    }

    private static void Draw(string folder, string file, int width)
    {
        // Not used by name below, but kept open while sprites are loaded and drawn; declared
        // first, it is disposed last.
        using var host = new HeadlessHost(new RunOptions(), new PlayOptions().Now);
        // Fits the columns into about 1800 pixels: a width of 180 gives 10 columns, and one above
        // 1800 still gives 1.
        using var sheet = new ContactSheet(Math.Max(1800 / width, 1), width);
        var full = AssetLibrary.Locate(folder);
        var names = Directory.EnumerateFiles(full, "*.svg").Select(path => Path.GetFileNameWithoutExtension(path)).Concat(Palettes.Variants(full));
        foreach (var name in names.Order(new StringNumCompare()))
        {
            var sprite = AssetLibrary.Sprite($"{folder}/{name}")!;
            // Follows the sprite's proportions within limits. At width 180 a 100 by 50 sprite gets
            // height 90; a 100 by 500 one would need 900, is held to 360, and AspectFit then draws
            // it narrower.
            var height = Math.Clamp((int)(width * sprite.Size.Y / sprite.Size.X), 1, 2 * width);
            using var picture = new SKBitmap(width, height);
            using var canvas = new SKCanvas(picture);
            canvas.Clear(new SKColor(0x6E, 0x8C, 0xA8));
            sprite.Draw(canvas, SKRect.Create(width, height).AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y)));
            sheet.Add(name, picture);
        }
        sheet.Save(file);
    }
}
