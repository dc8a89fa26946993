namespace Quelmora;

/// <summary>The numbers are also those of the rewarded ads that refill a prop.</summary>
public enum PropType { Undo = 0, Time = 1, Screwdriver = 2, Bomb = 3 }
