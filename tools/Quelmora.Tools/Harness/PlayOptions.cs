using System.Collections.Immutable;

namespace Quelmora.Tools;

/// <summary>How a headless game begins.</summary>
public sealed record PlayOptions
{
    /// <summary>The folder of the saved state. Without one it lives in memory, and is carried over a restart all the same.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The content to play with: the game's own, unless a check points it at a changed copy.</summary>
    public string AssetFolder { get; init; } = AssetLibrary.FindFolder();

    /// <summary>A Monday morning, unless set.</summary>
    public DateTime Now { get; init; } = new(2026, 3, 2, 10, 0, 0);

    public PixelSize Size { get; init; } = new(540, 960);

    public string Locale { get; init; } = "en-US";

    public GameOptions Game { get; init; } = new();

    /// <summary>Integers, floats and texts that are written to the store before the boot.</summary>
    public ImmutableDictionary<string, object> Preferences { get; init; } = [];

    public PlayOptions With(string key, object value) => this with { Preferences = Preferences.SetItem(key, value) };

    /// <summary>Starts on another date; a returning player has claimed that day's sign-in too, so Home greets with no popup.</summary>
    public PlayOptions On(DateTime now) => (this with { Now = now }) is var later && Preferences.ContainsKey(GameData.DailySignInTime)
        ? later.With(GameData.DailySignInTime, $"{now.Day}:{now.Month}:{now.Year}")
        : later;

    public PlayOptions WithAds(AdMode mode) => this with { Game = Game with { Ads = mode } };

    /// <summary>A player who has won that many levels, is in no test group, and whom Home greets with no popup today.</summary>
    public PlayOptions Returning(int level = 0) => With(ShareKey.FirstInstall, 1).With(ShareKey.FirstEnterGame, 1).With(ShareKey.Rated, 1)
        .With("Level", level).With(GameData.DailySignInTime, $"{Now.Day}:{Now.Month}:{Now.Year}");
}
