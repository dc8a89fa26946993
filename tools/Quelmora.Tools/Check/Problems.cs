namespace Quelmora.Tools.Check;

/// <summary>The kinds of problem that the check looks for, each of which can be enforced on its own.</summary>
public enum Category
{
    /// <summary>A picture, sound, text or template that the game asks for by its path, and that is not there.</summary>
    Missing,

    /// <summary>A template that the game builds by its path, such as a popup's, and that nothing registers.</summary>
    Templates,

    /// <summary>A file that its loader turns down, or a picture that draws nothing.</summary>
    Loading,

    /// <summary>A key, or a placeholder in it, that a language lacks.</summary>
    Keys,

    /// <summary>A character that no font of the chain can draw.</summary>
    Glyphs,

    /// <summary>A text that does not fit its box on a screen, even at its smallest size.</summary>
    Overflow,

    /// <summary>An error logged while a gallery screen was played up and drawn.</summary>
    Screens,
}

public sealed record Problem(Category Category, string Where, string What)
{
    public override string ToString() => $"{Where}: {What}";
}

/// <summary>The problems found so far, each once.</summary>
public sealed class Problems
{
    private readonly HashSet<Problem> _seen = [];
    private readonly List<Problem> _all = [];

    public IReadOnlyList<Problem> All => _all;

    /// <summary>How many times a gallery screen was played up and looked at.</summary>
    public int ScreensPlayed { get; set; }

    public void Add(Category category, string where, string what)
    {
        var problem = new Problem(category, where, what);
        if (_seen.Add(problem))
            _all.Add(problem);
    }

    public IEnumerable<Problem> Of(Category category) => _all.Where(problem => problem.Category == category);
}
