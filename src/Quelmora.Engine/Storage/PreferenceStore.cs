using Microsoft.Data.Sqlite;

namespace Quelmora.Engine.Storage;

public sealed class StoreInUseException(string folder) : IOException($"The game is already running with the saved data in {folder}.");

/// <summary>Saved values, read from memory and written to the save file in whole transactions.</summary>
public sealed class PreferenceStore : IDisposable
{
    /// <summary>After a failed write, this many commits pass before the disk is tried again.</summary>
    public const int RetryInterval = 120;

    private readonly Dictionary<string, object> _values = [];
    private readonly Dictionary<string, object?> _unsaved = [];
    private readonly FileStream? _lock;
    private readonly SaveFile? _file;
    private int _pause;
    private bool _failing;

    /// <param name="folder">Where the save file lives; null keeps everything in memory.</param>
    public PreferenceStore(string? folder)
    {
        if (folder == null)
            return;
        _lock = Lock(folder);
        _file = new SaveFile(folder);
        _values = _file.Load();
    }

    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>
    /// Makes a save in memory and throws it away, so that SQLite's library and the code of reading and writing are loaded before
    /// the first frame, the one that saves a new game, waits for them.
    /// </summary>
    public static void Prepare() => SaveFile.Rehearse();

    /// <summary>An int, a float or a string; null is an absent key.</summary>
    public object? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            if (Equals(this[key], value))
                return;
            if (value == null)
                _values.Remove(key);
            else
                _values[key] = value;
            if (_file != null)
                _unsaved[key] = value;
        }
    }

    /// <summary>Writes everything changed since the last commit, all or nothing.</summary>
    public void Commit()
    {
        if (_file == null || _unsaved.Count == 0 || --_pause > 0)
            return;
        try
        {
            _file.Write(_unsaved, _values);
            _unsaved.Clear();
            (_pause, _failing) = (0, false);
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            if (!_failing)
                Log.Warning($"Progress cannot be saved just now and will be tried again: {exception.Message}");
            (_pause, _failing) = (RetryInterval, true);
        }
    }

    public void Dispose()
    {
        _pause = 0;
        Commit();
        _file?.Dispose();
        _lock?.Dispose();
    }

    private static FileStream? Lock(string folder)
    {
        var path = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);

            // Only reading is asked for, so that the lock holds on a read-only disk too.
            return new FileStream(path, File.Exists(path) ? FileMode.Open : FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StoreInUseException(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder cannot be written: {exception.Message}");
            return null;
        }
    }
}
