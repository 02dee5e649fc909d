using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>On a keyboard the first key press starts the race as a tap on the start panel does.</summary>
public sealed class StartOnKey : Behaviour
{
    public game_starter? Starter;

    protected override void Update()
    {
        if (Starter is not null && Input.AnyKeyDown) Starter.start_the_game();
    }
}
