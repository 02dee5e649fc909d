using System.Numerics;
using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>
/// The moving parts a course carries besides its ground: the airport's vehicles and turning, blinking and floating
/// decoration, power pick-ups, and the cargo yard's soldiers with their air strike and ball launchers. None of them
/// shifts the ground or stands in the way, so a course rides as it was chosen.
/// </summary>
internal static class MovingParts
{
    /// <summary>A tug or truck doing its rounds behind the track, a car that sets off as the rider comes, and the field's moving decoration.</summary>
    public static void Airport(CourseDraft c, Random random)
    {
        float length = c.X;
        float R(float a, float b) => a + (b - a) * (float)random.NextDouble();
        float lap = R(0.3f, 0.5f) * length;
        c.Traffic.Add(new TrafficRoute(random.Next(2) == 0 ? "tug" : "truck", [new Vector2(5f, 12f), new Vector2(lap, 12f), new Vector2(lap + 40f, 17f)], R(6f, 8f), TrafficMode.Loop, 0f));
        float cue = R(0.45f, 0.65f) * length;
        c.Traffic.Add(new TrafficRoute("car", [new Vector2(cue + 10f, 9f), new Vector2(MathF.Min(cue + 130f, length - 5f), 9f)], R(10f, 12f), TrafficMode.Cued, cue));
        c.Props.Add(new PlacedThing("radar", R(0.25f, 0.45f) * length, Z: R(45f, 52f)));
        c.Props.Add(new PlacedThing("beacon", R(40f, 70f), Z: 7f));
        c.Props.Add(new PlacedThing("beacon", R(0.55f, 0.75f) * length, Z: 7f));
        c.Props.Add(new PlacedThing("lookout", 12f, Z: 5.5f));
        c.Props.Add(new PlacedThing("balloon", R(0.4f, 0.6f) * length, Z: R(60f, 70f)));
    }

    /// <summary>A power pick-up on level ground a little past a checkpoint place; a random kind unless one is given.</summary>
    public static void Power(CourseDraft c, Random random, string? kind = null)
    {
        var places = c.CheckpointPlaces.Where(x => x > 40f).ToList();
        if (places.Count == 0) return;
        c.Powers.Add(new PlacedThing(kind ?? (random.Next(2) == 0 ? "sword" : "freeze"), places[random.Next(places.Count)] + 8f));
    }

    /// <summary>Soldiers along a stretch behind the track, the air strike the rider calls in as he reaches it, and two ball launchers.</summary>
    public static void Fight(CourseDraft c, float from)
    {
        var soldiers = Enumerable.Range(0, 10).Select(i => new PlacedThing("soldier", from + 20f + i * 5.5f, Z: 7f + (i * 37 % 8))).ToArray();
        c.Combat = new CourseCombat
        {
            Enemies = soldiers,
            AirStrike = from,
            Throwers = [new PlacedThing("rider", from - 35f, Z: 14f), new PlacedThing("key", from + 36f, Z: 19f)],
        };
    }
}
