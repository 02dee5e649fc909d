using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests;

/// <summary>
/// A fresh headless engine per test, with every system a run has, an empty scene, a memory store and every
/// static of the game as at program start.
/// </summary>
public abstract class GameFixture : IDisposable
{
    protected GameFixture()
    {
        StoredSettings.Store = new MemorySettingsStore();
        GameRandom.Seed(1234);
        GameReset.ToProgramStart();
        Runtime = EngineSetup.Create(headless: true);
        Runtime.Scenes.Register("Empty", static () => { });
        Runtime.Scenes.LoadNow("Empty");
    }

    protected Runtime Runtime { get; }

    /// <summary>Runs <paramref name="frames"/> whole frames of 1/60 s.</summary>
    protected void Frames(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.RunFrame();
    }

    /// <summary>Runs the frames that make up <paramref name="seconds"/> of real time.</summary>
    protected void Seconds(float seconds) => Frames((int)MathF.Round(seconds * 60f));

    public virtual void Dispose()
    {
        Runtime.Dispose();
        GameReset.ToProgramStart();
    }
}
