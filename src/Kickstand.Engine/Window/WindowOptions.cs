namespace Kickstand.Engine;

/// <summary>Smoothing of the 3D edges by multisampling.</summary>
public enum Antialiasing
{
    /// <summary>On with a graphics card; off when the processor draws the window, where it would halve the frame rate.</summary>
    Auto,
    Off,
    On,
}

/// <summary>How the desktop window draws, chosen at start-up.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = RaylibHost.DefaultWidth;
    public int Height { get; init; } = RaylibHost.DefaultHeight;

    /// <summary>
    /// No frame cap and no vsync, whatever the game asks, and every frame a fixed 1/60 s of game time: for measuring
    /// frame times, each run drawing the same frames.
    /// </summary>
    public bool Uncapped { get; init; }

    public Antialiasing Antialiasing { get; init; }

    /// <summary>Fraction of the window's size the 3D part is drawn at (see <see cref="RenderSystem.RenderScale"/>).</summary>
    public float RenderScale { get; init; } = 1f;
}
