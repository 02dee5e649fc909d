namespace Kickstand.Engine;

/// <summary>
/// Where the render system's draws go: the Raylib window, or nowhere in headless runs. The calls of a
/// frame come in this order: BeginFrame, per camera (ClearCamera — the interface's backdrop may draw now —
/// BeginDraws, Draw…, EndCamera), EndScene — the interface draws now — and EndFrame.
/// </summary>
internal interface IRenderBackend
{
    /// <summary>False when nothing is drawn: the render system then only culls and calls the camera hooks.</summary>
    bool Draws => true;

    /// <summary>
    /// Starts the frame; with <paramref name="captureScale"/> above 1 it draws into a picture that many times the
    /// window, else with <paramref name="renderScale"/> below 1 the 3D part into one that fraction of it.
    /// </summary>
    void BeginFrame(int width, int height, int captureScale, float renderScale);

    /// <summary>
    /// Clears as the camera asks, leaving the state 2D drawing expects. The sky is painted now when something is to be
    /// drawn over it first; else, with <paramref name="skyBehind"/>, after the solid objects, only where they left
    /// room: every pixel they cover is one the sky need not shade. A backend that gains more from starting the
    /// picture early paints it first anyway.
    /// </summary>
    void ClearCamera(in CameraView view, FrameLighting lighting, bool skyBehind);

    /// <summary>Sets the camera's view, lights and fog for its draws.</summary>
    void BeginDraws(in CameraView view, FrameLighting lighting);

    void Draw(in DrawItem item);

    void EndCamera();

    /// <summary>The 3D part is done; leave the state the interface draws with.</summary>
    void EndScene();

    /// <summary>Saves the frame to <paramref name="capturePath"/> when given, then presents it; returns an error or null.</summary>
    string? EndFrame(string? capturePath);

    /// <summary>Sends <paramref name="mesh"/> to the graphics card now, so that the frame that first shows it has nothing to send.</summary>
    void Prepare(Mesh mesh) { }

    /// <summary>A scene was unloaded: let go of what the game no longer holds.</summary>
    void ReleaseUnused();

    void Shutdown();
}

/// <summary>Headless: nothing is drawn, nothing is called.</summary>
internal sealed class NullRenderBackend : IRenderBackend
{
    public bool Draws => false;
    public void BeginFrame(int width, int height, int captureScale, float renderScale) { }
    public void ClearCamera(in CameraView view, FrameLighting lighting, bool skyBehind) { }
    public void BeginDraws(in CameraView view, FrameLighting lighting) { }
    public void Draw(in DrawItem item) { }
    public void EndCamera() { }
    public void EndScene() { }
    public string? EndFrame(string? capturePath) => capturePath is null ? null : "a headless run draws nothing to capture";
    public void ReleaseUnused() { }
    public void Shutdown() { }
}
