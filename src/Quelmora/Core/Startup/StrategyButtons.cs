namespace Quelmora;

/// <summary>A development button that steps a stored test group: absent, 0, 1 and so on, then absent again.</summary>
public class StrategyBtn(string testName, int groupCount = 2) : Component
{
    private Text text = null!;

    /// <summary>The stored group, or -1.</summary>
    public int mode => Prefs.GetInt(testName, -1);

    /// <summary>The key without its closing "Player".</summary>
    private string displayStr => testName[..^6];

    protected virtual string Caption => mode < 0 ? displayStr : $"{displayStr} {mode}";

    /// <summary>The group after the current one; -1 deletes the key.</summary>
    protected virtual int Next => mode + 1 < groupCount ? mode + 1 : -1;

    protected override void OnCreate()
    {
        text = Node.GetInChildren<Text>()!;
        var button = Node.Require<Button>();
        button.RemoveListeners();
        button.AddListener(OnClick);
    }

    protected override void OnStart() => text.Value = Caption;

    private void OnClick()
    {
        if (Next is >= 0 and var next)
            Prefs.SetInt(testName, next);
        else
            Prefs.DeleteKey(testName);
        text.Value = Caption;
        Strategy.GetProperty();
    }
}

/// <summary>Steps a test of two named groups, and leaves any other stored value as it is.</summary>
public abstract class NamedStrategyBtn(string testName, string off, string first, string second) : StrategyBtn(testName)
{
    protected override string Caption => mode switch { 0 => first, 1 => second, _ => off };

    protected override int Next => mode is >= -1 and <= 1 ? base.Next : mode;
}

public sealed class StrategyHoleBtn() : NamedStrategyBtn(Strategy.TestHoleColor, "Hole test off", "Hole Black", "Hole White");

public sealed class StrategyRankBtn() : NamedStrategyBtn(Strategy.TestLeaderboard, "Rank test off", "Rank GamePage", "Rank FinalPage");
