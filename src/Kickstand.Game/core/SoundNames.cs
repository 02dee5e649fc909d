namespace Kickstand.Game.Core;

/// <summary>Names of the looping sounds a scene's sound controller plays on request.</summary>
public static class LoopSounds
{
    public const string MainMenuBG = "MainMenuBG";
    public const string AirportLevel = "AirportLevel";
    public const string ForestLevel = "ForestLevel";
    public const string WaterLevel = "WaterLevel";
    public const string SkyLevel = "SkyLevel";

    /// <summary>The level areas' own menu tunes, played while an area's levels are on show.</summary>
    public const string AirportMenu = "AirportMenuBG";
    public const string JungleMenu = "JungleMenuBG";
    public const string WaterMenu = "WaterMenuBG";
    public const string SkyMenu = "SkyMenuBG";
    public const string EngineSound = "EngineSound";
}

/// <summary>Names of the one-shot sounds a scene's sound controller plays on request.</summary>
public static class SingleShotSounds
{
    public const string Click = "Click";
    public const string GameComplete = "GameComplete";
    public const string ObstacleHit = "ObstacleHit";
    public const string PlayerDeath = "PlayerDeath";
}
