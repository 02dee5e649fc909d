/*
 * Covers four behaviours that share only the fixture's fresh engine and memory store. Each test
 * builds just the objects it needs, lets a component's start-up, a direct call or a run of frames
 * do the work, and reads the outcome from stored keys, statics, an audio source, a file or the
 * active scene. The analytics test is the one that writes to disk, in a temporary directory.
 */
using System.Text.Json;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Level;

/// <summary>The volumes, the music by mode, the analytics file and the loading screen.</summary>
public sealed class CountersTests : GameFixture
{
    [Fact]
    public void Absent_volumes_are_stored_as_one_half_and_loaded_into_the_statics()
    {
        // Zero differs from the expected half, so the last assertion holds only if the component
        // itself wrote the statics. No frame runs, so that has to happen while it is being added.
        GameManager1.music_volume = GameManager1.sound_volume = 0f;
        new SceneObject("Volumes").AddComponent<GameManager1>();
        Assert.Equal((0.5f, 0.5f), (StoredKeys.MusicValue.Value, StoredKeys.SoundValue.Value));
        Assert.True(StoredKeys.MusicValue.Exists && StoredKeys.SoundValue.Exists);
        Assert.Equal((0.5f, 0.5f), (GameManager1.music_volume, GameManager1.sound_volume));
    }

    [Theory]
    [InlineData(1, "fighting")]
    [InlineData(2, "boxing")]
    [InlineData(3, "boxing")]
    public void The_level_music_follows_the_game_mode(int mode, string clip)
    {
        game_data.Instance.ModeNo = mode;
        var obj = new SceneObject("Music");
        // Kept inactive until both clips are assigned, because the handler chooses its clip when
        // the object comes alive.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        var music = obj.AddComponent<InGameMusicHandler>();
        music.FightingBgMusic = new AudioClip("fighting", new float[800], 8000);
        music.BoxingRingFightBgMusic = new AudioClip("boxing", new float[800], 8000);
        obj.SetActive(true);
        Assert.Equal(clip, source.Clip!.Name);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Analytics_events_are_appended_to_the_file_one_json_line_each()
    {
        // A new directory for each run keeps lines of earlier runs out of the count of two.
        var path = Path.Combine(Directory.CreateTempSubdirectory("kickstand-analytics-").FullName, Analytics.FileName);
        var file = new AnalyticsFile(path);
        file.CustomEvent("kickstand_Level_Start", new Dictionary<string, object> { ["level_number"] = 1 });
        file.CustomEvent("kickstand_Level_Complete", new Dictionary<string, object> { ["level_number"] = 1 });

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        // Parsing one line by itself shows that it is a complete JSON document.
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("kickstand_Level_Start", first.RootElement.GetProperty("event").GetString());
        Assert.Equal(1, first.RootElement.GetProperty("parameters").GetProperty("level_number").GetInt32());
        var time = first.RootElement.GetProperty("time_utc").GetDateTime();
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.InRange(time, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Fact]
    public void The_loading_screen_holds_at_99_percent_for_fifteen_frames_then_lets_the_scene_in()
    {
        Runtime.Scenes.Register("Next", static () => new SceneObject("InNext"));
        var panel = LoadingPanelBuilder.Build(new SceneObject("Canvas").AddComponent<Canvas>().SceneObject);
        panel.SetActive(true);
        panel.SendMessage("start_loading", "Next");
        int framesAt99 = 0;
        // The bound of 60 frames turns a scene that never arrives into a failed assertion instead
        // of an endless loop.
        for (int i = 0; i < 60 && Runtime.Scenes.ActiveScene.Name != "Next"; i++)
        {
            Frames();
            // The panel belongs to the scene being left, so it may be gone after the frame that
            // loads the next one and is checked before its text is read.
            if (panel.IsAlive() && panel.GetComponent<Kickstand.Game.Menus.loading_text>()!.percentage_loaded!.Value == "99%") framesAt99++;
        }
        Assert.Equal("Next", Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(15, framesAt99);
    }
}
