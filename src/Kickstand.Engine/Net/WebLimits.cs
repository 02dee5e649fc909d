namespace Kickstand.Engine;

/// <summary>What a download may cost: how long it may take, how big its body and its picture may be.</summary>
public sealed class WebLimits
{
    public const int DefaultMaxBytes = 2 * 1024 * 1024;
    public const int DefaultMaxPictureSide = 4096;

    /// <summary>The whole request, from connecting to the last byte of the body.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Bodies longer than this are refused.</summary>
    public int MaxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>Pictures wider or taller than this are refused before they are decoded.</summary>
    public int MaxPictureSide { get; set; } = DefaultMaxPictureSide;
}
