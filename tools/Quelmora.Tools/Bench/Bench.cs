using Quelmora.Desktop;

namespace Quelmora.Tools.Bench;

/// <summary>Starts measured games, one at a time, drawing them in a window where there is a display.</summary>
internal sealed class Bench(GameWindow? window)
{
    public FrameMeter Meter { get; } = new(window);

    public List<string> Errors { get; } = [];

    /// <summary>A game whose frames the meter sees; in a window its pictures come as they would there.</summary>
    public Player Start(PlayOptions options)
    {
        var player = new Player(options);
        player.Host.WaitsForPictures = window == null;
        Meter.Attach(player);
        return player;
    }

    /// <summary>Plays up to a screen unmeasured, then measures a stretch of play on it.</summary>
    public Figures Play(string what, PlayOptions options, Action<Player> before, Action<Player> measured)
    {
        using var player = Start(options);
        before(player);
        var figures = Meter.Measure(what, () => measured(player));
        Check(player);
        return figures;
    }

    public void Check(Player player) => Errors.AddRange(player.TakeErrors());
}
