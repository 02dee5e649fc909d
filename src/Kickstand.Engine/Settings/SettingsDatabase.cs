using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Kickstand.Engine;

/// <summary>
/// One open connection to the settings file: reads every row once, writes batches of changes as one synced
/// transaction. Writes go straight to SQLite, past the client library's own busy loop (it sleeps 150 ms per try
/// for at least a second), so a lock held elsewhere costs a frame at most <see cref="BusyWaitMs"/>.
/// </summary>
internal sealed class SettingsDatabase : IDisposable
{
    public const int BusyWaitMs = 10;

    private readonly SqliteConnection _connection;
    private readonly sqlite3 _db;
    private readonly string _path;
    private sqlite3_stmt? _insert;
    private sqlite3_stmt? _delete;

    private SettingsDatabase(SqliteConnection connection, string path)
    {
        _connection = connection;
        _path = path;
        _db = connection.Handle!;
    }

    /// <summary>True when SQLite opened the file for reading only (a read-only file, folder or mount).</summary>
    public bool IsReadOnly => raw.sqlite3_db_readonly(_db, "main") == 1;

    /// <summary>
    /// Opens the file for writing (created when absent) with every commit synced to the disk, and checks it.
    /// Throws <see cref="SqliteException"/>; <see cref="IsDamage"/> tells damage from trouble.
    /// </summary>
    public static SettingsDatabase OpenForWriting(string path)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Execute(connection, $"PRAGMA busy_timeout = {BusyWaitMs}");
            if (raw.sqlite3_db_readonly(connection.Handle, "main") != 1)
            {
                Execute(connection, "PRAGMA journal_mode = WAL");
                // FULL syncs the log at every commit: a power cut keeps every write that returned, not only a kill.
                Execute(connection, "PRAGMA synchronous = FULL");
                Execute(connection, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT");
            }
            Check(connection);
            return new SettingsDatabase(connection, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Opens the file only to read it, for when it cannot be opened for writing.</summary>
    public static SettingsDatabase OpenForReading(string path)
    {
        var connection = Connect(path, SqliteOpenMode.ReadOnly);
        try
        {
            Check(connection);
            return new SettingsDatabase(connection, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        // DefaultTimeout bounds the library's busy loop for the reads and pragmas of opening, off the frame path.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Check(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        if (check.ExecuteScalar() is string verdict && verdict != "ok")
            throw new SqliteException($"integrity check says: {verdict}", raw.SQLITE_CORRUPT);
    }

    /// <summary>A file SQLite calls damaged: not a database, or corrupt. Anything else is trouble that passes.</summary>
    public static bool IsDamage(SqliteException ex) => ex.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT;

    /// <summary>
    /// Every row into <paramref name="into"/>. A row this game could not have written (no key, an unknown kind, a
    /// value of the wrong type) is left out with a log line naming its key, so it reads as never written.
    /// </summary>
    public void Load(Dictionary<string, StoredValue> into)
    {
        using var read = _connection.CreateCommand();
        read.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
            {
                Log.Warn($"Stored settings in {_path}: a row without a key text is ignored");
                continue;
            }
            var kind = reader.GetValue(1) is long k && k is >= 1 and <= 3 ? (StoredKind)k : (StoredKind?)null;
            var value = (kind, reader.GetValue(2)) switch
            {
                (StoredKind.Int, long i) => new StoredValue(StoredKind.Int, i, 0, null),
                (StoredKind.Float, double d) => new StoredValue(StoredKind.Float, 0, d, null),
                (StoredKind.Float, long i) => new StoredValue(StoredKind.Float, 0, i, null),
                (StoredKind.Text, string s) => new StoredValue(StoredKind.Text, 0, 0, s),
                _ => (StoredValue?)null,
            };
            if (value is null)
            {
                Log.Warn($"Stored setting '{key}' in {_path} holds {Describe(reader.GetValue(2))} under kind {reader.GetValue(1)}; it reads as never written");
                continue;
            }
            into[key] = value.Value;
        }
    }

    private static string Describe(object value) => value switch
    {
        DBNull => "no value",
        byte[] blob => $"a blob of {blob.Length} bytes",
        string => "a text",
        long => "an integer",
        double => "a real",
        _ => value.GetType().Name,
    };

    /// <summary>
    /// Commits the changes (a null value deletes its key), after erasing everything when <paramref name="eraseFirst"/>,
    /// as one transaction. Throws <see cref="SqliteException"/> and leaves the file as it was.
    /// </summary>
    public void Write(IReadOnlyList<KeyValuePair<string, StoredValue?>> changes, bool eraseFirst)
    {
        // A delete before each insert, not an upsert: a file made by hand may lack the key's unique constraint.
        _insert ??= Prepare("INSERT INTO settings(key, kind, value) VALUES (?1, ?2, ?3)");
        _delete ??= Prepare("DELETE FROM settings WHERE key = ?1");
        Expect(raw.sqlite3_exec(_db, "BEGIN IMMEDIATE"), raw.SQLITE_OK);
        try
        {
            if (eraseFirst) Expect(raw.sqlite3_exec(_db, "DELETE FROM settings"), raw.SQLITE_OK);
            foreach (var (key, value) in changes)
            {
                Step(_delete, key);
                if (value is { } v)
                {
                    var statement = _insert;
                    raw.sqlite3_bind_text(statement, 1, key);
                    raw.sqlite3_bind_int(statement, 2, (int)v.Kind);
                    // The value's column type follows what is bound: INTEGER, REAL or TEXT.
                    _ = v.Kind switch
                    {
                        StoredKind.Int => raw.sqlite3_bind_int64(statement, 3, v.Integer),
                        StoredKind.Float => raw.sqlite3_bind_double(statement, 3, v.Real),
                        _ => raw.sqlite3_bind_text(statement, 3, v.Text ?? ""),
                    };
                    Run(statement);
                }
            }
            Expect(raw.sqlite3_exec(_db, "COMMIT"), raw.SQLITE_OK);
        }
        catch
        {
            if (raw.sqlite3_get_autocommit(_db) == 0) raw.sqlite3_exec(_db, "ROLLBACK");
            throw;
        }
    }

    private void Step(sqlite3_stmt statement, string key)
    {
        raw.sqlite3_bind_text(statement, 1, key);
        Run(statement);
    }

    private void Run(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        Expect(rc, raw.SQLITE_DONE);
    }

    private sqlite3_stmt Prepare(string sql)
    {
        Expect(raw.sqlite3_prepare_v2(_db, sql, out sqlite3_stmt statement), raw.SQLITE_OK);
        return statement;
    }

    private void Expect(int rc, int wanted)
    {
        if (rc != wanted) SqliteException.ThrowExceptionForRC(rc, _db);
    }

    /// <summary>Tests: the connection's value of a pragma.</summary>
    internal object? ReadPragma(string name)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "PRAGMA " + name;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _insert?.Dispose();
        _delete?.Dispose();
        _connection.Dispose();
    }
}
