// The engine has one current runtime per process; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Kickstand.Engine.Tests
{
    internal static class TestHost
    {
        // As an application would at start-up: the shipped fonts the test project copies beside the tests.
        [System.Runtime.CompilerServices.ModuleInitializer]
        internal static void UseTheCopiedFonts() => FontLibrary.Folder = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
    }
}
