/*
 * Makes the SQLite store fail at opening or writing, through an injected error, a real lock, a
 * folder in the file's place or odd rows, and checks that values stay usable in memory and reach
 * the file once the trouble ends. The injection callback is asked at a named stage and returns an
 * exception to throw or null to go on. Saving is retried in the background, so tests wait on
 * SaveTrouble and PendingCount, then often reopen the file with a second store to see what was
 * really written.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Kickstand.Engine.Tests.Settings;

/// <summary>A full disk, a read-only file, a lock or an I/O error cost no progress and never stop the game.</summary>
public sealed class StoreTroubleTests : IDisposable
{
    /// <summary>
    /// Short, so that a test sees several retries in a fraction of a second.
    /// </summary>
    private static readonly TimeSpan QuickRetry = TimeSpan.FromMilliseconds(20);
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kickstand-trouble-");
    /// <summary>
    /// Warnings may come from another thread than the test's, so each use of the list locks it.
    /// </summary>
    private readonly List<string> _warnings = new();
    /// <summary>
    /// Kept in a field because removing the listener takes the same delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string> _listen;

    public StoreTroubleTests()
    {
        _listen = (level, line) =>
        {
            // The folder name is unique to this test, which keeps out warnings about other stores
            // in the same process.
            if (level == LogLevel.Warning && line.Contains(_folder.Name)) lock (_warnings) _warnings.Add(line);
        };
        Log.AddListener(_listen);
    }

    public void Dispose()
    {
        Log.RemoveListener(_listen);
        StoredSettings.Store = new MemorySettingsStore();
        // Comes before the delete, as pooled connections can still hold the database file.
        SqliteConnection.ClearAllPools();
        _folder.Delete(recursive: true);
    }

    private string DbPath => Path.Combine(_folder.FullName, "settings.db");

    /// <summary>
    /// Disposes its store before returning, so the tests start from a file with three saved values
    /// and no open writer.
    /// </summary>
    private void WriteProgress()
    {
        using var store = new SqliteSettingsStore(DbPath);
        store.Set("total_coins", StoredValue.Of(4200));
        store.Set("Level_1", StoredValue.Of(3));
        store.Set("Music", StoredValue.Of("yes"));
    }

    /// <summary>
    /// Polls every 10 ms. The generous limit is there for a slow machine and only decides when a
    /// retry counts as stuck.
    /// </summary>
    private static void WaitFor(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(2), $"still waiting for {what}");
            Thread.Sleep(10);
        }
    }

    private static SqliteException Sqlite(int code) => new($"injected error {code}", code);

    private byte[] FileBytes()
    {
        // Lets go of pooled connections first, so none holds the file while it is read.
        SqliteConnection.ClearAllPools();
        return File.ReadAllBytes(DbPath);
    }

    public static TheoryData<int> TroubleAtOpening => new()
    {
        SQLitePCL.raw.SQLITE_FULL, SQLitePCL.raw.SQLITE_IOERR, SQLitePCL.raw.SQLITE_READONLY,
        SQLitePCL.raw.SQLITE_BUSY, SQLitePCL.raw.SQLITE_CANTOPEN,
    };

    [Theory]
    [MemberData(nameof(TroubleAtOpening))]
    public void Trouble_at_opening_leaves_the_file_untouched_and_the_game_runs_on_what_it_read(int code)
    {
        WriteProgress();
        var before = FileBytes();
        var failing = true;
        // The callback reads the captured variable on each call, so clearing it later lets the
        // next retry through on the same store.
        using (var store = new SqliteSettingsStore(DbPath, QuickRetry, stage => failing && stage == "open" ? Sqlite(code) : null))
        {
            Assert.Null(store.MovedAsidePath);
            Assert.NotNull(store.SaveTrouble);
            // The old values must still be readable although the opening failed, so the game
            // doesn't start from nothing.
            Assert.True(store.TryGet("total_coins", out var coins) && coins.Integer == 4200);

            store.Set("Level_2", StoredValue.Of(1)); // kept in memory, no exception
            Assert.True(store.HasKey("Level_2"));
            // The new value must be in memory only: not a byte of the file may change while the
            // trouble lasts.
            Assert.Equal(before, FileBytes());

            failing = false;
            WaitFor(() => store.SaveTrouble is null && store.PendingCount == 0, "the retry to save");
        }
        using var reopened = new SqliteSettingsStore(DbPath);
        // Holds both the old keys and the one set during the trouble; capitals sort ahead of small
        // letters.
        Assert.Equal(new[] { "Level_1", "Level_2", "Music", "total_coins" }, reopened.All().Select(p => p.Key));
        Assert.Empty(Directory.GetFiles(_folder.FullName, "*damaged*"));
    }

    [Fact]
    public void A_full_disk_keeps_every_change_in_memory_says_so_once_and_saves_all_once_freed()
    {
        WriteProgress();
        // Starts false so that the store opens normally, and only the writes fail afterwards.
        var full = false;
        using (var store = new SqliteSettingsStore(DbPath, QuickRetry, stage => full && stage == "write" ? Sqlite(SQLitePCL.raw.SQLITE_FULL) : null))
        {
            full = true;
            store.Set("total_coins", StoredValue.Of(4300));
            store.Set("Level_2", StoredValue.Of(2));
            store.DeleteKey("Music");
            Assert.Equal("the disk is full", store.SaveTrouble);
            Assert.True(store.TryGet("total_coins", out var coins) && coins.Integer == 4300);
            lock (_warnings)
            {
                Assert.Single(_warnings, w => w.Contains("cannot be saved"));
                Assert.Contains(_warnings, w => w.Contains("total_coins"));
            }
            // While the disk stays full the retry keeps failing quietly.
            Thread.Sleep(100);
            // The 100 ms pause leaves time for several retries at 20 ms, yet there must still be
            // just one warning.
            lock (_warnings) Assert.Single(_warnings, w => w.Contains("cannot be saved"));

            full = false;
            WaitFor(() => store.SaveTrouble is null && store.PendingCount == 0, "the freed disk to take the changes");
        }
        using var reopened = new SqliteSettingsStore(DbPath);
        Assert.True(reopened.TryGet("total_coins", out var saved) && saved.Integer == 4300);
        Assert.True(reopened.TryGet("Level_1", out var level1) && level1.Integer == 3);
        Assert.True(reopened.HasKey("Level_2"));
        // A deletion has to wait and be saved like any other change, or the key would come back on
        // the next start.
        Assert.False(reopened.HasKey("Music"));
    }

    [Fact]
    public void A_write_lock_held_by_another_connection_leaves_writes_waiting_not_the_frame()
    {
        WriteProgress();
        using var store = new SqliteSettingsStore(DbPath, QuickRetry, null);
        // Pooling is off so that disposing the connection really closes it.
        using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // Takes SQLite's write lock at once, without having to write anything.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();

            // The frame thread is the lock holder's own thread here: a write that waited for the lock would never return.
            for (int i = 0; i < 120; i++) store.Set("frame", StoredValue.Of(i));
            Assert.Contains("locked", store.SaveTrouble);
            Assert.True(store.PendingCount > 0);

            hold.CommandText = "COMMIT";
            hold.ExecuteNonQuery();
        }
        WaitFor(() => store.SaveTrouble is null && store.PendingCount == 0, "the lock to be released and the write saved");
        store.Dispose();
        using var reopened = new SqliteSettingsStore(DbPath);
        // All 120 writes went to one key, so only the last value, 119, may come out of the waiting
        // changes.
        Assert.True(reopened.TryGet("frame", out var frame) && frame.Integer == 119);
    }

    [Fact]
    public void A_folder_where_the_file_belongs_is_trouble_not_damage()
    {
        // A directory at the database's path can't be opened as a file, which gives a real failure
        // without injection.
        Directory.CreateDirectory(DbPath);
        using var store = new SqliteSettingsStore(DbPath);
        Assert.Null(store.MovedAsidePath);
        Assert.Contains("folder", store.SaveTrouble);
        store.Set("total_coins", StoredValue.Of(1));
        Assert.True(store.HasKey("total_coins"));
        // The folder must be left where it is, not moved aside as a damaged file would be.
        Assert.True(Directory.Exists(DbPath));
        lock (_warnings) Assert.DoesNotContain(_warnings, w => w.Contains("moved"));
    }

    [Fact]
    public void Every_commit_is_synced_so_a_power_cut_keeps_it()
    {
        using var store = new SqliteSettingsStore(DbPath);
        // In WAL mode the lower setting, NORMAL, doesn't sync the log at each commit, and a power
        // cut could then lose the latest ones.
        Assert.Equal(2L, store.Database!.ReadPragma("synchronous")); // FULL
        Assert.Equal("wal", store.Database!.ReadPragma("journal_mode"));
    }

    [Fact]
    public void Rows_this_game_could_not_have_written_are_left_out_by_name_and_the_rest_loads()
    {
        // A file written by hand or by another program: no STRICT table, no NOT NULL.
        using (var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = """
                CREATE TABLE settings (key TEXT PRIMARY KEY, kind INTEGER, value ANY);
                INSERT INTO settings VALUES ('total_coins', 1, 700), ('music_value', 2, 0.25), ('Music', 3, 'yes'),
                    ('nulled', 1, NULL), (NULL, 1, 5), ('blobbed', 1, x'0102'), ('texted', 1, 'seven'),
                    ('odd_kind', 9, 1), ('kind_text', 'x', 1), ('whole_float', 2, 3);
                """;
            // Four rows are good. The others have a value that doesn't fit their kind, an unknown
            // kind or no key; SQLite allows a NULL key here because the primary key is TEXT
            // without NOT NULL.
            command.ExecuteNonQuery();
        }
        using var store = new SqliteSettingsStore(DbPath);
        Assert.Null(store.MovedAsidePath);
        Assert.Equal(new[] { "Music", "music_value", "total_coins", "whole_float" }, store.All().Select(p => p.Key));
        // Stored as the integer 3 under the kind used for 0.25, it is still accepted and read as a
        // real number.
        Assert.Equal(3.0, store.All().Single(p => p.Key == "whole_float").Value.Real);
        lock (_warnings)
        {
            // The row with the NULL key isn't listed, as it has no name to look for.
            foreach (var key in new[] { "nulled", "blobbed", "texted", "odd_kind", "kind_text" })
                Assert.Contains(_warnings, w => w.Contains($"'{key}'"));
        }
        // A row that was left out must not stop its key from being set again.
        store.Set("nulled", StoredValue.Of(2));
        Assert.Null(store.SaveTrouble);
    }
}
