/*
 * Walks both strings in step, comparing digit runs by value and other characters by char code,
 * until a pair differs or a string ends.
 */
namespace Quelmora;

/// <summary>Natural order: runs of digits compare as numbers, so "file2" comes before "file10".</summary>
public sealed class StringNumCompare : IComparer<string>
{
    public int Compare(string? x, string? y)
    {
        if (x == null || y == null)
            throw new ArgumentException("Parameters can't be null");
        for (int j = 0, i = 0; j < x.Length && i < y.Length;)
        {
            var order = char.IsDigit(x[j]) && char.IsDigit(y[i]) ? ReadNumber(x, ref j).CompareTo(ReadNumber(y, ref i)) : x[j++] - y[i++];
            if (order != 0)
                return Math.Sign(order);
        }
        // Without a difference so far the shorter string comes first: "a01" and "a1" tie on value,
        // and lengths 3 and 2 give 1.
        return Math.Sign(x.Length - y.Length);
    }

    private static double ReadNumber(string text, ref int position)
    {
        var number = 0.0;
        while (position < text.Length && char.IsDigit(text[position]))
            number = number * 10 + char.GetNumericValue(text[position++]);
        return number;
    }
}
