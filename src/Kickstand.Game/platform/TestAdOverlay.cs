using Kickstand.Engine;

namespace Kickstand.Game.Platform;

public enum FullScreenAd { None, Interstitial, RewardedVideo }

/// <summary>
/// What the test networks have on screen: at most one full-screen ad (an interstitial with a close button, or a
/// rewarded video counting down in real time that the player may close early) and a banner strip. The game
/// draws them itself, clearly marked as test ads; no third-party ad is ever shown.
/// </summary>
public sealed class TestAdOverlay : Behaviour
{
    public const float DefaultVideoSeconds = 6f;

    private Action? _interstitialClosed;
    private Action<bool>? _videoClosed;

    public FullScreenAd Showing { get; private set; }

    /// <summary>The network of the full-screen ad on screen.</summary>
    public string FullScreenNetwork { get; private set; } = "";

    /// <summary>Seconds of the rewarded video still to watch.</summary>
    public float VideoSecondsLeft { get; private set; }

    /// <summary>The network whose banner is on screen; null when none is.</summary>
    public string? BannerNetwork { get; private set; }

    public BannerPosition BannerPosition { get; private set; }

    /// <summary>Bumped whenever what is on screen changes, so a view redraws only then.</summary>
    public int Revision { get; private set; }

    /// <summary>The frame the full-screen ad on screen opened in.</summary>
    public int ShownInFrame { get; private set; } = -1;

    public float VideoSeconds { get; set; } = App.Build.GetFloat("ads_video_seconds", DefaultVideoSeconds);

    internal void ShowInterstitial(string network, Action closed)
    {
        Showing = FullScreenAd.Interstitial;
        FullScreenNetwork = network;
        _interstitialClosed = closed;
        ShownInFrame = Time.FrameCount;
        Revision++;
    }

    /// <summary>The close button of the test interstitial.</summary>
    public void CloseInterstitial()
    {
        if (Showing != FullScreenAd.Interstitial) return;
        var closed = _interstitialClosed;
        Clear();
        closed?.Invoke();
    }

    internal void ShowVideo(string network, Action<bool> closed)
    {
        Showing = FullScreenAd.RewardedVideo;
        FullScreenNetwork = network;
        VideoSecondsLeft = Math.Max(0.1f, VideoSeconds);
        _videoClosed = closed;
        ShownInFrame = Time.FrameCount;
        Revision++;
    }

    /// <summary>The close button of the rewarded video: before the end the reward is lost.</summary>
    public void CloseVideo() => EndVideo(completed: false);

    internal void ShowBanner(string network, BannerPosition position)
    {
        BannerNetwork = network;
        BannerPosition = position;
        Revision++;
    }

    internal void HideBanner()
    {
        if (BannerNetwork is null) return;
        BannerNetwork = null;
        Revision++;
    }

    protected override void Update()
    {
        if (Showing != FullScreenAd.RewardedVideo) return;
        // Real time: the video plays on while the game is paused.
        VideoSecondsLeft = Math.Max(0f, VideoSecondsLeft - Time.UnscaledDeltaTime);
        if (VideoSecondsLeft <= 0f) EndVideo(completed: true);
    }

    private void EndVideo(bool completed)
    {
        if (Showing != FullScreenAd.RewardedVideo) return;
        var closed = _videoClosed;
        Clear();
        closed?.Invoke(completed);
    }

    private void Clear()
    {
        Showing = FullScreenAd.None;
        FullScreenNetwork = "";
        VideoSecondsLeft = 0f;
        _interstitialClosed = null;
        _videoClosed = null;
        Revision++;
    }
}
