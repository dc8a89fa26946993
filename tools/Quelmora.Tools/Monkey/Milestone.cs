namespace Quelmora.Tools;

/// <summary>A point in a player's life from which the monkey starts: the preferences that a `drive --set` writes before the boot.</summary>
public sealed record Milestone(string Name, params (string Key, object Value)[] Preferences)
{
    private static readonly (string, object)[] Returning = [(ShareKey.FirstInstall, 1), (ShareKey.FirstEnterGame, 1)];

    public static readonly Milestone[] All =
    [
        new("fresh install"),
        new("a few levels in", [.. Returning, ("Level", 4)]),
        new("the daily challenge open", [.. Returning, ("Level", 30), ("Coin", 900)]),
        new("late game", [.. Returning, (ShareKey.Rated, 1), ("Level", 460), ("Coin", 25000), ("DailyLevel", 40), ("UndoCount", 12), ("BombCount", 5)]),
    ];

    /// <summary>The milestone as far as the content allows: a player cannot have gone past the last level that it ships.</summary>
    public Milestone Within(string assetFolder)
    {
        var last = Directory.EnumerateFiles(Path.Combine(assetFolder, "Level"), "Level_*.json").Count() - 1;
        return this with { Preferences = [.. Preferences.Select(set => set is ("Level", int level) ? ("Level", Math.Min(level, last)) : set)] };
    }

    public PlayOptions Apply(PlayOptions options) => Preferences.Aggregate(options, (set, preference) => set.With(preference.Key, preference.Value));

    /// <summary>The options of `drive` that start the same game.</summary>
    public string CommandLine(PlayOptions options) => string.Join(' ', [
        $"quelmora-tools drive --seed {options.Seed} --now {options.Now:s} --size {options.Size.Width}x{options.Size.Height}",
        .. Preferences.Select(preference => $"--set {preference.Key}={preference.Value}")]);
}
