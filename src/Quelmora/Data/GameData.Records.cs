/*
 * Loads and saves what the player owns and how often the wheel was spun. The lazy properties take
 * a record from Saved or start a new one, and the unlock methods and Spin change that cached
 * object and then write it back. Code that changes a record directly has to save it itself.
 */
namespace Quelmora;

// Each record is read once in a run, and stored whole with every change.
public sealed partial class GameData
{
    private const string ProfileSaveKey = "ProfileSaveKey", SkinSaveKey = "SkinSaveKey", RecordSaveKey = "RecordSaveKey";

    private static Profile? _profile;
    private static Skin? _skin;
    private static Record? _record;

    /// <summary>
    /// A stored profile with a null list is turned down here, so UnlockProfile can use either list
    /// without a check. A new profile then takes its place, owning index 0 of each.
    /// </summary>
    public static Profile Profile =>
        _profile ??= Saved.Record<Profile>(ProfileSaveKey, stored => stored is { Avatar: not null, Frame: not null }) ?? new();

    public static Skin skin =>
        _skin ??= Saved.Record<Skin>(SkinSaveKey, stored => stored is { bg: not null, bolt: not null, board: not null }) ?? new();

    /// <summary>
    /// Needs no such test, because the record holds only integers.
    /// </summary>
    public static Record record => _record ??= Saved.Record<Record>(RecordSaveKey) ?? new();

    public static bool IsAllBGSkinUnlock => skin.bg.Count == ShareClass.SkinBGCount;

    public static bool IsAllBlotSkinUnlock => skin.bolt.Count == ShareClass.SkinBoltCount;

    public static void UnlockProfile(int index, bool isAvatar) =>
        Unlock(isAvatar ? Profile.Avatar : Profile.Frame, index, ProfileSaveKey, Profile);

    public static void UnlockBG(int index) => Unlock(skin.bg, index, SkinSaveKey, skin);

    public static void UnlockScrew(int index) => Unlock(skin.bolt, index, SkinSaveKey, skin);

    public static void UnlockBoard(int index) => Unlock(skin.board, index, SkinSaveKey, skin);

    public static void UnlockAll()
    {
        skin.bg = [.. Enumerable.Range(0, ShareClass.SkinBGCount)];
        skin.bolt = [.. Enumerable.Range(0, ShareClass.SkinBoltCount)];
        skin.board = [.. Enumerable.Range(0, ShareClass.SkinBoardCount)];
        Saved.SetRecord(SkinSaveKey, skin);
    }

    /// <summary>Counts a spin of the lucky wheel.</summary>
    /// <param name="level">The spins already made today.</param>
    public static void Spin(int level)
    {
        // A level outside 0 to 3 counts nothing, though the record is still written.
        _ = level switch
        {
            0 => record.regularWheelCount++,
            1 => record.goldenWheelCount++,
            2 => record.diamondWheelCount++,
            3 => record.supremeWheelCount++,
            _ => 0,
        };
        Saved.SetRecord(RecordSaveKey, record);
    }

    /// <summary>The collection counts rely on each index being listed once.</summary>
    private static void Unlock(List<int> owned, int index, string key, object whole)
    {
        // The list must belong to the object passed as whole, since that object is what gets
        // written.
        if (!owned.Contains(index))
            owned.Add(index);
        Saved.SetRecord(key, whole);
    }
}
