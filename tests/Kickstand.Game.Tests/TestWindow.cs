using Kickstand.Engine;

namespace Kickstand.Game.Tests;

/// <summary>
/// The window a test opens steps the game a fixed 1/60 s a frame, as a headless run does, with no frame cap: what a
/// test sees after so many frames is the same however busy the machine is.
/// </summary>
internal static class TestWindow
{
    public static Runtime Open() => EngineSetup.Create(headless: false, new WindowOptions { Uncapped = true });
}
