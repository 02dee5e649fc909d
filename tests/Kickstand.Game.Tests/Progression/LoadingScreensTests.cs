/*
 * Counts what two loading screens show, frame by frame, and checks that a failed country lookup is
 * made again. The constructor passes a switched-off geolocation address to the base and registers
 * two small scenes, one without loading steps and one with four. Each test builds its screen by
 * hand, runs frames or seconds, and asks Arrived whether either scene has become the active one.
 */
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;
using Kickstand.Game.Tests.Ads;
using Kickstand.PromoServer;

namespace Kickstand.Game.Tests.Progression;

/// <summary>The loading screens between scenes, and the country lookup that retries after scene loads.</summary>
public sealed class LoadingScreensTests : AdsFixture
{
    private const string Target = "Target";

    private const string SteppedTarget = "Stepped target";

    public LoadingScreensTests() : base(new Dictionary<string, string> { [CrossPromoSettings.GeolocationKey] = "off" })
    {
        Runtime.Scenes.Register(Target, static () => new SceneObject("Arrived"));
        // The four empty actions do no work and only give the load four steps; the 4 in the test's
        // inline data has to change with their number.
        Runtime.Scenes.Register(SteppedTarget, static _ => new SceneObject("Arrived"), static _ => [() => { }, () => { }, () => { }, () => { }]);
    }

    private bool Arrived => Runtime.Scenes.ActiveScene.Name is Target or SteppedTarget;

    [Theory]
    [InlineData(Target, 0)]
    [InlineData(SteppedTarget, 4)]
    public void The_scene_loading_screen_counts_up_by_the_scenes_steps_holds_at_99_for_fifteen_frames_then_lets_the_scene_in(string scene, int steps)
    {
        var panel = new SceneObject("Loading");
        var screen = panel.AddComponent<loading_text>();
        screen.percentage_loaded = panel.CreateChild("Percent").AddComponent<Text>();
        screen.loading_bar = panel.CreateChild("Bar").AddComponent<Image>();
        screen.start_loading(scene);

        var shown = new List<string>();
        for (int frame = 0; frame < 120 && !Arrived; frame++)
        {
            Frames();
            // Nothing is noted for the frame in which the scene arrives, so the list holds only
            // what stood on the loading screen before.
            if (!Arrived) shown.Add(screen.percentage_loaded.Value);
        }
        Assert.True(Arrived);
        // A figure for each step on the way, each higher than the last.
        var between = shown.Distinct().Where(p => p != "0%" && p != "99%").Select(p => int.Parse(p.TrimEnd('%'))).ToArray();
        Assert.Equal(steps, between.Length);
        Assert.Equal(between.Order(), between);
        Assert.Equal(15, shown.Count(p => p == "99%"));
        Assert.DoesNotContain("100%", shown);
        // With 15 frames spent at 99%, this leaves fewer than 15 for everything before them.
        Assert.True(shown.Count < 30, $"the hold took {shown.Count} frames");
    }

    [Fact]
    public void The_level_loading_screen_waits_a_moment_then_loads_the_pressed_levels_scene_with_its_progress()
    {
        StoredKeys.LevelName.Value = Target;
        var panel = new SceneObject("Loading");
        // The panel stays inactive while its references are set, because switching it on fills
        // them: the 1% is read below without a frame in between.
        panel.SetActive(false);
        var screen = panel.AddComponent<Loading>();
        (screen.loadinTextCount, screen.loadingHeader, screen.progressBallImage) =
            (panel.CreateChild("Percent").AddComponent<Text>(), panel.CreateChild("Header").AddComponent<Text>(), panel.CreateChild("Ball").AddComponent<Image>());
        panel.SetActive(true);
        Assert.Equal(("1%", 0f, 6), (screen.loadinTextCount.Value, screen.progressBallImage.FillAmount, screen.loadingStrings.Count));

        // Stops 0.1 seconds short of the delay; the 0.3 seconds after that end 0.2 past it.
        Seconds(Loading.StartDelay - 0.1f);
        Assert.False(Arrived);
        Seconds(0.3f);
        Assert.True(Arrived);
    }

    [Fact]
    public void Without_an_answer_the_country_counts_as_the_restricted_one_until_a_later_scene_load_finds_it()
    {
        StoredKeys.WhichCountry.Value = "";
        new SceneObject("Country").AddComponent<GeoData>();
        FramesUntil(() => StoredKeys.WhichCountry.Value == PlacementRules.RestrictedCountry, "the failed lookup");

        using var server = new ContentServer(ContentFolder.Default());
        server.Start();
        // The address has to be in place before the scene load, which sets off the second lookup.
        // That answer must replace the restricted country stored by the failed one.
        App.Build = new BuildSettings(new Dictionary<string, string> { [CrossPromoSettings.GeolocationKey] = server.BaseUrl + "/geo/country.json" });
        Runtime.Scenes.LoadNow(Target);
        FramesUntil(() => StoredKeys.WhichCountry.Value == "Netherlands", "the lookup after the scene load");
    }
}
