using Microsoft.Data.Sqlite;

namespace Kickstand.Engine;

/// <summary>
/// The stored settings in one SQLite file. Every write is its own synced transaction (a kill or a power cut keeps
/// every write that returned); reads come from an in-memory copy that every write updates.
/// Only a file SQLite calls damaged is moved aside, under a name no earlier copy has. Any other trouble (a full
/// disk, a read-only file or folder, a lock held by another process, an I/O error) leaves the file as it is: the
/// game runs on from what could be read, <see cref="SaveTrouble"/> says why nothing is saved, the changes wait in
/// memory and a background retry writes them once it can. A write never throws and never waits on a lock.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    private static readonly TimeSpan DefaultRetryInterval = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, StoredValue> _cache = new(StringComparer.Ordinal);
    private readonly TimeSpan _retryInterval;
    private readonly Func<string, SqliteException?>? _fault;

    // The file and the retry belong to whoever holds the gate; the frame thread only ever tries for it.
    private readonly Lock _gate = new();
    private SettingsDatabase? _database;
    private readonly List<KeyValuePair<string, StoredValue?>> _batch = new();
    private readonly List<long> _batchVersions = new();
    private readonly HashSet<string> _reportedUnsaved = new(StringComparer.Ordinal);
    private Timer? _retry;

    // Changes not yet in the file, newest per key; a null value deletes. Shared with the retry thread.
    private readonly Lock _pendingLock = new();
    private readonly Dictionary<string, (StoredValue? Value, long Version)> _pending = new(StringComparer.Ordinal);
    private long _eraseVersion;
    private long _version;

    // The file held something this run could not read: writing into it could cover the player's progress.
    private readonly bool _unreadable;
    private volatile string? _trouble;

    public string FilePath { get; }

    /// <summary>Where the damaged file was moved, when opening found one.</summary>
    public string? MovedAsidePath { get; }

    /// <summary>Why changes are not reaching the file right now; null while every write is saved.</summary>
    public string? SaveTrouble => _trouble;

    /// <summary>Changes kept in memory that the file does not have yet.</summary>
    public int PendingCount
    {
        get { lock (_pendingLock) return _pending.Count + (_eraseVersion != 0 ? 1 : 0); }
    }

    internal SettingsDatabase? Database => _database;

    public SqliteSettingsStore(string filePath) : this(filePath, DefaultRetryInterval, null) { }

    /// <param name="fault">Tests: asked at "open" and before each "write"; an exception it returns is thrown there.</param>
    internal SqliteSettingsStore(string filePath, TimeSpan retryInterval, Func<string, SqliteException?>? fault)
    {
        FilePath = Path.GetFullPath(filePath);
        _retryInterval = retryInterval;
        _fault = fault;
        try
        {
            _database = Open();
            _database.Load(_cache);
        }
        catch (SqliteException ex) when (SettingsDatabase.IsDamage(ex))
        {
            _cache.Clear();
            MovedAsidePath = MoveAside(ex);
            if (MovedAsidePath is null) _unreadable = true;
            else _database = TryOpenEmpty();
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            _cache.Clear();
            _unreadable = !ReadWhatWeCan(ex);
        }
        if (_database is { IsReadOnly: true }) EnterTrouble("the file is read-only");
    }

    private SettingsDatabase Open()
    {
        if (_fault?.Invoke("open") is { } fault) throw fault;
        if (Directory.Exists(FilePath)) throw new IOException($"{FilePath} is a folder, not a file");
        return SettingsDatabase.OpenForWriting(FilePath);
    }

    private SettingsDatabase? TryOpenEmpty()
    {
        try
        {
            return Open();
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            EnterTrouble(Describe(ex));
            return null;
        }
    }

    /// <summary>After trouble at opening: reads the file if it can be read at all. False when it held something unread.</summary>
    private bool ReadWhatWeCan(Exception trouble)
    {
        EnterTrouble(Describe(trouble));
        if (!File.Exists(FilePath)) return !Directory.Exists(FilePath);
        try
        {
            using var reader = SettingsDatabase.OpenForReading(FilePath);
            reader.Load(_cache);
            Log.Info($"Stored settings read from {FilePath} without writing: {_cache.Count} keys");
            return true;
        }
        catch (SqliteException ex)
        {
            _cache.Clear();
            bool empty = new FileInfo(FilePath).Length == 0;
            if (!empty) Log.Warn($"Stored settings at {FilePath} cannot be read either ({ex.Message}); this run starts from defaults and leaves the file alone");
            return empty;
        }
    }

    /// <summary>Moves the damaged file and its journal files to a new name; null when they cannot be moved.</summary>
    private string? MoveAside(SqliteException reason)
    {
        SqliteConnection.ClearAllPools();
        var stem = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int attempt = 1; ; attempt++)
        {
            var aside = attempt == 1 ? stem : $"{stem}-{attempt}";
            if (File.Exists(aside) || File.Exists(aside + "-wal") || File.Exists(aside + "-shm")) continue;
            try
            {
                File.Move(FilePath, aside, overwrite: false);
            }
            catch (IOException) when (File.Exists(aside) && attempt < 1000)
            {
                continue; // another launch took this name a moment ago
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                EnterTrouble($"the file is damaged ({reason.Message}) and cannot be moved aside ({ex.Message})");
                return null;
            }
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                try
                {
                    if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, aside + suffix, overwrite: false);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Log.Warn($"Stored settings: {FilePath + suffix} stays where it is ({ex.Message})");
                }
            }
            Log.Warn($"Stored settings at {FilePath} are damaged ({reason.Message}); moved to {aside}, starting from defaults");
            return aside;
        }
    }

    public bool TryGet(string key, out StoredValue value) => _cache.TryGetValue(key, out value);

    public bool HasKey(string key) => _cache.ContainsKey(key);

    public void Set(string key, StoredValue value)
    {
        _cache[key] = value;
        Queue(key, value);
    }

    public void SetAll(IReadOnlyList<KeyValuePair<string, StoredValue>> values)
    {
        foreach (var (key, value) in values) _cache[key] = value;
        // Queued under one lock, the changes reach the file in one transaction, even through the retry.
        lock (_pendingLock)
        {
            foreach (var (key, value) in values) _pending[key] = (value, ++_version);
        }
        SaveNow();
    }

    public void DeleteKey(string key)
    {
        _cache.Remove(key);
        Queue(key, null);
    }

    public void DeleteAll()
    {
        _cache.Clear();
        lock (_pendingLock)
        {
            _pending.Clear();
            _eraseVersion = ++_version;
        }
        SaveNow();
    }

    private void Queue(string key, StoredValue? value)
    {
        lock (_pendingLock) _pending[key] = (value, ++_version);
        SaveNow();
    }

    /// <summary>Frame thread: writes at once while all is well; in trouble the retry does it, never the frame.</summary>
    private void SaveNow()
    {
        if (_trouble is not null) return;
        if (!_gate.TryEnter()) return;
        try
        {
            Flush();
        }
        finally
        {
            _gate.Exit();
        }
    }

    /// <summary>Holding the gate: writes every pending change; false, in trouble, when the file refuses them.</summary>
    private bool Flush()
    {
        if (_database is null) return false;
        while (true)
        {
            long erase;
            _batch.Clear();
            _batchVersions.Clear();
            lock (_pendingLock)
            {
                if (_pending.Count == 0 && _eraseVersion == 0) return true;
                foreach (var (key, change) in _pending)
                {
                    _batch.Add(new(key, change.Value));
                    _batchVersions.Add(change.Version);
                }
                erase = _eraseVersion;
            }
            try
            {
                if (_fault?.Invoke("write") is { } fault) throw fault;
                _database.Write(_batch, erase != 0);
            }
            catch (SqliteException ex)
            {
                EnterTrouble(Describe(ex));
                ReportUnsaved();
                return false;
            }
            lock (_pendingLock)
            {
                for (int i = 0; i < _batch.Count; i++)
                {
                    // A newer change to the same key came in meanwhile: it stays for the next round.
                    var key = _batch[i].Key;
                    if (_pending.TryGetValue(key, out var now) && now.Version == _batchVersions[i]) _pending.Remove(key);
                }
                if (_eraseVersion == erase) _eraseVersion = 0;
            }
        }
    }

    private void ReportUnsaved()
    {
        var fresh = _batch.Select(p => p.Key).Where(_reportedUnsaved.Add).ToList();
        if (fresh.Count > 0) Log.Warn($"Not saved yet to {FilePath}, kept in memory: {string.Join(", ", fresh.Take(20))}{(fresh.Count > 20 ? $" and {fresh.Count - 20} more" : "")}");
    }

    private void EnterTrouble(string reason)
    {
        if (_trouble is null)
        {
            Log.Warn($"Progress cannot be saved to {FilePath}: {reason}. The game keeps every change and tries again");
        }
        _trouble = reason;
        if (_unreadable) return;
        _retry ??= new Timer(_ => Retry(), null, Timeout.Infinite, Timeout.Infinite);
        _retry.Change(_retryInterval, _retryInterval);
    }

    private void Retry()
    {
        if (!_gate.TryEnter()) return;
        try
        {
            if (_trouble is null || _unreadable) return;
            if (_database is null || _database.IsReadOnly)
            {
                try
                {
                    var reopened = Open();
                    if (reopened.IsReadOnly)
                    {
                        reopened.Dispose();
                        return;
                    }
                    _database?.Dispose();
                    _database = reopened;
                }
                catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
                {
                    _trouble = Describe(ex);
                    return;
                }
            }
            if (!Flush()) return;
            _retry?.Change(Timeout.Infinite, Timeout.Infinite);
            _reportedUnsaved.Clear();
            _trouble = null;
            Log.Info($"Stored settings are saved again to {FilePath}");
        }
        finally
        {
            _gate.Exit();
        }
    }

    private static string Describe(Exception ex) => ex switch
    {
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL } => "the disk is full",
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_READONLY } => "the file is read-only",
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED } => "another program holds the file locked",
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_PERM } => $"the file cannot be opened for writing ({ex.Message})",
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_IOERR } => $"the disk reported an error ({ex.Message})",
        _ => ex.Message,
    };

    public IReadOnlyList<KeyValuePair<string, StoredValue>> All()
        => _cache.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();

    public void Dispose()
    {
        if (_retry is not null)
        {
            using var stopped = new ManualResetEvent(false);
            if (_retry.Dispose(stopped)) stopped.WaitOne();
        }
        lock (_gate)
        {
            if (!_unreadable && _trouble is not null && _database is not null) Flush();
            if (PendingCount > 0)
                Log.Warn($"Stored settings: {PendingCount} changes could not be saved to {FilePath} ({_trouble})");
            _database?.Dispose();
            _database = null;
        }
    }
}
