/*
 * Drives the launcher in process with real command-line arguments and a temporary data folder,
 * checking exit codes, output, error text and logs. Most tests go through Run, which parses,
 * launches and returns the code with both texts. The settings tests first write or spoil the
 * database file in the data folder and then launch on it, so the file must not be held open by an
 * earlier connection at that point.
 */
using System.Text.Json;
using Kickstand.Engine;
using Kickstand.Game.Scenes;
using Microsoft.Data.Sqlite;

namespace Kickstand.Tests;

public sealed class LauncherTests : IDisposable
{
    /// <summary>An empty scene handed to the launcher beside the game's, as the samples hand it their demos.</summary>
    private const string Bare = "Bare";

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("kickstand-launch-");

    public void Dispose()
    {
        StoredSettings.Store = new MemorySettingsStore();
        // Pooled connections keep the database file open, which can stop the folder from being
        // deleted, so the pools are cleared first.
        SqliteConnection.ClearAllPools();
        _data.Delete(recursive: true);
    }

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // Adds the temporary folder to every call, so tests using this helper must not pass their
        // own. When parsing yields no options, the code it set is returned and nothing is
        // launched.
        var options = CommandLine.Parse(args.Concat(new[] { "--data-dir", _data.FullName }).ToArray(), output, error, out int code);
        if (options is not null) code = Launcher.Run(options, output, error, static scenes => scenes.Register(Bare, static () => { }));
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void A_headless_run_ends_with_one_json_line()
    {
        var (code, output, _) = Run("--headless", "--scene", Bare, "--frames", "120", "--level", "2");
        Assert.Equal(0, code);
        // Single makes any extra line on standard output a failure, so the output can be parsed
        // whole as JSON.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        Assert.Equal(Bare, root.GetProperty("scene").GetString());
        Assert.Equal(120, root.GetProperty("frames").GetInt32());
        Assert.Equal(2, root.GetProperty("level").GetInt32());
        Assert.Equal("running", root.GetProperty("result").GetString());
        Assert.True(root.TryGetProperty("race_time", out _));
        Assert.True(root.TryGetProperty("retries_used", out _));
        Assert.True(root.GetProperty("frame_ms").GetDouble() > 0);
        Assert.True(root.GetProperty("frame_ms_p99").GetDouble() >= root.GetProperty("frame_ms").GetDouble());
    }

    [Fact]
    public void An_unknown_scene_names_the_known_ones_and_exits_with_2()
    {
        var (code, output, error) = Run("--headless", "--scene", "Nowhere", "--frames", "1");
        Assert.Equal(2, code);
        // Standard output stays empty on failure, so a reader expecting the JSON line never gets
        // anything else.
        Assert.Empty(output);
        Assert.Contains("Nowhere", error);
        // The list must hold both a scene of the game and the one registered by the caller.
        Assert.Contains(SceneNames.PanelMenu, error);
        Assert.Contains(Bare, error);
    }

    [Fact]
    public void Dump_settings_prints_the_store_and_a_damaged_store_starts_from_defaults_with_a_logged_reason()
    {
        // Stores a whole number, a fraction and a text, to show that each comes back as its own
        // JSON kind. 0.5 has an exact binary form, so it survives the change from float to double.
        using (var store = new SqliteSettingsStore(Path.Combine(_data.FullName, Launcher.SettingsFileName)))
        {
            store.Set("total_coins", StoredValue.Of(120));
            store.Set("music_value", StoredValue.Of(0.5f));
            store.Set("Music", StoredValue.Of("no"));
        }
        SqliteConnection.ClearAllPools();
        var (code, output, _) = Run("--dump-settings");
        Assert.Equal(0, code);
        using (var json = JsonDocument.Parse(output))
        {
            Assert.Equal(120, json.RootElement.GetProperty("total_coins").GetInt32());
            Assert.Equal(0.5, json.RootElement.GetProperty("music_value").GetDouble());
            Assert.Equal("no", json.RootElement.GetProperty("Music").GetString());
        }

        var db = Path.Combine(_data.FullName, Launcher.SettingsFileName);
        SqliteConnection.ClearAllPools();
        // SQLite could bring pages back from a leftover write-ahead log, so both side files go
        // before the database is overwritten. File.Delete does nothing when the file does not
        // exist.
        foreach (var leftover in new[] { "-wal", "-shm" }) File.Delete(db + leftover);
        File.WriteAllBytes(db, new byte[4096]); // zeros: not a database any more

        (code, _, _) = Run("--headless", "--scene", Bare, "--frames", "2");
        Assert.Equal(0, code);
        (code, output, _) = Run("--dump-settings");
        // An empty object shows that none of the three values stored earlier survived the damage.
        Assert.Equal("{}", output.Trim());
        var logs = Directory.GetFiles(Path.Combine(_data.FullName, "logs"));
        Assert.Contains(logs.Select(File.ReadAllText), text => text.Contains("damaged") && text.Contains("starting from defaults"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_ends_with_one_line_and_code_2()
    {
        var file = Path.Combine(_data.FullName, "a-file");
        File.WriteAllText(file, "");
        // Tries an empty name, a blank one, an existing file and a path beneath that file; none of
        // them can serve as a folder.
        foreach (var folder in new[] { "", "   ", file, Path.Combine(file, "below") })
        {
            var error = new StringWriter();
            // Calls the parser directly because Run would add a second data folder. Parsing
            // accepts all four names, and it is the launcher that refuses them.
            var options = CommandLine.Parse(new[] { "--headless", "--frames", "1", "--data-dir", folder }, new StringWriter(), error, out _)!;
            Assert.Equal(2, Launcher.Run(options, new StringWriter(), error));
            var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Cannot use the data folder", line);
        }
    }

    /// <summary>
    /// Pairs a description with an action that spoils the given database path. The cases are a
    /// folder in the file's place, a table with a null value, a null key and a text under
    /// music_value, and a file of zero bytes.
    /// </summary>
    public static TheoryData<string, Action<string>> HostileStores => new()
    {
        { "settings.db is a folder", db => Directory.CreateDirectory(db) },
        { "rows without a value or a key", db => Sql(db, "CREATE TABLE settings (key TEXT, kind INTEGER, value ANY); INSERT INTO settings VALUES ('total_coins', 1, NULL), (NULL, 1, 5), ('music_value', 1, 'loud'), ('character_sel_1', 1, 99)") },
        { "an empty file", db => File.WriteAllBytes(db, []) },
    };

    private static void Sql(string db, string sql)
    {
        // Without pooling the file is closed as soon as the connection is disposed, before the
        // launcher opens it.
        using var connection = new SqliteConnection($"Data Source={db};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Theory]
    [MemberData(nameof(HostileStores))]
    public void A_hostile_store_never_stops_the_start(string what, Action<string> spoil)
    {
        spoil(Path.Combine(_data.FullName, Launcher.SettingsFileName));
        var (code, output, error) = Run("--headless", "--scene", Bare, "--frames", "10");
        Assert.True(code == 0, $"{what}: {error}");
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Lines of a .NET stack trace begin with this text, so its absence shows that no exception
        // dump was printed.
        Assert.DoesNotContain("   at ", error);
    }
}
