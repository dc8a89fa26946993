namespace Quelmora;

/// <summary>
/// An ordered list of pictures, stored as a JSON array of their paths. A picture is read from its file when it is first asked
/// for, so that a popup that shows one skin does not read the files of all the others.
/// </summary>
public sealed class SpriteScriptableObject(string[] paths)
{
    public int Count => paths.Length;

    public Sprite? this[int index] => Art.Get(paths[index]);

    /// <summary>The picture at a place, or none past either end.</summary>
    public Sprite? At(int index) => (uint)index < (uint)paths.Length ? this[index] : null;

    public static SpriteScriptableObject Load(string path) =>
        new(Json.Read<string[]>(AssetLibrary.Text(path) ?? throw new FileNotFoundException($"There is no list \"{path}\".")));
}
