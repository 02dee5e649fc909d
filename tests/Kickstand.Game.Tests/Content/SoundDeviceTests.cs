using System.Diagnostics;
using System.Runtime.InteropServices;
using Kickstand.Engine;
using Kickstand.Game.Content;

namespace Kickstand.Game.Tests.Content;

/// <summary>Runs only where a sound server can be started; without its programs the test is skipped and says why.</summary>
public sealed class NeedsSoundServerFactAttribute : FactAttribute
{
    public NeedsSoundServerFactAttribute()
    {
        if (!SoundServer.ProgramsInstalled) Skip = "pulseaudio and parec are not installed (scripts/setup installs them)";
    }
}

/// <summary>
/// The real output path: the game's music and engine loop go through the window's sound device into a private
/// sound server with a null sink, whose monitor is recorded and measured.
/// </summary>
public sealed class SoundDeviceTests
{
    internal const int Rate = 44100;

    [NeedsSoundServerFact]
    public void Music_and_the_engine_reach_the_device_and_the_master_volume_silences_them()
    {
        using var server = SoundServer.Start();
        using var recorder = server.Record();
        var clock = Stopwatch.StartNew();

        double playedFor;
        using (var runtime = new Runtime(new HeadlessHost()))
        {
            var audio = runtime.AddSystem(AudioSystem.ForWindow());
            Assert.True(audio.HasOutput, "the sound server was running, so the device should open");
            runtime.Scenes.Register("Sound", static () =>
            {
                foreach (var name in new[] { "BG_Music1", "EngineSound" })
                {
                    var source = new SceneObject(name).AddComponent<AudioSource>();
                    source.Clip = SoundCatalogue.Get(name);
                    source.Loop = true;
                    source.Play();
                }
            });
            runtime.Scenes.LoadNow("Sound");

            var start = clock.Elapsed.TotalSeconds;
            RunFor(runtime, clock, until: start + 2.5);
            AudioSettings.MasterVolume = 0f;
            playedFor = clock.Elapsed.TotalSeconds - start;
            RunFor(runtime, clock, until: clock.Elapsed.TotalSeconds + 2.0);
            Assert.True(SceneObject.Find("BG_Music1")!.GetComponent<AudioSource>()!.IsPlaying);
        }

        // Measured from the moment sound first arrives, whatever the server's start-up delay.
        var recording = recorder.Stop();
        int onset = FirstSound(recording);
        Assert.True(onset >= 0, "the recording is silent: nothing reached the device");
        double muted = onset / (double)Rate + playedFor;
        Assert.True(recording.Length / (double)Rate > muted + 1.6, $"only {recording.Length / (float)Rate:0.00} s were recorded");
        float playingLevel = LoopTools.Rms(Window(recording, onset / (double)Rate + 0.3, muted - 0.3));
        float mutedLevel = LoopTools.Rms(Window(recording, muted + 0.6, muted + 1.6));
        Assert.True(playingLevel > 0.02f, $"the music is too quiet on the device (level {playingLevel:0.0000})");
        Assert.True(mutedLevel < 0.001f, $"the recording is not silent after muting (level {mutedLevel:0.0000})");
    }

    /// <summary>Index of the first 10 ms that is clearly not silence, or −1.</summary>
    private static int FirstSound(float[] recording)
    {
        const int block = Rate / 100;
        for (int at = 0; at + block <= recording.Length; at += block)
        {
            if (LoopTools.Rms(recording.AsSpan(at, block)) > 0.01f) return at;
        }
        return -1;
    }

    [Fact]
    public void Without_a_sound_device_the_game_says_so_once_and_plays_on_silently()
    {
        var lines = new List<string>();
        Action<LogLevel, string> listen = (_, line) => lines.Add(line);
        Log.AddListener(listen);
        try
        {
            using var nowhere = SoundServer.PointNowhere();
            using var runtime = new Runtime(new HeadlessHost());
            var audio = runtime.AddSystem(AudioSystem.ForWindow());
            Assert.False(audio.HasOutput);
            Assert.Single(lines, line => line.Contains("sound device", StringComparison.OrdinalIgnoreCase));

            runtime.Scenes.Register("Sound", static () => { });
            runtime.Scenes.LoadNow("Sound");
            var source = new SceneObject("Coin").AddComponent<AudioSource>();
            source.Clip = SoundCatalogue.Get("Coin"); // 0.4 s
            source.Play();
            for (int i = 0; i < 23; i++) runtime.RunFrame();
            Assert.True(source.IsPlaying);
            for (int i = 0; i < 2; i++) runtime.RunFrame();
            Assert.False(source.IsPlaying);
        }
        finally
        {
            Log.RemoveListener(listen);
        }
    }

    private static void RunFor(Runtime runtime, Stopwatch clock, double until)
    {
        while (clock.Elapsed.TotalSeconds < until)
        {
            runtime.RunFrame();
            Thread.Sleep(15);
        }
    }

    private static ReadOnlySpan<float> Window(float[] recording, double from, double to)
    {
        int start = Math.Clamp((int)(from * Rate), 0, recording.Length);
        int end = Math.Clamp((int)(to * Rate), start, recording.Length);
        return recording.AsSpan(start, end - start);
    }
}

/// <summary>A private PulseAudio server with one null sink, started in a temporary folder and stopped afterwards.</summary>
internal sealed class SoundServer : IDisposable
{
    private readonly string _folder;

    private SoundServer(string folder) => _folder = folder;

    /// <summary>How long the server and the recorder get to come up: generous, for a busy machine.</summary>
    internal static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);

    public static bool ProgramsInstalled => OnPath("pulseaudio") && OnPath("parec");

    private string Socket => Path.Combine(_folder, "pulse", "native");

    public static SoundServer Start()
    {
        var folder = Directory.CreateTempSubdirectory("kickstand-sound-").FullName;
        var server = new SoundServer(folder);
        Run("pulseaudio", "--daemonize=yes --exit-idle-time=-1 -n --load=module-null-sink --load=module-native-protocol-unix", server.Environment());
        if (!SpinWait.SpinUntil(() => File.Exists(server.Socket), SoundServer.StartLimit))
            throw new InvalidOperationException("pulseaudio did not open its socket within 2 minutes");
        // The sound library inside this process finds the server through the native environment.
        if (setenv("PULSE_SERVER", "unix:" + server.Socket, 1) != 0) throw new InvalidOperationException("cannot point this process at the sound server");
        return server;
    }

    public Recorder Record() => new(Environment());

    /// <summary>Makes this process find neither a sound server nor a sound card, as on a machine without sound.</summary>
    public static IDisposable PointNowhere()
    {
        setenv("PULSE_SERVER", "unix:/nonexistent/kickstand-sound", 1);
        setenv("ALSA_CONFIG_PATH", "/dev/null", 1);
        return new Undo(() =>
        {
            unsetenv("PULSE_SERVER");
            unsetenv("ALSA_CONFIG_PATH");
        });
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    private Dictionary<string, string> Environment() => new()
    {
        ["XDG_RUNTIME_DIR"] = _folder,
        ["HOME"] = _folder,
        ["PULSE_SERVER"] = "unix:" + Socket,
    };

    public void Dispose()
    {
        unsetenv("PULSE_SERVER");
        try
        {
            Run("pulseaudio", "--kill", Environment());
            // The server still tidies its folder as it goes: the folder is removed once it has gone.
            SpinWait.SpinUntil(() => !Running(), StartLimit);
        }
        finally { Directory.Delete(_folder, recursive: true); }
    }

    private bool Running()
    {
        using var check = Launch("pulseaudio", "--check", Environment(), captureOutput: false);
        return !check.WaitForExit(10_000) || check.ExitCode == 0;
    }

    internal static Process Launch(string program, string arguments, Dictionary<string, string> environment, bool captureOutput)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = captureOutput, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (key, value) in environment) info.Environment[key] = value;
        return Process.Start(info) ?? throw new InvalidOperationException($"cannot start {program}");
    }

    private static void Run(string program, string arguments, Dictionary<string, string> environment)
    {
        using var process = Launch(program, arguments, environment, captureOutput: false);
        if (!process.WaitForExit(10_000)) throw new InvalidOperationException($"{program} {arguments} did not finish");
    }

    private static bool OnPath(string program)
        => (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int unsetenv(string name);
}

/// <summary>Records the null sink's monitor as mono 16-bit samples until stopped.</summary>
internal sealed class Recorder : IDisposable
{
    private readonly Process _process;
    private readonly MemoryStream _bytes = new();
    private readonly Task _reading;

    public Recorder(Dictionary<string, string> environment)
    {
        _process = SoundServer.Launch("parec", $"--device=null.monitor --rate={SoundDeviceTests.Rate} --channels=1 --format=s16le --raw --latency-msec=20", environment, captureOutput: true);
        _reading = Task.Run(Read);
        // The server takes a moment before the monitor's samples flow; start only once they do.
        if (!SpinWait.SpinUntil(() => Received > 0, SoundServer.StartLimit))
            throw new InvalidOperationException("the sound server's monitor gave no samples within 2 minutes");
        _flowing.Start();
    }

    /// <summary>The monitor gives samples in real time from the moment they first flow.</summary>
    private readonly Stopwatch _flowing = new();

    private long Received
    {
        get { lock (_bytes) return _bytes.Length; }
    }

    private void Read()
    {
        var stream = _process.StandardOutput.BaseStream;
        var chunk = new byte[8192];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            lock (_bytes) _bytes.Write(chunk, 0, read);
        }
    }

    public float[] Stop()
    {
        // Everything played so far is in the recording once it holds as many samples as time has passed (less the
        // recorder's 20 ms of latency); a busy machine may deliver them late.
        long wanted = (long)((_flowing.Elapsed.TotalSeconds - 0.05) * SoundDeviceTests.Rate) * sizeof(short);
        if (!SpinWait.SpinUntil(() => Received >= wanted, SoundServer.StartLimit))
            throw new InvalidOperationException($"the recording did not catch up with the clock within 2 minutes ({Received} of {wanted} bytes)");
        _process.Kill();
        _process.WaitForExit();
        _reading.Wait(5000);
        byte[] raw;
        lock (_bytes) raw = _bytes.ToArray();
        var samples = new float[raw.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(raw, i * 2) / 32768f;
        return samples;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}
