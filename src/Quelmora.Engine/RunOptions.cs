namespace Quelmora.Engine;

/// <summary>Everything that is decided before a run starts.</summary>
public sealed record RunOptions
{
    /// <summary>The folder of the saved state. Without one, the state lives in memory only.</summary>
    public string? DataFolder { get; init; }

    public string AssetFolder { get; init; } = AssetLibrary.FindFolder();

    /// <summary>Seeds <see cref="Chance"/>; without one, every run draws differently.</summary>
    public int? Seed { get; init; }

    /// <summary>The picture's size at the start. Its shape holds for the whole run.</summary>
    public PixelSize Size { get; init; } = new(540, 960);
}
