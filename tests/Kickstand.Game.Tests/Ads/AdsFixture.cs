using Kickstand.Engine;
using Kickstand.Game.Ads;

namespace Kickstand.Game.Tests.Ads;

/// <summary>A fresh headless engine with a memory store, fixed build settings and a fixed network state.</summary>
public abstract class AdsFixture : IDisposable
{
    private readonly List<string> _warnings = new();
    private readonly Action<LogLevel, string> _listener;

    protected AdsFixture(IReadOnlyDictionary<string, string>? buildSettings = null)
    {
        StoredSettings.Store = new MemorySettingsStore();
        GameRandom.Seed(1234);
        App.Build = new BuildSettings(buildSettings);
        Network = new FixedNetworkStatus(NetworkReachability.ReachableViaLocalAreaNetwork);
        App.Network = Network;
        Get_Data_From_Server.inst_random_no = 0;
        Get_Data_From_Server.inst_counter = 0;
        Get_Data_From_Server.native_random_no = 0;
        Get_Data_From_Server.native_counter = 0;
        _listener = (level, line) => { if (level >= LogLevel.Warning) lock (_warnings) _warnings.Add(line); };
        Log.AddListener(_listener);
        Runtime = new Runtime(new HeadlessHost());
        Runtime.Scenes.Register("Empty", static () => { });
        Runtime.Scenes.LoadNow("Empty");
    }

    protected Runtime Runtime { get; }
    protected FixedNetworkStatus Network { get; }

    /// <summary>Warnings and errors logged so far.</summary>
    protected IReadOnlyList<string> Warnings
    {
        get { lock (_warnings) return _warnings.ToArray(); }
    }

    protected void Frames(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.RunFrame();
    }

    /// <summary>Runs frames until the condition holds, giving the network real time between frames.</summary>
    protected void FramesUntil(Func<bool> condition, string what, double seconds = 15)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"{what} did not happen within {seconds} s");
            Frames();
            Thread.Sleep(2);
        }
    }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        Log.RemoveListener(_listener);
        App.Build = new BuildSettings();
        App.Network = new SystemNetworkStatus();
    }
}
