/*
 * Picks the windowed or headless form of the host and of the systems that have both, then adds the
 * systems to a new Runtime. The order of the AddSystem calls is the order in which every frame
 * phase runs them, so moving a line changes frame behaviour.
 */
namespace Kickstand.Engine;

/// <summary>Assembles a runtime with its host and systems, for a window or for a headless run.</summary>
public static class EngineSetup
{
    public static Runtime Create(bool headless, WindowOptions? window = null)
    {
        window ??= new WindowOptions();
        IHost host = headless ? new HeadlessHost() : new RaylibHost(window);
        var runtime = new Runtime(host);
        runtime.AddSystem(new InputSystem(host.IsHeadless ? null : new RaylibInputSource()));
        runtime.AddSystem(new PhysicsSystem());
        runtime.AddSystem(headless ? RenderSystem.Headless() : new RenderSystem(new RaylibRenderBackend()) { RenderScale = window.RenderScale });
        runtime.AddSystem(headless ? new InterfaceSystem() : new InterfaceSystem(new RaylibInterfacePainter(), new RaylibGlyphRasterizer()));
        runtime.AddSystem(new AnimationSystem());
        runtime.AddSystem(host.IsHeadless ? AudioSystem.Headless() : AudioSystem.ForWindow());
        return runtime;
    }
}
