namespace Quelmora;

/// <summary>The pictures of the skins, for the themes popup and for the boards that wear them.</summary>
public static class SkinArt
{
    private static SpriteScriptableObject? _themes, _screws, _boards;

    /// <summary>One preview per background, in skin order.</summary>
    public static SpriteScriptableObject ThemePreview => _themes ??= SpriteScriptableObject.Load("Sprites/ThemePreview");

    public static SpriteScriptableObject ScrewPreview => _screws ??= SpriteScriptableObject.Load("Sprites/ScrewPreview");

    public static SpriteScriptableObject BoardPreview => _boards ??= SpriteScriptableObject.Load("Sprites/BoardPreview");

    /// <summary>The head of a screw in the chosen skin, seen from above; it is 100 units across.</summary>
    public static Sprite? Screw() => Screw(GameData.ScrewIndex);

    public static Sprite? Screw(int index) => Art.Get($"Sprites/Screw/{index}");

    /// <summary>The backboard in the chosen skin. It is sliced, so it stretches to any board.</summary>
    public static Sprite? Board() => Board(GameData.BoardIndex);

    public static Sprite? Board(int index) => Art.Get($"Sprites/Board/{index}");

    [ResetOnBoot]
    private static void Reset() => (_themes, _screws, _boards) = (null, null, null);
}
