using Kickstand.Engine;
using Kickstand.Game.Ads;

namespace Kickstand.Game.Tests.Ads;

/// <summary>The game fixture with fixed build settings (no downloads unless given addresses), a fixed network state, fresh cross-promotion counters and the warnings logged.</summary>
public abstract class AdsFixture : GameFixture
{
    private readonly List<string> _warnings = new();
    private readonly Action<LogLevel, string> _listener;

    /// <summary>Cross-promotion addresses that lead nowhere, so a promo server running on this machine stays out of the tests.</summary>
    protected static readonly IReadOnlyDictionary<string, string> NoDownloads = new Dictionary<string, string>
    {
        [CrossPromoSettings.LocalServerKey] = "off",
        [CrossPromoSettings.GlobalServerKey] = "off",
        [CrossPromoSettings.GeolocationKey] = "off",
    };

    protected AdsFixture(IReadOnlyDictionary<string, string>? buildSettings = null)
    {
        App.Build = new BuildSettings(buildSettings ?? NoDownloads);
        Network = new FixedNetworkStatus(NetworkReachability.ReachableViaLocalAreaNetwork);
        App.Network = Network;
        _listener = (level, line) => { if (level >= LogLevel.Warning) lock (_warnings) _warnings.Add(line); };
        Log.AddListener(_listener);
    }

    protected FixedNetworkStatus Network { get; }

    /// <summary>Warnings and errors logged so far.</summary>
    protected IReadOnlyList<string> Warnings
    {
        get { lock (_warnings) return _warnings.ToArray(); }
    }

    /// <summary>Runs frames until the condition holds, giving the network real time between frames.</summary>
    protected void FramesUntil(Func<bool> condition, string what, double seconds = 120)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"{what} did not happen within {seconds} s");
            Frames();
            Thread.Sleep(2);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Log.RemoveListener(_listener);
        App.Build = new BuildSettings();
        App.Network = new SystemNetworkStatus();
    }
}
