/*
 * Plays the effects scene in process by clicking where named objects appear on screen. The
 * constructor registers the demo scenes, loads this one and runs two frames; ScreenOf then turns
 * an object's world position into a click point. After each click the test runs three frames
 * before it looks at the result.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Effects;
using Kickstand.Game.Tests;

namespace Kickstand.Samples.Tests;

public class EffectsBrowserTests : GameFixture
{
    public EffectsBrowserTests()
    {
        DemoScenes.Register(Runtime.Scenes);
        Runtime.Scenes.LoadNow(DemoScenes.Effects);
        Frames(2);
    }

    private static Vector2 ScreenOf(string name)
    {
        var screen = Camera.Main!.WorldToScreenPoint(SceneObject.Find(name)!.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void Clicks_on_the_arrows_choose_the_effect_a_click_on_the_backdrop_sets_off_there_and_the_instructions_go_when_clicked()
    {
        var browser = SceneObject.FindObjectOfType<GameManagerFX>()!;
        Input.Script.Click(ScreenOf(GameManagerFX.RightArrow));
        Frames(3);
        Assert.Equal(1, browser.index_fx);
        Input.Script.Click(ScreenOf(GameManagerFX.LeftArrow));
        Frames(3);
        Input.Script.Click(ScreenOf(GameManagerFX.LeftArrow));
        Frames(3);
        // The index goes 1, back to 0, then wraps to the last effect on the second left click.
        Assert.Equal(browser.effects.Length - 1, browser.index_fx);

        var spot = ScreenOf(GameManagerFX.Background) + new Vector2(150f, 60f);
        Input.Script.Click(spot);
        Frames(3);
        // Single throws unless exactly one exists, so the arrow clicks must leave none behind.
        var set = SceneObject.FindObjectsOfType<SelfDestruct>().Single();
        Assert.Equal(0f, set.Transform.Position.Z);
        Assert.Equal(Camera.Main!.ScreenPointToRay(spot).Origin.X, set.Transform.Position.X, 2);

        Input.Script.Click(ScreenOf(GameManagerFX.Instructions));
        Frames(3);
        Assert.Null(SceneObject.Find(GameManagerFX.Instructions));
    }
}
