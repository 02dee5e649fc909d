/*
 * Numbers the button actions from 0 to 20; the values are written out, so reordering members
 * changes none of them, and a new action needs an unused number.
 */
namespace Kickstand.Game.Core;

/// <summary>What a <see cref="ZelkButton"/> does when pressed.</summary>
public enum ButtonType
{
    EventGenerator = 0,
    TargetActiveDeactiveParent = 1,
    TargetActiveOnly = 2,
    ScriptActive = 3,
    ScriptDisable = 4,
    SetPlayerPrefence = 5,
    SetPlayerPrefenceInt = 6,
    OpenUrl = 7,
    ApplicationQuit = 8,
    LoadNextLevel = 9,
    LoadLevel = 10,
    LoadedLevel = 11,
    GamePaused = 12,
    Gameresumed = 13,
    FbLike = 14,
    StopMusic = 15,
    StartMusic = 16,
    PramoteGame = 17,
    OpenReview = 18,
    ZelkActionScriptCall = 19,
    ZelkTweenScriptCall = 20,
}
