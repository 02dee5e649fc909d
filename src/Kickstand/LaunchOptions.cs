/*
 * Carries the parsed options to Launcher, with null meaning that a value was not given.
 */
namespace Kickstand;

/// <summary>Everything the command line can ask of a run.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Scene { get; init; }
    public int? Level { get; init; }
    public bool Bot { get; init; }
    public int? Seed { get; init; }
    public string? Screenshot { get; init; }
    public bool DumpSettings { get; init; }
    public bool Uncapped { get; init; }

    /// <summary>
    /// Only null falls back to the per-user folder; an empty text passes through and Launcher
    /// refuses it.
    /// </summary>
    public string ResolvedDataDir => DataDir ?? Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Kickstand");
}
