/*
 * Holds plain data that the loader fills from JSON and the level writers fill from the board.
 * Field names have to match the files, so a rename needs the level files changed too.
 */
namespace Quelmora.Data;

// The records of a level file, in their own small namespace as the files name them.

public sealed class ScrewBox
{
    /// <summary>
    /// Must equal the length of HoleTypes, or the level is refused.
    /// </summary>
    public int HoleNums = 3;
    public ColorEnum Color;
    public List<HoleType> HoleTypes = [];
}

public sealed class Block
{
    public Vector2 Pos;
    public Vector3 Rotaion;
    public int Layer;
    public ColorEnum Color;
    public int ID;
    public List<Screw> Screws = [];
}

public sealed class Screw
{
    public Vector2 Pos;
    public ColorEnum Color;
    public ScrewType Type;
    public HoleType HoleType;
    /// <summary>
    /// Of these five, only the one that matches Type is required.
    /// </summary>
    public Rope? Rope;
    public Chain? Chain;
    public OnOff? OnOff;
    public Key? Key;
    public Bomb? Bomb;
}

public sealed class Rope
{
    public int PairId;
}

public sealed class Chain
{
    public int PairId;
    public bool IsMainChain;
}

public sealed class OnOff
{
    public bool IsOn;
}

public sealed class Key
{
    public int PairId;
    public bool IsKey;
}

public sealed class Bomb
{
    public int StepToBomb;
}
