namespace Kickstand.Engine;

/// <summary>What a download may cost: how long it may take (decoding a picture included) and how big its body may be.</summary>
public sealed class WebLimits
{
    public const int DefaultMaxBytes = 2 * 1024 * 1024;

    /// <summary>The whole request, from connecting to the last byte of the body and, for a picture, its decoding.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Bodies longer than this are refused.</summary>
    public int MaxBytes { get; set; } = DefaultMaxBytes;
}
