/*
 * Turns a complete CourseDraft into course text that CourseParser can read. Write first lengthens
 * the draft by its run-out, because the finish and the checkpoints are measured from the final
 * length, and then appends the sections in a fixed order, with small formatters for ground pieces,
 * hazards, traffic and placed things. Lengths, positions and other fractional numbers pass through
 * N, so the text holds hundredths at most. The call changes the draft, so every feature must be
 * laid beforehand and a draft written only once.
 */
using System.Globalization;
using System.Text;
using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>Finishes a draft — run-out, start, checkpoints, finish, decoration — and writes it as a course file, one thing a line.</summary>
internal static class CourseWriter
{
    /// <summary>
    /// Checkpoints measures from here too: it refuses places up to 30 m past the start, which is 36
    /// m into the course.
    /// </summary>
    private const float Start = 6f;
    private const float RunOut = 45f;

    /// <summary>About this many metres of course between two checkpoints.</summary>
    public const float CheckpointSpacing = 170f;

    public static string Write(CourseDraft draft, float parTime, string comment, string? intro = null, IEnumerable<PlacedThing>? decorations = null)
    {
        var c = draft;
        // Flat also records a checkpoint place 3 m into the run-out, but that is 8 m past the
        // limit of finish - 30, so Checkpoints drops it.
        c.Flat(RunOut);
        // Features ending at 300 m give a course of 345 m with its finish at 325 m, which leaves
        // 20 m of level ground to stop on.
        float finish = c.X - 20f;
        var checkpoints = Checkpoints(c, finish);
        var things = c.Signs.Concat(decorations ?? []).ToList();

        var s = new StringBuilder();
        s.Append("{\n");
        s.Append("  // ").Append(comment).Append('\n');
        s.Append("  \"name\": \"").Append(c.Name).Append("\",\n");
        s.Append("  \"par_time\": ").Append(N(parTime)).Append(",\n");
        if (intro is not null) s.Append("  \"intro\": \"").Append(intro).Append("\",\n");
        s.Append("  \"ground\": {\n    \"start_height\": ").Append(N(c.StartHeight)).Append(",\n    \"depth\": 8,\n    \"pieces\": [\n");
        s.AppendJoin(",\n", c.Pieces.Select(p => "      " + Piece(p)));
        s.Append("\n    ]\n  },\n");
        s.Append("  \"start\": ").Append(N(Start)).Append(",\n");
        s.Append("  \"checkpoints\": [").AppendJoin(", ", checkpoints.Select(N)).Append("],\n");
        s.Append("  \"finish\": ").Append(N(finish)).Append(",\n");
        s.Append("  \"obstacles\": [\n").AppendJoin(",\n", c.Obstacles.Select(o => $"    {{ \"kind\": \"{o.Kind}\", \"at\": {N(o.At)}{(o.Y is float y ? $", \"y\": {N(y)}" : "")} }}")).Append("\n  ],\n");
        // From here to the throwers a section is left out when it has nothing in it. The
        // decorations are written even when empty and come last, so each section before them can
        // end in a comma.
        if (c.Hazards.Count > 0)
            s.Append("  \"hazards\": [\n").AppendJoin(",\n", c.Hazards.Select(Hazard)).Append("\n  ],\n");
        if (c.Traffic.Count > 0)
            s.Append("  \"traffic\": [\n").AppendJoin(",\n", c.Traffic.Select(Traffic)).Append("\n  ],\n");
        if (c.Props.Count > 0)
            s.Append("  \"props\": [\n").AppendJoin(",\n", c.Props.Select(Decoration)).Append("\n  ],\n");
        if (c.Powers.Count > 0)
            s.Append("  \"powers\": [\n").AppendJoin(",\n", c.Powers.Select(p => $"    {{ \"kind\": \"{p.Kind}\", \"at\": {N(p.At)} }}")).Append("\n  ],\n");
        if (c.Combat.Enemies.Count > 0)
            s.Append("  \"enemies\": [\n").AppendJoin(",\n", c.Combat.Enemies.Select(e => $"    {{ \"at\": {N(e.At)}, \"z\": {N(e.Z)} }}")).Append("\n  ],\n");
        if (c.Combat.AirStrike is float strike) s.Append("  \"air_strike\": ").Append(N(strike)).Append(",\n");
        if (c.Combat.Throwers.Count > 0)
            s.Append("  \"throwers\": [\n").AppendJoin(",\n", c.Combat.Throwers.Select(t => $"    {{ \"kind\": \"{t.Kind}\", \"at\": {N(t.At)}, \"z\": {N(t.Z)} }}")).Append("\n  ],\n");
        s.Append("  \"decorations\": [\n").AppendJoin(",\n", things.Select(Decoration)).Append("\n  ]\n}\n");
        return s.ToString();
    }

    /// <summary>One checkpoint per <see cref="CheckpointSpacing"/> metres, at least two, each at the run-up nearest its share of the course.</summary>
    private static List<float> Checkpoints(CourseDraft c, float finish)
    {
        // A finish at 850 m is five spacings, which four checkpoints divide, wanted at 170, 340,
        // 510 and 680 m.
        int count = Math.Max(2, (int)MathF.Round(finish / CheckpointSpacing) - 1);
        var places = c.CheckpointPlaces.Where(x => x > Start + 30f && x < finish - 30f).ToList();
        var chosen = new List<float>();
        // Without the count test MinBy would throw on an empty list; with no usable place the
        // course gets no checkpoints.
        for (int i = 1; i <= count && places.Count > 0; i++)
        {
            float want = finish * i / (count + 1);
            float best = places.MinBy(x => MathF.Abs(x - want));
            // Two shares can have the same nearest place, which is kept once, so the result may
            // hold fewer than count.
            if (!chosen.Contains(best)) chosen.Add(best);
        }
        chosen.Sort();
        return chosen;
    }

    /// <summary>
    /// Bumps carry no rise because they leave the height of the ground unchanged; the last arm
    /// writes gaps.
    /// </summary>
    private static string Piece(GroundPiece p) => p.Kind switch
    {
        GroundPieceKind.Flat => $"{{ \"flat\": {N(p.Length)} }}",
        GroundPieceKind.Slope => $"{{ \"slope\": {N(p.Length)}, \"rise\": {N(p.Rise)} }}",
        GroundPieceKind.Ramp => $"{{ \"ramp\": {N(p.Length)}, \"rise\": {N(p.Rise)} }}",
        GroundPieceKind.Bumps => $"{{ \"bumps\": {N(p.Length)}, \"count\": {p.Count}, \"height\": {N(p.Height)} }}",
        _ => $"{{ \"gap\": {N(p.Length)}, \"rise\": {N(p.Rise)} }}",
    };

    private static string Hazard(MovingHazard h)
    {
        var s = new StringBuilder($"    {{ \"kind\": \"{h.Kind}\", \"at\": {N(h.At)}");
        if (h.Y is float y) s.Append($", \"y\": {N(y)}");
        s.Append($", \"move\": \"{h.Move.ToString().ToLowerInvariant()}\", \"size\": {N(h.Size)}");
        // Spin is written without a period, and the rope only for a swing.
        if (h.Move != HazardMove.Spin) s.Append($", \"period\": {N(h.Period)}");
        if (h.Move == HazardMove.Swing) s.Append($", \"rope\": {N(h.Rope)}");
        return s.Append(" }").ToString();
    }

    private static string Traffic(TrafficRoute t)
    {
        var s = new StringBuilder($"    {{ \"kind\": \"{t.Kind}\", \"path\": [{string.Join(", ", t.Path.Select(p => $"[{N(p.X)}, {N(p.Y)}]"))}], \"speed\": {N(t.Speed)}");
        if (t.Mode == TrafficMode.Stops) s.Append(", \"stops\": true");
        if (t.Mode == TrafficMode.Cued) s.Append($", \"cue\": {N(t.Cue)}");
        return s.Append(" }").ToString();
    }

    private static string Decoration(PlacedThing d)
    {
        var s = new StringBuilder($"    {{ \"kind\": \"{d.Kind}\", \"at\": {N(d.At)}");
        // Y is nullable, so a height of 0 is still written, while z, scale and rotation are
        // dropped at 0, 1 and 0.
        if (d.Y is float y) s.Append($", \"y\": {N(y)}");
        if (d.Z != 0f) s.Append($", \"z\": {N(d.Z)}");
        if (d.Scale != 1f) s.Append($", \"scale\": {N(d.Scale)}");
        if (d.Rotation != 0f) s.Append($", \"rotation\": {N(d.Rotation)}");
        return s.Append(" }").ToString();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a point on every machine, as a comma would
    /// break the lists: 1.256 becomes 1.26 and 20 stays 20.
    /// </summary>
    public static string N(float value) => MathF.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture);
}
