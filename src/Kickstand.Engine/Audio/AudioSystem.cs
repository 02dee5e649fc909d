namespace Kickstand.Engine;

/// <summary>
/// Runs the mixer once a frame, after the components' updates: it feeds the sound device when there is one,
/// and otherwise moves the sounds on by the frame's real time, so headless runs keep the same timing.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private static readonly CurrentSystem<AudioSystem> Lookup = new(Headless);

    public const int OutputSampleRate = AudioMixer.OutputSampleRate;

    private readonly IAudioOutput? _output;
    private readonly MixCallback _mix;

    /// <param name="output">Where the sound goes, or nowhere (headless runs, machines without sound).</param>
    public AudioSystem(IAudioOutput? output)
    {
        _output = output;
        _mix = Mixer.Mix;
    }

    /// <summary>A system for a window: opens the sound device, or plays silently with one log line when there is none.</summary>
    public static AudioSystem ForWindow() => new(RaylibAudioOutput.TryOpen());

    public static AudioSystem Headless() => new(null);

    internal static AudioSystem Current => Lookup.Get();

    internal AudioMixer Mixer { get; } = new();

    public bool HasOutput => _output is not null;

    protected internal override void Update()
    {
        if (_output is not null) _output.Feed(_mix);
        else Mixer.Advance(Runtime.Clock.UnscaledDeltaTime);
    }

    protected internal override void Shutdown() => _output?.Dispose();
}
