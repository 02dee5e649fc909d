/*
 * Runs the engine in a real window and checks that the pointer read through Raylib reaches Input
 * in the engine's coordinates. The runtime is built by hand here, with its own settings store,
 * systems and an empty scene, and is disposed when the test ends.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Engine.Tests.Rendering;

namespace Kickstand.Engine.Tests.Input;

using Input = Kickstand.Engine.Input;

/// <summary>The window's devices read through Raylib in a real (virtual) window.</summary>
public sealed class WindowInputTests
{
    [WindowFact]
    public void The_window_pointer_is_measured_from_the_bottom_left_and_a_script_can_take_it_over()
    {
        StoredSettings.Store = new MemorySettingsStore();
        using var runtime = new Runtime(new RaylibHost(320, 180));
        var input = runtime.AddSystem(new InputSystem(new RaylibInputSource()));
        runtime.AddSystem(new RenderSystem(new RaylibRenderBackend()));
        runtime.Scenes.Register("Empty", static () => { });
        runtime.Scenes.LoadNow("Empty");

        for (int i = 0; i < 3; i++) runtime.RunFrame(); // the window is on screen
        Raylib_cs.Raylib.SetMousePosition(100, 30);
        for (int i = 0; i < 3; i++) runtime.RunFrame();
        // Raylib measures from the top and the engine from the bottom, so in a window 180 high a y
        // of 30 becomes 180 - 30 = 150.
        Assert.Equal(new Vector2(100, 150), Input.MousePosition);
        Assert.False(Input.GetMouseButton(0));

        input.Script.Click(new Vector2(10, 10));
        runtime.RunFrame();
        // The real pointer is still at (100, 30), so the scripted position must win over the
        // device's.
        Assert.Equal(new Vector2(10, 10), Input.MousePosition);
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.False(runtime.QuitRequested);
    }
}
