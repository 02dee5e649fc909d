namespace Kickstand.Engine;

/// <summary>
/// A service that takes part in the frame: input, physics, animation, audio, the interface, drawing.
/// Systems run in the order they were added, at these moments of each frame:
/// BeginFrame, then per physics step FixedStep, then EarlyUpdate, (component updates, scheduled calls,
/// timed sequences), Update, (late updates), LateUpdate, Render, (end-of-frame sequences), EndFrame.
/// </summary>
public abstract class EngineSystem
{
    protected internal Runtime Runtime { get; internal set; } = null!;

    /// <summary>Read devices and start the frame.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>One physics step of <paramref name="stepSeconds"/> game time, after the components' physics hooks.</summary>
    protected internal virtual void FixedStep(float stepSeconds) { }

    /// <summary>Before the components' updates: pointer events reach the interface here.</summary>
    protected internal virtual void EarlyUpdate() { }

    /// <summary>After the updates, scheduled calls and timed sequences: animation, audio.</summary>
    protected internal virtual void Update() { }

    /// <summary>After the late updates.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Draw the frame.</summary>
    protected internal virtual void Render() { }

    /// <summary>After the end-of-frame sequences: present, capture.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>The old scene's objects are gone and the new scene is about to be built.</summary>
    protected internal virtual void SceneChanged(Scene previous, Scene next) { }

    /// <summary>The run ends.</summary>
    protected internal virtual void Shutdown() { }
}
