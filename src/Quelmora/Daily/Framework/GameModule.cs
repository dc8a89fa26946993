namespace Quelmora;

/// <summary>One module of the daily framework: made once per visit of the Daily scene and called every frame.</summary>
public abstract class GameModule
{
    /// <summary>Higher ones come first in the list; equals keep the order in which they were made.</summary>
    public virtual int Priority => 0;

    public abstract void Init();

    public abstract void Update();

    public abstract void Shutdown();
}
