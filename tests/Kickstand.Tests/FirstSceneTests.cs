/*
 * Starts the game's first scene from parsed command-line options and checks that the start panel
 * and the placed course match the requested level, both at first and after a reload. Shown runs
 * frames until an active starter exists and returns its caption and course name as one string. The
 * game is reset before and after each case, so one level's state does not reach the next.
 */
using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;

namespace Kickstand.Tests;

public sealed class FirstSceneTests : IDisposable
{
    private readonly Runtime _runtime;

    public FirstSceneTests()
    {
        StoredSettings.Store = new MemorySettingsStore();
        GameReset.ToProgramStart();
        _runtime = EngineSetup.Create(headless: true);
    }

    public void Dispose()
    {
        _runtime.Dispose();
        GameReset.ToProgramStart();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_start_panel_names_the_level_the_command_line_asked_for_and_its_course_is_placed_again_on_restart(int level)
    {
        var options = CommandLine.Parse(["--headless", "--scene", "Airport_1", "--level", level.ToString(CultureInfo.InvariantCulture)], TextWriter.Null, TextWriter.Null, out _)!;
        Assert.True(Launcher.StartFirstScene(_runtime, options, TextWriter.Null));
        _runtime.RunFrame();
        var first = Shown(_runtime);

        _runtime.Scenes.ReloadAsync();
        // Taken before any frame runs, so this is still the old starter. The loop below waits, for
        // at most 600 frames, until the search returns something else, or Shown could read the old
        // panel.
        var before = SceneObject.FindObjectOfType<game_starter>();
        for (int i = 0; i < 600 && SceneObject.FindObjectOfType<game_starter>(includeInactive: true) == before; i++) _runtime.RunFrame();
        _runtime.RunFrame();

        // The pair becomes one string of the form "(caption, course)", so a single comparison
        // covers both.
        string expected = (string.Format(CultureInfo.InvariantCulture, LevelCaptions.Level, level), CourseLibrary.Load(level).Name).ToString();
        Assert.Equal(expected, first);
        Assert.Equal(expected, Shown(_runtime));
    }

    /// <summary>The start panel once it is up: a level's first entry may open with its intro.</summary>
    private static string Shown(Runtime runtime)
    {
        // Waits at most 1800 frames. The search skips inactive objects, so a starter that is not
        // active yet does not end the wait.
        for (int i = 0; i < 60 * 30 && SceneObject.FindObjectOfType<game_starter>() is null; i++) runtime.RunFrame();
        var starter = SceneObject.FindObjectOfType<game_starter>()!;
        var caption = starter.level_start_panel!.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.Name == "Level").Value;
        return (caption, starter.PlacedCourse!.GetComponent<CourseLayout>()!.Site!.Course.Name).ToString();
    }
}
