namespace Quelmora;

/// <summary>A pixel of a grid: row <see cref="i"/>, column <see cref="j"/>. From floats, halves go to the even neighbour.</summary>
public readonly record struct Pos(int i, int j)
{
    public Pos(float i, float j)
        : this((int)MathF.Round(i, MidpointRounding.ToEven), (int)MathF.Round(j, MidpointRounding.ToEven))
    {
    }
}
