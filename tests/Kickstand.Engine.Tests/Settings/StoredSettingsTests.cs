/*
 * Checks that typed settings survive a restart, that a broken database file is set aside and
 * replaced by an empty store, and that unusable values read as the default. The tests go through
 * the static StoredSettings, whose Store they swap, or call SqliteSettingsStore directly. xUnit
 * builds a new instance for each test case, so each gets its own temporary folder. Dispose then
 * replaces the shared Store, drops pooled connections and deletes the folder, in that order.
 */
using Microsoft.Data.Sqlite;

namespace Kickstand.Engine.Tests.Settings;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kickstand-settings-");
    private string DbPath => Path.Combine(_folder.FullName, "settings.db");

    public void Dispose()
    {
        StoredSettings.Store = new MemorySettingsStore();
        // Pooled connections can keep the database file open after a store is disposed, and on
        // Windows an open file would make deleting the folder fail.
        SqliteConnection.ClearAllPools();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void Values_keep_their_types_across_a_restart_and_absent_or_mistyped_keys_read_as_the_default()
    {
        // Disposing this store and opening another on the same path plays the restart, so the
        // values read below must come from the file.
        using (var store = new SqliteSettingsStore(DbPath))
        {
            StoredSettings.Store = store;
            StoredSettings.SetInt("total_coins", 250);
            StoredSettings.SetFloat("music_value", 0.35f);
            StoredSettings.SetString("Music", "no");
            StoredSettings.SetInt("gone", 1);
            StoredSettings.DeleteKey("gone");
        }
        using (var reopened = new SqliteSettingsStore(DbPath))
        {
            StoredSettings.Store = reopened;
            Assert.Equal(250, StoredSettings.GetInt("total_coins"));
            // Exact equality can hold because a float widened to a double, as StoredValue keeps
            // it, narrows back to the same float.
            Assert.Equal(0.35f, StoredSettings.GetFloat("music_value"));
            Assert.Equal("no", StoredSettings.GetString("Music"));
            Assert.False(StoredSettings.HasKey("gone"));

            Assert.Equal(0, StoredSettings.GetInt("never_written"));
            Assert.Equal(0f, StoredSettings.GetFloat("never_written"));
            Assert.Equal("", StoredSettings.GetString("never_written"));
            Assert.Equal(5, StoredSettings.GetInt("never_written", 5));

            // A key read with another type reads as the default offered.
            Assert.Equal(9, StoredSettings.GetInt("music_value", 9));
            Assert.Equal(0f, StoredSettings.GetFloat("Music"));
            Assert.Equal("", StoredSettings.GetString("total_coins"));

            StoredSettings.DeleteAll();
            Assert.Empty(reopened.All());
        }
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_with_a_log_line_and_the_store_starts_empty()
    {
        using (var store = new SqliteSettingsStore(DbPath)) store.Set("total_coins", StoredValue.Of(99));
        SqliteConnection.ClearAllPools();
        // A leftover write-ahead log could give SQLite good pages back, so just the main file may
        // remain. File.Delete ignores a file that is missing.
        foreach (var leftover in new[] { "-wal", "-shm" }) File.Delete(DbPath + leftover);
        var bytes = File.ReadAllBytes(DbPath);
        for (int i = 0; i < 100; i++) bytes[i] ^= 0x5A; // the header and the first page are garbage now
        File.WriteAllBytes(DbPath, bytes);

        var warnings = new List<string>();
        Action<LogLevel, string> listen = (l, s) => { if (l == LogLevel.Warning) warnings.Add(s); };
        Log.AddListener(listen);
        try
        {
            using var store = new SqliteSettingsStore(DbPath);
            Assert.False(store.HasKey("total_coins"));
            Assert.NotNull(store.MovedAsidePath);
            Assert.True(File.Exists(store.MovedAsidePath));
            Assert.Contains(warnings, w => w.Contains("damaged") && w.Contains(store.MovedAsidePath!));
            store.Set("total_coins", StoredValue.Of(1));
            Assert.True(store.HasKey("total_coins"));
        }
        finally
        {
            Log.RemoveListener(listen);
        }
    }

    [Fact]
    public void Files_that_are_not_databases_are_moved_aside_and_no_copy_is_ever_overwritten()
    {
        // Two launches within the same second each find a broken file: both copies stay, each with its own text.
        var asides = new List<string>();
        foreach (var text in new[] { "first broken file", "second broken file" })
        {
            // Frees the file used by the previous round's store so that it can be deleted and
            // rewritten.
            SqliteConnection.ClearAllPools();
            if (File.Exists(DbPath)) File.Delete(DbPath);
            File.WriteAllText(DbPath, text + ", long enough to be no database header at all");
            using var store = new SqliteSettingsStore(DbPath);
            Assert.NotNull(store.MovedAsidePath);
            Assert.Empty(store.All());
            asides.Add(store.MovedAsidePath!);
        }
        Assert.NotEqual(asides[0], asides[1]);
        Assert.StartsWith("first", File.ReadAllText(asides[0]));
        Assert.StartsWith("second", File.ReadAllText(asides[1]));
    }

    /// <summary>
    /// A row holds the key, the stored value, the typed read and the expected result. Numbers
    /// outside the range fall back to the default and are not clamped: 99 with default 1 and range
    /// 1 to 4 gives 1, not 4. The key also names the case.
    /// </summary>
    public static TheoryData<string, StoredValue, Func<string, object>, object> Unmeant => new()
    {
        { "int beyond 32 bits", new StoredValue(StoredKind.Int, long.MaxValue, 0, null), k => StoredSettings.GetInt(k, 7), 7 },
        { "text where an int belongs", StoredValue.Of("12"), k => StoredSettings.GetInt(k, 7), 7 },
        { "float not a number", StoredValue.Of(float.NaN), k => StoredSettings.GetFloat(k, 0.5f), 0.5f },
        { "float beyond float range", new StoredValue(StoredKind.Float, 0, 1e300, null), k => StoredSettings.GetFloat(k, 0.5f), 0.5f },
        { "int where a text belongs", StoredValue.Of(3), k => StoredSettings.GetString(k, "no"), "no" },
        { "rider number above the riders", StoredValue.Of(99), k => StoredSettings.GetInt(k, 1, 1, 4), 1 },
        { "rider number below the riders", StoredValue.Of(-1), k => StoredSettings.GetInt(k, 1, 1, 4), 1 },
        { "rider number in range", StoredValue.Of(3), k => StoredSettings.GetInt(k, 1, 1, 4), 3 },
    };

    [Theory]
    [MemberData(nameof(Unmeant))]
    public void A_value_the_game_could_not_have_meant_reads_as_the_default_with_one_log_line(string key, StoredValue stored, Func<string, object> read, object expected)
    {
        StoredSettings.Store = new MemorySettingsStore();
        StoredSettings.Store.Set(key, stored);
        var lines = new List<string>();
        // Keeps just the lines that quote this key, so output from tests running in parallel is
        // not counted. The lock guards the list if lines arrive on several threads.
        Action<LogLevel, string> listen = (l, s) => { if (s.Contains($"'{key}'")) lock (lines) lines.Add(s); };
        Log.AddListener(listen);
        try
        {
            Assert.Equal(expected, read(key));
            // The second read must give the default again without adding a second log line.
            Assert.Equal(expected, read(key));
        }
        finally
        {
            Log.RemoveListener(listen);
        }
        // The in-range row is the one that expects 3, so that result marks the case that must log
        // nothing. Another row with 3 as its default would be misjudged here.
        bool meant = expected.Equals(3);
        Assert.Equal(meant ? 0 : 1, lines.Count);
    }
}
