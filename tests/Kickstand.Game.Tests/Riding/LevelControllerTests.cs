/*
 * Checks what GameController does as a level wakes: it picks the ambience, makes or keeps the
 * player, and readies the fall zones. The tests first build the scene objects it looks up by tag,
 * then create the rig and call CallAwake by hand, so everything the controller should find must
 * exist before that call. A last test inspects the rider templates from which players are cloned.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Riding;

public sealed class LevelControllerTests : GameFixture
{
    [Theory]
    [InlineData("Airport_1", "AirportLevel")]
    [InlineData("Water_Airport", "AirportLevel")] // the airport test comes first
    [InlineData("Forest_2", "ForestLevel")]
    [InlineData("Water_3", "WaterLevel")]
    [InlineData("Desert", null)]
    public void The_scene_name_picks_the_ambience_and_the_rider_of_the_chosen_number_is_made_at_the_start(string scene, string? loop)
    {
        // The rider number has to be set before CallAwake, which makes the player from it; number
        // 2 gives the Moss bike.
        game_data.Instance.ist_character_no = 2;
        GameController? level = null;
        Runtime.Scenes.Register(scene, () =>
        {
            var spawn = new SceneObject("Start") { Tag = "StartSpawnPoint" };
            spawn.Transform.Position = new Vector3(4f, 1f, 0f);
            level = RidingRig.Create();
        });
        Runtime.Scenes.LoadNow(scene);
        // Subscribing after the load and before CallAwake catches what waking requests. The
        // sound's name travels as the event's sender.
        var requested = new List<string>();
        ZelkEvents.PlayLoopSound += (sender, _) => requested.Add((string)sender!);

        level!.CallAwake();

        // The engine loop is left out because it says nothing about the choice of ambience; an
        // unknown scene must request no other loop.
        Assert.Equal(loop is null ? [] : [loop], requested.Where(name => name != LoopSounds.EngineSound));
        Assert.NotNull(SceneObject.FindObjectOfType<SoundController>());
        var player = level.Player!;
        Assert.Equal("Bike Moss(Clone)", player.Name);
        Assert.Equal(new Vector3(4f, 1f, 0f), player.Transform.Position);
        // DeltaAngle compares directions, so a yaw of 450 or -270 would count as 90 as well.
        Assert.Equal(0f, MathX.DeltaAngle(90f, player.Transform.EulerAngles.Y), 2);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The course's area wins over the name in each row: Desert, which gets no loop by name alone,
    /// plays the airport's here.
    /// </summary>
    [Theory]
    [InlineData("Airport_1", CourseArea.Jungle, "ForestLevel")]
    [InlineData("Airport_1", CourseArea.Sky, "SkyLevel")]
    [InlineData("WaterLevel_13", CourseArea.Water, "WaterLevel")]
    [InlineData("Desert", CourseArea.Airport, "AirportLevel")]
    public void A_placed_course_plays_its_own_area_s_ambience_whatever_the_scene_is_called(string scene, CourseArea area, string loop)
    {
        var course = new SceneObject("Course").AddComponent<CourseLayout>();
        course.Area = area;

        Assert.Equal(loop, GameController.Ambience(scene, course));
    }

    [Fact]
    public void A_scene_with_a_player_keeps_it_and_the_fall_zones_become_triggers()
    {
        new SceneObject("Start") { Tag = "StartSpawnPoint" };
        var own = new SceneObject("OwnBike") { Tag = "Player" };
        var zone = new SceneObject("Pit") { Tag = "FallDownCollider" };
        var box = zone.AddComponent<BoxCollider>();
        // Starting disabled makes the check below mean something, since only waking the level can
        // have enabled it.
        box.Enabled = false;
        var level = RidingRig.Create();

        level.CallAwake();

        Assert.Same(own, level.Player);
        // The start point must not lead to a second bike when the scene brings its own.
        Assert.Single(SceneObject.FindAllWithTag("Player"));
        Assert.True(box.Enabled);
        Assert.True(box.IsTrigger);
    }

    [Fact]
    public void Every_rider_template_is_a_bike_tagged_player_with_its_own_colours()
    {
        var templates = BikeTemplates.All;
        // Slot 0 is empty and riders begin at index 1, so a length of four means at least three
        // riders.
        Assert.Null(templates[0]);
        Assert.True(templates.Length >= 4);
        var paints = new HashSet<Material>();
        foreach (var template in templates.Skip(1))
        {
            Assert.Equal("Player", template!.Tag);
            var bike = template.GetComponent<bikeController>()!;
            Assert.Equal(2, bike.wheelColliders.Length);
            Assert.NotNull(bike.CharAnimator);
            // Add returns false for a material already in the set, so two bikes sharing one body
            // paint fail here.
            Assert.True(paints.Add(template.Transform.Find("Body")!.GetComponent<MeshRenderer>()!.SharedMaterial!));
        }
    }
}
