using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>
/// The airport's courses carry their buildings in their files, as the first airport courses did: hangars and parked
/// airliners along the field, the tower once, floodlights along the fence, clumps of trees, windsocks and clouds.
/// The other areas make their surroundings from the course's shape when it is built.
/// </summary>
internal static class AirportDecor
{
    public static List<PlacedThing> For(string name, float length)
    {
        var random = new Random(name.Aggregate(17, (h, ch) => h * 31 + ch));
        float R(float a, float b) => a + (b - a) * (float)random.NextDouble();
        var things = new List<PlacedThing>();
        for (float x = R(-20f, 20f); x < length + 40f; x += R(90f, 130f)) things.Add(new PlacedThing("hangar", x, Z: R(30f, 40f), Scale: R(0.85f, 1.05f)));
        things.Add(new PlacedThing("tower", R(length * 0.3f, length * 0.7f), Z: R(52f, 60f)));
        for (float x = R(60f, 120f); x < length; x += R(130f, 180f)) things.Add(new PlacedThing("plane", x, Z: R(22f, 27f), Rotation: R(-8f, 8f)));
        for (float x = 25f; x < length + 60f; x += R(40f, 50f)) things.Add(new PlacedThing("lamp", x, Z: 9f));
        for (float x = R(20f, 40f); x < length + 40f; x += R(50f, 75f))
        {
            int trees = 1 + random.Next(3);
            for (int i = 0; i < trees; i++) things.Add(new PlacedThing("tree", x + i * R(2.5f, 4.5f), Z: R(12f, 17f), Scale: R(0.9f, 1.45f), Rotation: R(0f, 359f)));
        }
        things.Add(new PlacedThing("windsock", 20f, Z: 6f));
        things.Add(new PlacedThing("windsock", R(length * 0.4f, length * 0.8f), Z: 6.5f));
        for (float x = R(60f, 110f); x < length; x += R(140f, 180f)) things.Add(new PlacedThing("cloud", x, Y: R(30f, 35f), Z: R(100f, 135f), Scale: R(0.85f, 1.4f)));
        return things;
    }
}
