// The engine has one current runtime per process; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Kickstand.Samples.Tests
{
    internal static class TestHost
    {
        // As the launcher does before a run: the game's fonts and name go to the engine.
        [System.Runtime.CompilerServices.ModuleInitializer]
        internal static void HandTheGameToTheEngine() => Kickstand.Game.GameIdentity.HandToEngine();
    }
}
