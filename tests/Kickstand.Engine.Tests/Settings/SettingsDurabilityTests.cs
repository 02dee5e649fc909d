/*
 * Proves that settings reach the disk by killing a separate writer process in mid-burst and
 * opening the database it leaves. The writer prints the number of each write once it has returned,
 * so the last number read is the least that must be found. One test checks values stored one by
 * one, the other checks pairs stored together, which must be there whole or not at all.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Kickstand.Engine.Tests.Settings;

public sealed class SettingsDurabilityTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kickstand-kill-");

    public void Dispose()
    {
        // Pooled connections can keep the database file open, so they are closed before the folder
        // is deleted.
        SqliteConnection.ClearAllPools();
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// Takes the configuration from this assembly's own path, so a run from bin/Debug/net10.0 looks
    /// for the Debug writer, then climbs to the folder with the solution file.
    /// </summary>
    private static string WriterPath()
    {
        // The writer is built beside this test assembly's configuration, in its own output folder.
        var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // bin/<config>/net10.0
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Kickstand.sln"))) root = root.Parent;
        Assert.NotNull(root);
        var path = Path.Combine(root!.FullName, "tests", "Tools", "SettingsBurst", "bin", config, "net10.0", "SettingsBurst.dll");
        Assert.True(File.Exists(path), $"build the solution first: {path} is missing");
        return path;
    }

    /// <summary>Starts a burst of writes, kills it once 300 have returned and gives the last one known to have returned.</summary>
    private int KillBurstAfter300(string db, bool together)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(WriterPath());
        start.ArgumentList.Add(db);
        start.ArgumentList.Add("1000000");
        if (together) start.ArgumentList.Add("together");
        using var child = Process.Start(start)!;

        int lastFinished = -1;
        while (lastFinished < 300)
        {
            var line = child.StandardOutput.ReadLine();
            // A null line means that the writer ended early, so there was no burst left to kill.
            Assert.NotNull(line);
            lastFinished = int.Parse(line!);
        }
        child.Kill(entireProcessTree: true); // SIGKILL on Linux: no chance to flush anything
        // The process must be gone before the caller opens the database; what it had printed can
        // still be read from the pipe.
        child.WaitForExit();
        // Lines printed after our last read were also finished writes; count them too.
        while (child.StandardOutput.ReadLine() is { } more) lastFinished = int.Parse(more);
        return lastFinished;
    }

    [Fact]
    public void Every_write_that_returned_survives_a_kill_in_the_middle_of_a_burst()
    {
        var db = Path.Combine(_folder.FullName, "settings.db");
        int lastFinished = KillBurstAfter300(db, together: false);

        using var store = new SqliteSettingsStore(db);
        // A path here would mean that the store took the killed writer's file for damaged and
        // started afresh.
        Assert.Null(store.MovedAsidePath);
        for (int i = 0; i <= lastFinished; i++)
        {
            Assert.True(store.TryGet("key" + i, out var v) && v.Integer == i, $"write {i} of {lastFinished} was lost");
            Assert.True(store.TryGet("text" + i, out var t) && t.Text == "value " + i, $"text write {i} was lost");
        }
    }

    [Fact]
    public void Values_stored_together_survive_a_kill_all_together_or_not_at_all()
    {
        var db = Path.Combine(_folder.FullName, "settings.db");
        int lastFinished = KillBurstAfter300(db, together: true);

        using var store = new SqliteSettingsStore(db);
        // Has no upper limit, because a pair may be committed without its number having been
        // printed. If 305 was the last one read, pairs 0 to 305 must exist, while 306 may be there
        // or not; the first missing pair ends the search.
        for (int i = 0; ; i++)
        {
            bool number = store.TryGet("key" + i, out _), text = store.TryGet("text" + i, out _);
            Assert.True(number == text, $"pair {i} was half stored (number {number}, text {text})");
            if (!number)
            {
                Assert.True(i > lastFinished, $"pair {i} of {lastFinished} was lost");
                break;
            }
        }
    }
}
