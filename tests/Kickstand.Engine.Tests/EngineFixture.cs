using Kickstand.Engine;

namespace Kickstand.Engine.Tests;

/// <summary>A fresh headless engine per test, with an empty scene loaded and a memory store.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        StoredSettings.Store = new MemorySettingsStore();
        GameRandom.Seed(1234);
        Runtime = new Runtime(new HeadlessHost());
        Runtime.Scenes.Register("Empty", static () => { });
        Runtime.Scenes.LoadNow("Empty");
    }

    protected Runtime Runtime { get; }

    /// <summary>Runs <paramref name="frames"/> whole frames of 1/60 s.</summary>
    protected void Frames(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.RunFrame();
    }

    public virtual void Dispose() => Runtime.Dispose();
}
