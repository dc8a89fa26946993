namespace Quelmora.Tests;

/// <summary>A test that plays the real game. An error that it does not take from the log fails it.</summary>
public abstract class GameTest : IDisposable
{
    /// <summary>A first start on a Monday morning.</summary>
    protected static readonly PlayOptions Fresh = new();

    protected Player Player { get; private set; } = null!;

    /// <summary>Boots the game as far as the splash's first frame, ending any that the test started before.</summary>
    protected Player Start(PlayOptions options)
    {
        End();
        return Player = new Player(options);
    }

    /// <summary>Boots a returning player's game, by default one who has won three levels, and waits for Home.</summary>
    protected Player StartAtHome(PlayOptions? options = null)
    {
        Start(options ?? Fresh.Returning(3)).WaitForScene(ShareKey.Home);
        return Player;
    }

    /// <summary>The names of the clips that start from now on.</summary>
    protected static List<string> RecordSounds()
    {
        var names = new List<string>();
        Mixer.Started += clip => names.Add(Path.GetFileName(clip.Name));
        return names;
    }

    public virtual void Dispose()
    {
        End();
        GC.SuppressFinalize(this);
    }

    private void End()
    {
        if (Player is not { } player)
            return;
        Player = null!;
        player.Dispose();
        if (player.TakeErrors() is [_, ..] errors)
            Assert.Fail(string.Join('\n', errors));
    }
}
