using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>
/// Makes a course from a seed and a difficulty from 0 to 1: more features the harder it is, more of them asking
/// for a skill (a brake pad, a tall kicker to land leaning forward, a drop to lean back off), and tighter pads. The
/// skills come one at a time with a throttle feature between them, and the ground is kept within a band by climbs.
/// </summary>
internal static class Generator
{
    private enum Kind { Throttle, Brake, LeanForward, LeanBack }

    public static CourseDraft Generate(string name, CourseArea area, int seed, float difficulty)
    {
        var random = new Random(seed);
        float R(float a, float b) => a + (b - a) * (float)random.NextDouble();
        int I(int from, int to) => random.Next(from, to + 1);
        float d = Math.Clamp(difficulty, 0f, 1f);

        int brakes = 2 + (int)MathF.Round(1.5f * d + R(-0.4f, 0.4f));
        int forwards = 2 + (int)MathF.Round(d + R(-0.4f, 0.4f));
        int backs = area == CourseArea.Jungle || random.NextDouble() < 0.3 ? 1 : 0;
        int throttles = 3 + (int)MathF.Round(2f * d);
        var plan = Enumerable.Repeat(Kind.Brake, brakes).Concat(Enumerable.Repeat(Kind.LeanForward, forwards))
            .Concat(Enumerable.Repeat(Kind.LeanBack, backs)).OrderBy(_ => random.Next()).ToList();
        // A throttle feature between skills where there are enough; the rest at random places.
        var order = new List<Kind> { Kind.Throttle };
        foreach (var skill in plan)
        {
            order.Add(skill);
            if (throttles-- > 0) order.Add(Kind.Throttle);
        }

        const float start = 20f;
        var c = new CourseDraft(name, area, start).Cruise(20f);
        float hardest = 0.3f + 0.5f * d;
        foreach (var kind in order)
        {
            switch (kind)
            {
                case Kind.Brake:
                    if (c.Height < start - 2f) c.Climb(R(6f, 9f), R(28f, 38f));
                    var fitting = Enumerable.Range(0, Features.BrakeVariants).Where(v => Features.BrakeHardness(v) <= hardest && Features.BrakeHardness(v) >= hardest - 0.7f).ToList();
                    c.BrakeDrop(fitting[random.Next(fitting.Count)]);
                    break;
                case Kind.LeanForward:
                    if (c.Height > start + 10f) c.Climb(-R(5f, 8f), R(25f, 35f));
                    c.TallKicker(R(2.6f, 3.2f), R(12f, 16f), R(-1f, 1f));
                    break;
                case Kind.LeanBack:
                    if (c.Height < start) c.Climb(R(5f, 7f), R(25f, 32f));
                    c.LeanBackDrop(R(3f, 4.5f), R(9f, 11f), R(1.8f, 2.6f));
                    break;
                default:
                    Throttle(c, random, R, I);
                    break;
            }
        }
        return c;
    }

    private static void Throttle(CourseDraft c, Random random, Func<float, float, float> R, Func<int, int, int> I)
    {
        string[] kinds = ["crate", "barrel", "cone", "tyres", "barrier"];
        switch (random.Next(6))
        {
            case 0: c.Rollers(I(3, 5), R(0.35f, 0.55f)); break;
            case 1: c.Hill(R(2f, 4f), R(20f, 30f)); break;
            case 2: c.Hop(R(0.8f, 2f), R(6f, 14f)); break;
            case 3: c.StepUp(R(1.2f, 2.4f), R(5f, 10f), R(0.5f, 1.2f)); break;
            default:
                int count = I(1, 3);
                var obstacles = new List<(string, float)>();
                float after = R(3f, 5f);
                for (int i = 0; i < count; i++, after += R(1.2f, 4f)) obstacles.Add((kinds[random.Next(kinds.Length)], after));
                c.ObstacleHop(1.5f, obstacles);
                break;
        }
    }
}
