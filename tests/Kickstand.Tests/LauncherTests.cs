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
        SqliteConnection.ClearAllPools();
        _data.Delete(recursive: true);
    }

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var options = CommandLine.Parse(args.Concat(new[] { "--data-dir", _data.FullName }).ToArray(), output, error, out int code);
        if (options is not null) code = Launcher.Run(options, output, error, static scenes => scenes.Register(Bare, static () => { }));
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void A_headless_run_ends_with_one_json_line()
    {
        var (code, output, _) = Run("--headless", "--scene", Bare, "--frames", "120", "--level", "2");
        Assert.Equal(0, code);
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
        Assert.Empty(output);
        Assert.Contains("Nowhere", error);
        Assert.Contains(SceneNames.PanelMenu, error);
        Assert.Contains(Bare, error);
    }

    [Fact]
    public void Dump_settings_prints_the_store_and_a_damaged_store_starts_from_defaults_with_a_logged_reason()
    {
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
        foreach (var leftover in new[] { "-wal", "-shm" }) File.Delete(db + leftover);
        File.WriteAllBytes(db, new byte[4096]); // zeros: not a database any more

        (code, _, _) = Run("--headless", "--scene", Bare, "--frames", "2");
        Assert.Equal(0, code);
        (code, output, _) = Run("--dump-settings");
        Assert.Equal("{}", output.Trim());
        var logs = Directory.GetFiles(Path.Combine(_data.FullName, "logs"));
        Assert.Contains(logs.Select(File.ReadAllText), text => text.Contains("damaged") && text.Contains("starting from defaults"));
    }
}
