/*
 * Checks how Singleton finds, creates and keeps its instance, using an empty Registry subclass.
 * What a read of mInstance does depends on the cached object and on how many live ones the scene
 * holds: none creates one, a single one is adopted, and two are destroyed in favour of a new one.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Core;

public class SingletonTests : GameFixture
{
    private sealed class Registry : Singleton<Registry> { }

    public SingletonTests()
    {
        // An empty scene under this name lets a test load it, so whatever is still alive
        // afterwards outlived the load.
        Runtime.Scenes.Register("Next", static () => { });
    }

    [Fact]
    public void The_first_read_creates_one_instance_that_outlives_scene_loads()
    {
        var created = Registry.mInstance;
        Assert.Equal("Registry", created.Name);
        Assert.Same(created, Registry.mInstance);

        Runtime.Scenes.LoadNow("Next");
        Assert.True(created.IsAlive());
        Assert.Same(created, Registry.mInstance);
    }

    [Fact]
    public void A_single_one_placed_in_the_scene_is_adopted_and_renamed()
    {
        var placed = new SceneObject("Placed").AddComponent<Registry>();
        Assert.Same(placed, Registry.mInstance);
        Assert.Equal("Registry", placed.Name);
    }

    [Fact]
    public void Two_placed_ones_are_both_destroyed_and_a_third_is_made()
    {
        var a = new SceneObject("A").AddComponent<Registry>();
        var b = new SceneObject("B").AddComponent<Registry>();
        var third = Registry.mInstance;
        // Lets destruction that waits for the end of the frame finish before the objects are
        // checked.
        Frames(1);

        Assert.False(a.SceneObject.IsAlive());
        Assert.False(b.SceneObject.IsAlive());
        Assert.True(third.IsAlive());
        Assert.NotSame(a, third);
        Assert.NotSame(b, third);
        Assert.Single(SceneObject.FindObjectsOfType<Registry>());
    }

    [Fact]
    public void A_duplicate_in_a_later_scene_is_ignored_while_the_cached_one_lives()
    {
        var first = Registry.mInstance;
        var later = new SceneObject("Later").AddComponent<Registry>();
        Assert.Same(first, Registry.mInstance);

        // Immediate destruction makes the cached instance dead by the next line, so that read has
        // to search again and adopts the one remaining object.
        EngineObject.DestroyImmediate(first.SceneObject);
        Assert.Same(later, Registry.mInstance);
    }
}
