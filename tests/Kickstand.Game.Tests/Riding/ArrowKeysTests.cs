using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class ArrowKeysTests : GameFixture
{
    [Fact]
    public void The_autopilots_keys_reach_the_riding_input_as_a_players_would_even_when_the_lean_flips()
    {
        var input = new SceneObject("InputController").AddComponent<InputController>();
        var keys = new ArrowKeys(Input.Script);

        Hold(keys, throttle: 1, lean: 1);
        Assert.Equal((1f, 1f), (input.VerticalAxis, input.horizontalAxis));

        // Releasing either key of a pair zeroes its axis, so a flip from forward to back must not end at zero.
        Hold(keys, throttle: 1, lean: -1);
        Assert.Equal((1f, -1f), (input.VerticalAxis, input.horizontalAxis));

        Hold(keys, throttle: -1, lean: 0);
        Assert.Equal((-1f, 0f), (input.VerticalAxis, input.horizontalAxis));

        keys.LetGo();
        Frames(4);
        Assert.Equal((0f, 0f), (input.VerticalAxis, input.horizontalAxis));
    }

    /// <summary>The autopilot says what it wants every frame; a few frames let the keys and the input catch up.</summary>
    private void Hold(ArrowKeys keys, int throttle, int lean)
    {
        for (int i = 0; i < 4; i++)
        {
            keys.Hold(throttle, lean);
            Frames();
        }
    }
}
