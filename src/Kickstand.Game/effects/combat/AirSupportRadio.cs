using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Effects;

/// <summary>The radio of a level with an air strike: it answers the strike's call with the request and, as the jets come in, their roar.</summary>
public class AirSupportRadio : Behaviour
{
    /// <summary>Seconds from the call to the jets' roar, about when the strike starts its run.</summary>
    public const float RoarDelay = 1.3f;

    public playFX? Sounds;

    public void play_request_air_support()
    {
        Sounds?.play_request_air_strike();
        Invoke(nameof(Roar), RoarDelay);
    }

    private void Roar() => Sounds?.play_air_strike_sound();
}
