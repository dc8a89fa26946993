namespace Quelmora;

/// <summary>The nine screw and box colours; the number is the one in level files and picture names.</summary>
public enum ColorEnum { blue, cyan, green, grey, orange, pink, red, violet, yellow }

public enum ScrewType { normal, ice, rope, chain, onOff, key, bomb }

/// <summary>The shape of a screw's head; a box place takes only its own shape.</summary>
public enum HoleType { cross, triangle, quad, hex }

public enum LoseReason
{
    /// <summary>The hole row is full and nothing in it fits a box.</summary>
    normal,
    ice,
    onOff,
    bomb,
    time,
}
