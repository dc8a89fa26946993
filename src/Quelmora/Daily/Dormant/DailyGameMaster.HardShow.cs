namespace Quelmora;

public sealed partial class DailyGameMaster
{
    /// <summary>The hard-stage banner, for a scene that places one. The stages themselves give no warning.</summary>
    public HardShow? hardShow;
}
