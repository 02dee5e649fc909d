using Kickstand.Engine;
using Microsoft.Data.Sqlite;

namespace Kickstand.Benchmarks;

/// <summary>Committed writes and cached reads of the stored settings, beside a bare SQLite upsert on the same settings.</summary>
public static class SettingsBenchmark
{
    private const int Writes = 5000;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("kickstand-bench-");
        try
        {
            double bare = BareUpsertSeconds(Path.Combine(folder.FullName, "bare.db"));
            using var store = new SqliteSettingsStore(Path.Combine(folder.FullName, "settings.db"));
            StoredSettings.Store = store;
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            for (int i = 0; i < Writes; i++) StoredSettings.SetInt("key" + (i % 200), i);
            double ours = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;

            const int reads = 2_000_000;
            start = System.Diagnostics.Stopwatch.GetTimestamp();
            long sum = 0;
            for (int i = 0; i < reads; i++) sum += StoredSettings.GetInt("key" + (i % 200 == 0 ? 0 : 7));
            double readSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;

            Measure.Report("bare SQLite upserts, committed, per second", $"{Writes / bare:F0}");
            Measure.Report("stored-settings writes, committed, per second", $"{Writes / ours:F0}");
            Measure.Report("stored-settings write time / bare upsert time", $"{ours / bare:F2}");
            Measure.Report("stored-settings reads per second", $"{reads / readSeconds:F0} (checksum {sum % 10})");
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            StoredSettings.Store = new MemorySettingsStore();
            folder.Delete(recursive: true);
        }
    }

    private static double BareUpsertSeconds(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        foreach (var sql in new[] { "PRAGMA journal_mode = WAL", "PRAGMA synchronous = NORMAL", "CREATE TABLE t (key TEXT PRIMARY KEY, kind INTEGER, value ANY) STRICT" })
        {
            using var c = connection.CreateCommand();
            c.CommandText = sql;
            c.ExecuteNonQuery();
        }
        using var upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO t(key, kind, value) VALUES ($k, 1, $v) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        var k = upsert.Parameters.AddWithValue("$k", "");
        var v = upsert.Parameters.AddWithValue("$v", 0);
        upsert.Prepare();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = 0; i < Writes; i++)
        {
            k.Value = "key" + (i % 200);
            v.Value = i;
            upsert.ExecuteNonQuery();
        }
        return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
