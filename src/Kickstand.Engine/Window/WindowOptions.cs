namespace Kickstand.Engine;

/// <summary>How the desktop window draws, chosen at start-up.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = RaylibHost.DefaultWidth;
    public int Height { get; init; } = RaylibHost.DefaultHeight;

    /// <summary>No frame cap and no vsync, whatever the game asks: for measuring frame times.</summary>
    public bool Uncapped { get; init; }
}
