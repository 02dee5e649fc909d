using Microsoft.Data.Sqlite;

namespace Kickstand.Engine;

/// <summary>
/// The stored settings in one SQLite file. Every write is its own committed transaction (a killed
/// process keeps every write that returned); reads come from an in-memory copy that every write updates.
/// A file that cannot be read is moved aside and the store starts empty.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly Dictionary<string, StoredValue> _cache = new(StringComparer.Ordinal);

    public string FilePath { get; }

    /// <summary>Where the damaged file was moved, when opening found one.</summary>
    public string? MovedAsidePath { get; }

    public SqliteSettingsStore(string filePath)
    {
        FilePath = System.IO.Path.GetFullPath(filePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(FilePath)!);
        try
        {
            _connection = OpenAndLoad();
        }
        catch (Exception ex) when (ex is SqliteException or InvalidDataException)
        {
            MovedAsidePath = MoveAside(ex);
            _cache.Clear();
            _connection = OpenAndLoad();
        }
        _upsert = _connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO settings(key, kind, value) VALUES ($key, $kind, $value) " +
                              "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        // The value's column type follows what is bound: INTEGER, REAL or TEXT.
        _upsert.Parameters.AddWithValue("$key", "");
        _upsert.Parameters.AddWithValue("$kind", 0);
        _upsert.Parameters.AddWithValue("$value", 0);
        _upsert.Prepare();
        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM settings WHERE key = $key";
        _delete.Parameters.AddWithValue("$key", "");
        _delete.Prepare();
    }

    private SqliteConnection OpenAndLoad()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            // NORMAL in WAL mode survives a killed process; only a power cut can lose the newest writes.
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Execute(connection, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var verdict = check.ExecuteScalar() as string;
                if (verdict != "ok") throw new InvalidDataException($"integrity check says: {verdict}");
            }
            using var read = connection.CreateCommand();
            read.CommandText = "SELECT key, kind, value FROM settings";
            using var reader = read.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetString(0);
                var kind = (StoredKind)reader.GetInt64(1);
                _cache[key] = kind switch
                {
                    StoredKind.Int => new StoredValue(kind, reader.GetInt64(2), 0, null),
                    StoredKind.Float => new StoredValue(kind, 0, reader.GetDouble(2), null),
                    StoredKind.Text => new StoredValue(kind, 0, 0, reader.GetString(2)),
                    _ => throw new InvalidDataException($"key '{key}' has an unknown kind {(int)kind}"),
                };
            }
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private string MoveAside(Exception reason)
    {
        SqliteConnection.ClearAllPools();
        var aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var path = FilePath + suffix;
            if (File.Exists(path)) File.Move(path, aside + suffix, overwrite: true);
        }
        Log.Warn($"Stored settings at {FilePath} could not be read ({reason.Message}); moved to {aside}, starting from defaults");
        return aside;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public bool TryGet(string key, out StoredValue value) => _cache.TryGetValue(key, out value);

    public bool HasKey(string key) => _cache.ContainsKey(key);

    public void Set(string key, StoredValue value)
    {
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = (int)value.Kind;
        _upsert.Parameters[2].Value = value.Kind switch
        {
            StoredKind.Int => value.Integer,
            StoredKind.Float => value.Real,
            _ => value.Text ?? "",
        };
        _upsert.ExecuteNonQuery();
        _cache[key] = value;
    }

    public void DeleteKey(string key)
    {
        _delete.Parameters[0].Value = key;
        _delete.ExecuteNonQuery();
        _cache.Remove(key);
    }

    public void DeleteAll()
    {
        Execute(_connection, "DELETE FROM settings");
        _cache.Clear();
    }

    public IReadOnlyList<KeyValuePair<string, StoredValue>> All()
        => _cache.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }
}
