using Kickstand.Game.Riding;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>
/// Where the powers the item store sells come into play inside a level: each call starts the power's countdown on
/// the level's HUD, or calls in an air strike over the rider, and says whether the level could take it.
/// </summary>
public static class LevelPowers
{
    public const string Sword = "sword";
    public const string Freeze = "freeze";

    /// <summary>The 12-second sword attack; false when the level shows no such countdown.</summary>
    public static bool StartSwordAttack() => Begin<TimeControllerSwordAttack>();

    /// <summary>The 7-second freeze; false when the level shows no such countdown.</summary>
    public static bool StartFreeze() => Begin<time_controller_for_freez>();

    /// <summary>Starts the power a course pick-up or the store names.</summary>
    public static bool Start(string power) => power switch
    {
        Sword => StartSwordAttack(),
        Freeze => StartFreeze(),
        _ => throw new ArgumentException($"no power '{power}'", nameof(power)),
    };

    /// <summary>Sends an air strike over the rider; false when no rider is in the scene.</summary>
    public static bool CallAirStrike(SceneObject strikeTemplate)
    {
        if (SceneObject.FindWithTag(RiderContact.PlayerTag) is null) return false;
        EngineObject.Instantiate(strikeTemplate);
        return true;
    }

    private static bool Begin<T>() where T : PowerCountdown
    {
        if (SceneObject.FindObjectOfType<T>() is not { } countdown) return false;
        countdown.Start_Work();
        return true;
    }
}
