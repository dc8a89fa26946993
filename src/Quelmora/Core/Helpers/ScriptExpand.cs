namespace Quelmora;

public static class ScriptExpand
{
    /// <summary>Whether any part of the box around a picture is in view.</summary>
    public static bool IsVisibleFrom(this Graphic parent, Camera camera) => parent.Bounds.Overlaps(camera.View);

    /// <summary>Lifts a node to a drawing order of its own, for the eye only. One that already has a canvas stays as it is.</summary>
    public static void Highlight(this Node go, int order) => Lift(go, order, takesInput: false);

    /// <summary>Lifts a node and keeps its buttons clickable.</summary>
    public static void HighlightGR(this Node go, int order) => Lift(go, order, takesInput: true);

    /// <summary>Puts a lifted node back.</summary>
    public static void Recover(this Node go) => go.Get<Canvas>()?.Remove();

    /// <param name="intensity">Stops of brightness: 0 leaves the picture as it is, 1 doubles it.</param>
    public static ValueTween DoIntensity(this Material material, float intensity, float duration) =>
        material.DoIntensity("_Color", intensity, duration);

    public static ValueTween DoIntensity(this Material material, string name, float intensity, float duration)
    {
        var factor = float.Exp2(intensity);
        return material.ColorTo(name, new Color(factor, factor, factor), duration);
    }

    public static string TitleToUpper(this string? str) => WithFirst(str, c => char.IsAsciiLetterLower(c) ? char.ToUpperInvariant(c) : c);

    public static string UpperToTitle(this string? str) => WithFirst(str, c => char.IsAsciiLetterUpper(c) ? char.ToLowerInvariant(c) : c);

    public static T Get<T>(this Dictionary<string, object> dic, string key, T back) => dic.TryGetValue(key, out var value) ? (T)value : back;

    /// <summary>Shuffles a list in place.</summary>
    public static List<T> Disorganize<T>(this List<T> list)
    {
        var rest = list.ToList();
        list.Clear();
        while (rest.Count > 0)
        {
            var index = Chance.Range(0, rest.Count);
            list.Add(rest[index]);
            rest.RemoveAt(index);
        }
        return list;
    }

    public static T? GetRandom<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[Chance.Range(0, list.Count)];

    private static void Lift(Node go, int order, bool takesInput)
    {
        if (go.Get<Canvas>() == null)
            go.Add(new Canvas { Order = order, TakesInput = takesInput });
    }

    private static string WithFirst(string? str, Func<char, char> change) => string.IsNullOrWhiteSpace(str) ? "" : change(str[0]) + str[1..];
}
