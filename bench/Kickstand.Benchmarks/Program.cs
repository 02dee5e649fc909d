using Kickstand.Benchmarks;
using Kickstand.Game;

GameIdentity.HandToEngine();

// Not a benchmark: writes the stretched course the frame-times script rides.
if (args is ["longcourse", var source, var target, var times]) return LongCourse.Write(source, target, int.Parse(times));

// Each benchmark is a class with a static Run(); pick them by name on the command line, or run all.
var benchmarks = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["frameloop"] = FrameLoopBenchmark.Run,
    ["settings"] = SettingsBenchmark.Run,
    ["crosspromo"] = CrossPromoBenchmark.Run,
    ["render"] = RenderBenchmark.Run,
    ["interface"] = InterfaceBenchmark.Run,
    ["audio"] = AudioBenchmark.Run,
    ["inputanimation"] = InputAnimationBenchmark.Run,
    ["framework"] = FrameworkBenchmark.Run,
    ["levelflow"] = LevelFlowBenchmark.Run,
    ["physics"] = PhysicsBenchmark.Run,
    ["airport"] = AirportRideBenchmark.Run,
    ["riding"] = RidingBenchmark.Run,
    ["courselimits"] = CourseLimitsBenchmark.Run,
    ["menus"] = MenusBenchmark.Run,
    ["windowride"] = WindowRideBenchmark.Run,
    ["replay"] = ReplayBenchmark.Run,
};

var chosen = args.Length == 0 ? benchmarks.Keys.ToArray() : args;
foreach (var name in chosen)
{
    if (!benchmarks.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", benchmarks.Keys)}");
        return 2;
    }
    Console.WriteLine($"== {name}");
    run();
}
return 0;
