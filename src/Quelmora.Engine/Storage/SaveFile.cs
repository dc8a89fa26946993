/*
 * Loads the saved values and writes later changes to a SQLite file. After a good read the file
 * holds everything, so Write stores the changes alone, over a connection it opens at need and
 * keeps until Dispose or a failure. Otherwise the values come from the good copy, and the next
 * Write moves the old file away and builds a new one from the full set. Load must come before the
 * first Write, which would otherwise set a sound file aside.
 */
using Microsoft.Data.Sqlite;

namespace Quelmora.Engine.Storage;

/// <summary>The SQLite file behind the preference store, and its copy from the last good start.</summary>
internal sealed class SaveFile(string folder) : IDisposable
{
    /// <summary>
    /// SQLite's own result codes. 1 is its general error, which a query on a missing table gives,
    /// so a file without the prefs table counts as damaged.
    /// </summary>
    private const int Corrupt = 11, NotADatabase = 26, NoSuchTable = 1;

    private readonly string _path = Path.Combine(folder, "save.db");
    private readonly string _goodPath = Path.Combine(folder, "save.good.db");
    private SqliteConnection? _connection;

    /// <summary>False while the file lacks values that memory holds, so that the next write must store them all.</summary>
    private bool _isWhole;

    public Dictionary<string, object> Load()
    {
        if (!File.Exists(_path))
            return ReadGoodCopy();
        try
        {
            var values = Read(_path);
            _isWhole = true;
            // Attempt keeps a failed copy from reaching the handlers below, which would drop the
            // values just read in favour of an older copy.
            Attempt("No copy of the save file could be kept", () => KeepGoodCopy(values));
            return values;
        }
        catch (SqliteException exception) when (IsDamage(exception))
        {
            Log.Warning($"The save file is damaged and is set aside; the copy from the last good start is used. {exception.Message}");
            Attempt("The damaged save file could not be moved", SetAside);
        }
        catch (SqliteException exception)
        {
            // The file stays where it is, since it may be sound but locked. _isWhole is still
            // false, so the next Write sets it aside before building a new one.
            Log.Warning($"The save file cannot be read; the copy from the last good start is used. {exception.Message}");
        }
        return ReadGoodCopy();
    }

    public void Write(Dictionary<string, object?> changes, Dictionary<string, object> all)
    {
        try
        {
            if (_isWhole)
            {
                Store(_connection ??= OpenForWriting(_path), changes);
                return;
            }
            // If Replace fails after this, _isWhole is still false and the next call tries again
            // with the full set.
            SetAside();
            Replace(_path, all);
            _isWhole = true;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _connection?.Dispose();
        _connection = null;
    }

    /// <summary>Writes and reads a save that lives only in memory.</summary>
    public static void Rehearse()
    {
        using var connection = OpenForWriting(":memory:");
        Store(connection, new Dictionary<string, object?> { ["key"] = 1, ["text"] = "" });
        using var select = new SqliteCommand("SELECT key, value FROM prefs", connection);
        using var rows = select.ExecuteReader();
        while (rows.Read())
            _ = rows.GetValue(1);
    }

    private static bool IsDamage(SqliteException exception) => exception.SqliteErrorCode is Corrupt or NotADatabase or NoSuchTable;

    private static Dictionary<string, object> Read(string path)
    {
        try
        {
            return Read(path, SqliteOpenMode.ReadWrite);
        }
        catch (SqliteException exception) when (!IsDamage(exception))
        {
            // On a read-only disk SQLite cannot make its shared-memory file unless it is told that nothing will change.
            return Read(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
        }
    }

    private static Dictionary<string, object> Read(string source, SqliteOpenMode mode)
    {
        using var connection = Open(source, mode);
        using var check = new SqliteCommand("PRAGMA quick_check", connection);
        // quick_check answers "ok" for a sound file and describes the trouble otherwise. The
        // Corrupt code makes IsDamage treat this like damage that SQLite reports itself.
        if (check.ExecuteScalar() is not "ok")
            throw new SqliteException("The integrity check failed.", Corrupt);

        var values = new Dictionary<string, object>();
        using var select = new SqliteCommand("SELECT key, value FROM prefs", connection);
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            if (rows.GetValue(0) is not string key)
                throw new SqliteException("A key is not a text.", Corrupt);
            // SQLite hands back whole numbers as long and reals as double, so both are narrowed to
            // the types that Prefs tests for. A null or a blob counts as damage.
            values[key] = rows.GetValue(1) switch
            {
                long whole => (int)whole,
                double real => (float)real,
                string text => text,
                _ => throw new SqliteException($"\"{key}\" holds neither a number nor a text.", Corrupt),
            };
        }
        return values;
    }

    private static SqliteConnection Open(string source, SqliteOpenMode mode)
    {
        // Without pooling, Dispose really closes the file, which has to happen before it is moved
        // or replaced.
        var address = new SqliteConnectionStringBuilder { DataSource = source, Mode = mode, Pooling = false, DefaultTimeout = 1 };
        var connection = new SqliteConnection(address.ToString());
        connection.Open();
        return connection;
    }

    private static SqliteConnection OpenForWriting(string path)
    {
        var connection = Open(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // The value column has no declared type, so SQLite keeps a number or a text as it was
            // bound; Read relies on this to tell int, float and string apart.
            using var setUp = new SqliteCommand(
                "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, value)",
                connection);
            setUp.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Store(SqliteConnection connection, Dictionary<string, object?> changes)
    {
        // The changes take effect together: if a command throws, disposing the uncommitted
        // transaction rolls them back.
        using var transaction = connection.BeginTransaction();
        foreach (var (key, value) in changes)
        {
            var sql = value == null ? "DELETE FROM prefs WHERE key = $key" : "REPLACE INTO prefs VALUES ($key, $value)";
            using var command = new SqliteCommand(sql, connection, transaction);
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>Writes a whole file under another name and moves it into place, so that it is never seen half made.</summary>
    private static void Replace(string path, Dictionary<string, object> values)
    {
        var draft = path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // A draft left by an interrupted run would otherwise be opened and added to, keeping keys
        // that are no longer in the values.
        foreach (var leftover in WithJournals(draft))
            File.Delete(leftover);
        // The block closes the draft before the move, so that SQLite folds the journal into the
        // main file, the only one that is moved.
        using (var connection = OpenForWriting(draft))
            Store(connection, values!);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>
    /// SetAside pairs two of these lists by position, so the order matters.
    /// </summary>
    private static string[] WithJournals(string path) => [path, path + "-wal", path + "-shm"];

    private static void Attempt(string failure, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{failure}: {exception.Message}");
        }
    }

    private void KeepGoodCopy(Dictionary<string, object> values) => Replace(_goodPath, values);

    private Dictionary<string, object> ReadGoodCopy()
    {
        Dictionary<string, object> values = [];
        if (File.Exists(_goodPath))
            Attempt("The copy of the save file cannot be read either", () => values = Read(_goodPath));
        return values;
    }

    /// <summary>Whatever lies where the save file belongs is kept under a new name, never deleted.</summary>
    private void SetAside()
    {
        // Picks the first number for which none of the three names exists: with save.damaged-1.db
        // present, n is 2.
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => Path.Combine(folder, $"save.damaged-{n}.db"))
            .First(path => !WithJournals(path).Any(File.Exists));
        // The journals go along because a -wal file may hold commits that the main file lacks.
        // With no save file yet, nothing is moved.
        foreach (var (from, to) in WithJournals(_path).Zip(WithJournals(aside)))
        {
            if (File.Exists(from))
                File.Move(from, to);
        }
    }
}
