using Microsoft.Data.Sqlite;

namespace Kickstand.Engine.Tests.Settings;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kickstand-settings-");
    private string DbPath => Path.Combine(_folder.FullName, "settings.db");

    public void Dispose()
    {
        StoredSettings.Store = new MemorySettingsStore();
        SqliteConnection.ClearAllPools();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void Values_keep_their_types_across_a_restart_and_absent_or_mistyped_keys_read_as_zero()
    {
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
            Assert.Equal(0.35f, StoredSettings.GetFloat("music_value"));
            Assert.Equal("no", StoredSettings.GetString("Music"));
            Assert.False(StoredSettings.HasKey("gone"));

            Assert.Equal(0, StoredSettings.GetInt("never_written"));
            Assert.Equal(0f, StoredSettings.GetFloat("never_written"));
            Assert.Equal("", StoredSettings.GetString("never_written"));
            Assert.Equal(5, StoredSettings.GetInt("never_written", 5));

            // A key read with another type reads that type's zero, whatever default is offered.
            Assert.Equal(0, StoredSettings.GetInt("music_value", 9));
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
            Assert.Contains(warnings, w => w.Contains("could not be read") && w.Contains(store.MovedAsidePath!));
            store.Set("total_coins", StoredValue.Of(1));
            Assert.True(store.HasKey("total_coins"));
        }
        finally
        {
            Log.RemoveListener(listen);
        }
    }

    [Fact]
    public void A_file_that_is_not_a_database_at_all_is_moved_aside_too()
    {
        File.WriteAllText(DbPath, "this is not a database, just a text file that happens to sit here");
        using var store = new SqliteSettingsStore(DbPath);
        Assert.NotNull(store.MovedAsidePath);
        Assert.Empty(store.All());
    }
}
