/*
 * Compares the settings store with two plain SQLite writers, all in databases inside one temporary
 * folder. In each round the three writers make the same writes in turn, and the median round of
 * each is reported. Cached reads follow, using the values those writes left behind, and then two
 * spells of writing against a held lock. The store under test is reached through the static
 * StoredSettings, so it is installed before the rounds and replaced by a memory store at the end.
 */
using System.Diagnostics;
using Kickstand.Engine;
using Microsoft.Data.Sqlite;

namespace Kickstand.Benchmarks;

/// <summary>
/// Committed writes and cached reads of the stored settings, beside bare SQLite upserts synced per commit (FULL,
/// as the store does) and synced only at checkpoints (NORMAL, what the store did before); rounds alternate so disk
/// noise falls on all three. Last, what a write costs the frame while another connection holds the write lock.
/// </summary>
public static class SettingsBenchmark
{
    private const int WritesPerRound = 2000;
    private const int Rounds = 7;
    /// <summary>
    /// Built up front so that no timed loop pays for joining strings. With 200 keys and 2000
    /// writes, a round writes each key ten times; after the first 200 writes the upserts update
    /// existing rows.
    /// </summary>
    private static readonly string[] Keys = Enumerable.Range(0, 200).Select(i => "key" + i).ToArray();

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("kickstand-bench-");
        try
        {
            // Declared inside the try block, so the databases are disposed before the finally
            // block deletes their folder.
            using var bare = new BareUpsert(Path.Combine(folder.FullName, "bare.db"), "FULL");
            using var bareNormal = new BareUpsert(Path.Combine(folder.FullName, "bare-normal.db"), "NORMAL");
            using var store = new SqliteSettingsStore(Path.Combine(folder.FullName, "settings.db"));
            StoredSettings.Store = store;
            var bareTimes = new double[Rounds];
            var ourTimes = new double[Rounds];
            var normalTimes = new double[Rounds];
            for (int round = 0; round < Rounds; round++)
            {
                normalTimes[round] = Seconds(() => { for (int i = 0; i < WritesPerRound; i++) bareNormal.Write(Keys[i % Keys.Length], i); });
                bareTimes[round] = Seconds(() => { for (int i = 0; i < WritesPerRound; i++) bare.Write(Keys[i % Keys.Length], i); });
                ourTimes[round] = Seconds(() => { for (int i = 0; i < WritesPerRound; i++) StoredSettings.SetInt(Keys[i % Keys.Length], i); });
            }
            Array.Sort(bareTimes);
            Array.Sort(ourTimes);
            Array.Sort(normalTimes);
            // Seven rounds give a true middle value at index 3, so one slow round does not shift
            // the result.
            double bareMedian = bareTimes[Rounds / 2], ourMedian = ourTimes[Rounds / 2], normalMedian = normalTimes[Rounds / 2];

            const int reads = 5_000_000;
            // Printed later as a checksum, which keeps the reads in use. It must be a long: the
            // last write to key k was 1800 + k, so 25,000 passes over the 200 keys add up to
            // 9,497,500,000.
            long sum = 0;
            double readSeconds = Seconds(() => { for (int i = 0; i < reads; i++) sum += StoredSettings.GetInt(Keys[i % Keys.Length]); });

            Measure.Report("bare SQLite upserts, synchronous=NORMAL (before), microseconds per write", $"{normalMedian / WritesPerRound * 1e6:F1}");
            Measure.Report("bare SQLite upserts, synchronous=FULL, microseconds per write", $"{bareMedian / WritesPerRound * 1e6:F1}");
            Measure.Report("stored-settings writes, synced, microseconds per write", $"{ourMedian / WritesPerRound * 1e6:F1}");
            Measure.Report("bare SQLite upserts, committed, per second (median round)", $"{WritesPerRound / bareMedian:F0}");
            Measure.Report("stored-settings writes, committed, per second (median round)", $"{WritesPerRound / ourMedian:F0}");
            Measure.Report("stored-settings write time / bare upsert time", $"{ourMedian / bareMedian:F2}");
            Measure.Report("stored-settings reads per second", $"{reads / readSeconds:F0} (checksum {sum % 10})");
            // The first spell pays for loading the error paths; the second is what a player meets again later.
            var (firstEver, _) = LockedWriteMs(store);
            while (store.SaveTrouble is not null) Thread.Sleep(50);
            // The wait above lets the store clear its SaveTrouble from the first spell, so this
            // one starts from a recovered store.
            var (first, slowestAfter) = LockedWriteMs(store);
            Measure.Report("stored-settings write under another connection's lock, first of the run, milliseconds", $"{firstEver:F2}");
            Measure.Report("stored-settings write under another connection's lock, first of a later spell, milliseconds", $"{first:F2}");
            Measure.Report("stored-settings write under another connection's lock, slowest of the next 119, milliseconds", $"{slowestAfter:F3}");
        }
        finally
        {
            // Pooled connections can keep database files open, so they are dropped before the
            // folder is deleted.
            SqliteConnection.ClearAllPools();
            StoredSettings.Store = new MemorySettingsStore();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>120 writes made while another connection holds the write lock: the first tries the file, the rest wait in memory.</summary>
    private static (double First, double SlowestAfter) LockedWriteMs(SqliteSettingsStore store)
    {
        using var other = new SqliteConnection($"Data Source={store.FilePath};Pooling=False");
        other.Open();
        using var hold = other.CreateCommand();
        // IMMEDIATE takes the write lock at once, where a plain BEGIN would wait for the first
        // write statement; the lock is therefore held before any timing starts.
        hold.CommandText = "BEGIN IMMEDIATE";
        hold.ExecuteNonQuery();
        double first = Seconds(() => StoredSettings.SetInt("locked", 0)) * 1000, slowest = 0;
        for (int i = 1; i < 120; i++) slowest = Math.Max(slowest, Seconds(() => StoredSettings.SetInt("locked", i)) * 1000);
        // Releases the lock only after all 120 writes have been timed; until then the store cannot
        // commit to the file.
        hold.CommandText = "COMMIT";
        hold.ExecuteNonQuery();
        return (first, slowest);
    }

    /// <summary>
    /// Runs the body once with no warm-up; callers do the repeating, either inside the body or by
    /// calling again.
    /// </summary>
    private static double Seconds(Action body)
    {
        long start = Stopwatch.GetTimestamp();
        body();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>The least a committed write can cost: one prepared upsert, nothing around it.</summary>
    private sealed class BareUpsert : IDisposable
    {
        private readonly SqliteConnection _connection;
        private readonly SqliteCommand _upsert;
        private readonly SqliteParameter _key, _value;

        public BareUpsert(string path, string synchronous)
        {
            _connection = new SqliteConnection($"Data Source={path};Pooling=False");
            _connection.Open();
            // The statements run one by one, with the journal and sync modes set before the table
            // exists. CREATE TABLE has no IF NOT EXISTS, so the path must lead to a new database.
            foreach (var sql in new[] { "PRAGMA journal_mode = WAL", $"PRAGMA synchronous = {synchronous}", "CREATE TABLE t (key TEXT PRIMARY KEY, kind INTEGER, value ANY) STRICT" })
            {
                using var c = _connection.CreateCommand();
                c.CommandText = sql;
                c.ExecuteNonQuery();
            }
            _upsert = _connection.CreateCommand();
            _upsert.CommandText = "INSERT INTO t(key, kind, value) VALUES ($k, 1, $v) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            // The parameters are kept in fields so that Write only swaps their values and reuses
            // the prepared statement.
            _key = _upsert.Parameters.AddWithValue("$k", "");
            _value = _upsert.Parameters.AddWithValue("$v", 0);
            _upsert.Prepare();
        }

        /// <summary>
        /// There is no surrounding transaction, so SQLite commits each call by itself, which is the
        /// cost being measured.
        /// </summary>
        public void Write(string key, int value)
        {
            _key.Value = key;
            _value.Value = value;
            _upsert.ExecuteNonQuery();
        }

        public void Dispose()
        {
            _upsert.Dispose();
            _connection.Dispose();
        }
    }
}
