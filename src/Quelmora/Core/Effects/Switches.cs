namespace Quelmora;

/// <summary>Keeps its node active exactly while a condition holds, testing it again whenever an event is raised.</summary>
public abstract class ActiveWhile(string eventName, Func<bool> condition) : Component
{
    protected override void OnStart()
    {
        this.Listen(eventName, Apply);
        Apply();
    }

    private void Apply() => Node.SetActive(condition());
}

/// <summary>Shows its node only in test mode.</summary>
public sealed class TestObj() : ActiveWhile(EventKey.Common.TestModeChange, () => ShareClass.isTest);

/// <summary>Shows its node only over the first background.</summary>
public sealed class Leaf() : ActiveWhile(EventKey.Data.BackgroundChange, () => GameData.BGIndex == 0);

/// <summary>Carries a pair of anchors for screens with the banner and a pair for those without.</summary>
public sealed class LayoutAdaptive : Component
{
    public Vector2 anchorsMaxAD, anchorsMinAD, anchorsMax, anchorsMin;
}
