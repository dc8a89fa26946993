namespace Quelmora;

/// <summary>An ordered list of pictures, stored as a JSON array of their paths.</summary>
public sealed class SpriteScriptableObject(List<Sprite?> sprites)
{
    public readonly List<Sprite?> sprites = sprites;

    public static SpriteScriptableObject Load(string path) =>
        new([.. Json.Read<string[]>(AssetLibrary.Text(path) ?? throw new FileNotFoundException($"There is no list \"{path}\".")).Select(Art.Get)]);
}
