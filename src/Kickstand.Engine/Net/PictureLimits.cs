namespace Kickstand.Engine;

/// <summary>
/// What one kind of downloaded picture may cost: the largest picture it accepts (which bounds the work and memory
/// of decoding) and the size it is kept at, on its longer side, to fit how it is drawn.
/// </summary>
public readonly record struct PictureLimits(int MaxSourceSide, int MaxKeptSide)
{
    /// <summary>An icon, drawn at about 96 px: kept at 128 px at most (64 KB).</summary>
    public static readonly PictureLimits Icon = new(1024, 128);

    /// <summary>A picture drawn over the screen of the 1280 × 720 reference: kept at 1280 px at most (6.6 MB).</summary>
    public static readonly PictureLimits FullScreen = new(2048, 1280);
}
