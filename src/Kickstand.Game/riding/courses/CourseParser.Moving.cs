/*
 * Reads the optional parts of a course: hazards, traffic, props, powers, soldiers, air strike,
 * throwers and intro. Parse calls WithMovingParts last, handing over the course read so far and
 * the ground's profile, and gets back a copy with these parts filled in. Each entry shape has its
 * own reader, which takes its fields through Node, and the first bad value ends the parse with a
 * CourseFormatException. OnCourse judges positions along X and Behind judges them along Z.
 */
using System.Numerics;
using System.Text.Json;

namespace Kickstand.Game.Riding;

// The moving parts of a course: hazards, traffic, moving decoration, power pick-ups, the fighting and the intro.
public static partial class CourseParser
{
    /// <summary>
    /// Same order as HazardMove, because ReadHazard casts an index in this array to the enum and
    /// looks up LargestSize with it: "pulse" is index 2, so HazardMove.Pulse with a limit of 0.9. A
    /// new move must take the same place in all three.
    /// </summary>
    private static readonly string[] Moves = { "bob", "swing", "pulse", "spin", "rock" };

    /// <summary>The largest size each move accepts: metres, degrees, a fraction, degrees per second.</summary>
    private static readonly float[] LargestSize = { 6f, 80f, 0.9f, 720f, 360f };

    private const float ShortestPeriod = 0.5f, LongestPeriod = 30f;
    private const float ShortestRope = 1f, LongestRope = 12f;
    private const float SlowestVehicle = 0.5f, FastestVehicle = 40f;

    /// <summary>Traffic and soldiers keep at least this far behind the track's back edge.</summary>
    private const float KeepOff = 0.5f;

    private static CourseDefinition WithMovingParts(CourseDefinition course, Node root, CourseProfile profile)
    {
        // The ground is centred on Z = 0, so a depth of 8 puts its back edge at 4 and its front
        // edge at -4.
        float back = course.Ground.Depth * 0.5f;
        var props = root.OptionalField("props")?.Items() ?? new List<Node>();
        var placedProps = props.Select(n => ReadThing(n, CourseCatalog.PropKinds)).ToArray();
        for (int i = 0; i < props.Count; i++)
        {
            // Field("z") is sure to find the field here: an absent z reads as 0, and a depth of at
            // least 1 keeps the front edge at -0.5 or lower.
            if (placedProps[i].Z < -back) props[i].Field("z").Fail($"{placedProps[i].Z} stands in front of the ground, whose front edge is at {-back}");
        }
        return course with
        {
            Intro = root.OptionalField("intro") is { } intro ? OneOf(intro, CourseCatalog.IntroKinds) : null,
            Hazards = Read(root, "hazards", n => ReadHazard(n, profile)),
            Traffic = Read(root, "traffic", n => ReadTraffic(n, profile, back)),
            Props = placedProps,
            Powers = Read(root, "powers", n =>
            {
                // A power takes no z, scale or rotation, which ReadThing would let through. A
                // missing y stays null, which is not the same as a height of 0.
                n.Object().Only("kind", "at", "y");
                return new PlacedThing(OneOf(n.Field("kind"), CourseCatalog.PowerKinds), OnCourse(n.Field("at"), profile), n.OptionalField("y")?.Number());
            }),
            Combat = new CourseCombat
            {
                Enemies = Read(root, "enemies", n =>
                {
                    n.Object().Only("at", "z");
                    return new PlacedThing("soldier", OnCourse(n.Field("at"), profile), Z: Behind(n.Field("z"), back));
                }),
                AirStrike = root.OptionalField("air_strike") is { } strike ? OnCourse(strike, profile) : null,
                Throwers = Read(root, "throwers", n =>
                {
                    n.Object().Only("kind", "at", "z");
                    return new PlacedThing(OneOf(n.Field("kind"), CourseCatalog.ThrowerKinds), OnCourse(n.Field("at"), profile), Z: Behind(n.Field("z"), back));
                }),
            },
        };
    }

    /// <summary>
    /// A missing or null list gives an empty array. ToArray runs the reader at once, so errors
    /// surface here and no entry is read after Parse has disposed of the JSON document.
    /// </summary>
    private static T[] Read<T>(Node root, string name, Func<Node, T> read)
        => root.OptionalField(name)?.Items().Select(read).ToArray() ?? Array.Empty<T>();

    private static MovingHazard ReadHazard(Node node, CourseProfile profile)
    {
        node.Object();
        var moveNode = node.Field("move");
        // OneOf has already refused unknown words, so the index cannot be -1.
        int move = Array.IndexOf(Moves, OneOf(moveNode, Moves));
        var kind = (HazardMove)move;
        // Each move reads the fields it uses, so a rope on a bob or a period on a spin is caught as a slip.
        switch (kind)
        {
            case HazardMove.Swing: node.Only("kind", "at", "y", "move", "size", "period", "rope"); break;
            case HazardMove.Spin: node.Only("kind", "at", "y", "move", "size"); break;
            default: node.Only("kind", "at", "y", "move", "size", "period"); break;
        }
        float size = node.Field("size").Number(min: 0.01f);
        if (size > LargestSize[move]) node.Field("size").Fail($"{size} is more than a {Moves[move]} can take (at most {LargestSize[move]})");
        // A spin keeps period 0, and Only has refused any period written in its entry.
        float period = 0f;
        if (kind != HazardMove.Spin)
        {
            period = node.Field("period").Number(min: ShortestPeriod);
            if (period > LongestPeriod) node.Field("period").Fail($"{period} s is longer than {LongestPeriod} s");
        }
        float rope = 0f;
        if (kind == HazardMove.Swing)
        {
            rope = node.OptionalField("rope")?.Number(min: ShortestRope) ?? 4f;
            // The default of 4 is below the limit, so this fails only for a rope written in the
            // file, and Field then finds it to name it.
            if (rope > LongestRope) node.Field("rope").Fail($"{rope} m is longer than {LongestRope} m");
        }
        return new MovingHazard(OneOf(node.Field("kind"), CourseCatalog.ObstacleKinds), OnCourse(node.Field("at"), profile),
            node.OptionalField("y")?.Number(), kind, size, period, rope);
    }

    private static TrafficRoute ReadTraffic(Node node, CourseProfile profile, float back)
    {
        node.Object().Only("kind", "path", "speed", "stops", "cue");
        var pathNode = node.Field("path");
        var points = pathNode.Items();
        if (points.Count < 2) pathNode.Fail("needs at least two points [x, z]");
        var path = points.Select(p =>
        {
            var pair = p.Items();
            if (pair.Count != 2) p.Fail("must be a point [x, z]");
            float x = pair[0].Number();
            // A vehicle may drive past both ends of the ground, by LeadIn before X = 0 and by
            // RunOut after the last piece, so OnCourse would be too strict here.
            if (x < -CourseSite.LeadIn || x > profile.Length + CourseSite.RunOut) pair[0].Fail($"{x} lies off the ground, which runs from {-CourseSite.LeadIn} to {profile.Length + CourseSite.RunOut}");
            return new Vector2(x, Behind(pair[1], back));
        }).ToArray();
        float speed = node.OptionalField("speed")?.Number(min: SlowestVehicle) ?? 6f;
        if (speed > FastestVehicle) node.Field("speed").Fail($"{speed} m/s is faster than {FastestVehicle}");

        var mode = TrafficMode.Loop;
        float cue = 0f;
        // Writing false counts the same as leaving the field out, so such a vehicle may still have
        // a cue.
        if (node.OptionalField("stops") is { } stops && stops.Bool()) mode = TrafficMode.Stops;
        if (node.OptionalField("cue") is { } cueNode)
        {
            if (mode == TrafficMode.Stops) cueNode.Fail("a vehicle that stops cannot also wait for a cue");
            // The cue is an X the rider passes, not a point of the vehicle's path, so it must lie
            // on the course itself.
            cue = OnCourse(cueNode, profile);
            mode = TrafficMode.Cued;
        }
        // Has to wait until the mode is settled: a loop may have any number of points from two up,
        // while three points with a cue are refused.
        if (mode != TrafficMode.Loop && path.Length != 2) pathNode.Fail("a vehicle that stops or waits for a cue drives from one point to one other: give exactly two");
        return new TrafficRoute(OneOf(node.Field("kind"), CourseCatalog.TrafficKinds), path, speed, mode, cue);
    }

    private static string OneOf(Node node, IReadOnlyCollection<string> kinds)
    {
        var text = node.Text();
        if (!kinds.Contains(text)) node.Fail($"'{text}' is not one of {string.Join(", ", kinds)}");
        return text;
    }

    /// <summary>
    /// Tests the range only: an X over a gap passes here, where OnGround would refuse it.
    /// </summary>
    private static float OnCourse(Node node, CourseProfile profile)
    {
        float x = node.Number();
        if (x < 0f || x > profile.Length) node.Fail($"{x} lies outside the ground, which runs from 0 to {profile.Length}");
        return x;
    }

    /// <summary>
    /// With a depth of 8 the back edge is at 4, so a z of 4.5 is accepted and 4.4 is refused.
    /// </summary>
    private static float Behind(Node node, float back)
    {
        float z = node.Number();
        if (z < back + KeepOff) node.Fail($"{z} is on or next to the track, whose back edge is at {back}: stand it at {back + KeepOff} or further");
        return z;
    }

    private readonly partial struct Node
    {
        public bool Bool()
        {
            // Tested first because GetBoolean throws an InvalidOperationException on any other
            // kind of value, and that would name neither file nor field.
            if (_element.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) Fail("must be true or false");
            return _element.GetBoolean();
        }
    }
}
