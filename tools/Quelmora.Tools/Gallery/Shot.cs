using SkiaSharp;

namespace Quelmora.Tools;

/// <summary>One picture of the gallery: a fresh game, and what a player does to come to that screen.</summary>
/// <param name="Stage">Begins on the splash's first frame.</param>
public sealed record Shot(string Name, Func<PlayOptions, PlayOptions> Options, Action<Player> Stage)
{
    public static IEnumerable<Shot> All => Program.All<IGallerySection>().SelectMany(section => section.Shots);

    /// <summary>A picture that begins on Home, for a returning player who has won that many levels.</summary>
    public static Shot FromHome(string name, int level, Action<Player> stage, Func<PlayOptions, PlayOptions>? options = null) =>
        new(name, given => options == null ? given.Returning(level) : options(given.Returning(level)), player =>
        {
            player.WaitForScene(ShareKey.Home);
            stage(player);
        });

    /// <summary>Plays up to the screen and hands the player over for a look; answers the errors that were logged.</summary>
    public string[] Visit(PlayOptions basis, Action<Player> look)
    {
        var player = new Player(Options(basis));
        using (player)
        {
            Log.Guard(() =>
            {
                Stage(player);
                look(player);
            });
        }
        return player.TakeErrors();
    }
}

/// <summary>The pictures of one area of the game. Every class that implements this is in the gallery.</summary>
public interface IGallerySection
{
    IEnumerable<Shot> Shots { get; }
}

public static class Pictures
{
    public static void SavePng(this SKBitmap picture, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        picture.Encode(stream, SKEncodedImageFormat.Png, 100);
    }
}
