using Kickstand.Engine;
using Kickstand.Game.Level;

namespace Kickstand.Game.Scenes;

/// <summary>The level flow of a riding scene as built: its components and panels, for the scene, the autopilot and tests.</summary>
public sealed record LevelInterface(
    RaceRecord Race,
    game_starter Starter,
    INGameUI Hud,
    IngameGui Gui,
    GameEnd ResultCard,
    SceneObject Canvas,
    SceneObject StartPanel,
    SceneObject StartButton);
