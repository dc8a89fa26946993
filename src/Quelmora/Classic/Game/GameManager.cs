namespace Quelmora;

/// <summary>The controller of the Game scene.</summary>
public sealed partial class GameManager : GameManagerBase
{
}
