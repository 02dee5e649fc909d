/*
 * Turns the text of a course file into a CourseDefinition, stopping at the first fault. ParseFile
 * guards the size and reading of the file, then Parse reads the ground first, because the
 * CourseProfile made from it gives the length and heights that later position checks need. The
 * fixed parts follow, then the order of start, checkpoints and finish, and last WithMovingParts
 * adds the rest. Values pass through Node, which pairs a JSON value with its path so that a
 * failure can name its field. Nodes are views into the JsonDocument, so reading must be done
 * before Parse disposes of it.
 */
using System.Text.Json;

namespace Kickstand.Game.Riding;

/// <summary>
/// Reads a course file (JSON, comments allowed) and checks every field. Anything wrong is refused with a
/// <see cref="CourseFormatException"/> naming the file and the field, e.g. "level_3.json: ground.pieces[2].rise".
/// </summary>
public static partial class CourseParser
{
    /// <summary>
    /// The name of the field is the kind and its value is the length, as in { "ramp": 6, "rise": 2
    /// }. ReadPiece treats whatever its switch does not name as a gap, so a new kind needs its own
    /// case there.
    /// </summary>
    private static readonly string[] PieceKinds = { "flat", "slope", "ramp", "bumps", "gap" };

    /// <summary>
    /// Read and access failures come out as CourseFormatException too, the one type
    /// CourseLibrary.TryLoad catches before it falls back to another course.
    /// </summary>
    public static CourseDefinition ParseFile(string path)
    {
        string text;
        try
        {
            // The size is asked for before the text is read, so an oversized file is not loaded
            // into memory. A missing file throws here, as an IOException, and the size refusal
            // itself passes the catch filter below untouched.
            long bytes = new FileInfo(path).Length;
            if (bytes > CourseLimits.MostFileBytes)
                throw new CourseFormatException(Path.GetFileName(path), "(file)", $"is {bytes} bytes, more than the {CourseLimits.MostFileBytes} a course may take");
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new CourseFormatException(Path.GetFileName(path), "(file)", $"cannot be read: {ex.Message}");
        }
        return Parse(text, Path.GetFileName(path));
    }

    public static CourseDefinition Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            // JsonException counts lines from 0, while editors count from 1.
            throw new CourseFormatException(source, $"(line {ex.LineNumber + 1})", $"not valid JSON: {ex.Message}");
        }
        using (document)
        {
            var root = new Node(source, "", document.RootElement).Object();
            // Must also list the fields that WithMovingParts reads, or they would be refused here
            // before it runs.
            root.Only("name", "par_time", "ground", "start", "checkpoints", "finish", "obstacles", "decorations", "intro",
                "hazards", "traffic", "props", "powers", "enemies", "air_strike", "throwers");
            var ground = ReadGround(root.Field("ground").Object());
            var profile = new CourseProfile(ground);

            float start = root.Field("start").Number();
            // The nodes are kept beside their values so that the order check below can name the
            // entry at fault, such as checkpoints[1].
            var checkpointNodes = root.Field("checkpoints").Items();
            var checkpoints = checkpointNodes.Select(n => n.Number()).ToArray();
            float finish = root.Field("finish").Number();
            var decorationNodes = root.OptionalField("decorations")?.Items() ?? new List<Node>();

            var course = new CourseDefinition
            {
                Name = root.Field("name").Text(),
                Source = source,
                ParTime = root.Field("par_time").Number(min: 1f),
                Ground = ground,
                Start = start,
                Checkpoints = checkpoints,
                Finish = finish,
                Obstacles = root.OptionalField("obstacles")?.Items().Select(n => ReadThing(n, CourseCatalog.ObstacleKinds)).ToArray() ?? Array.Empty<PlacedThing>(),
                Decorations = decorationNodes.Select(n => ReadThing(n, CourseCatalog.DecorationKinds)).ToArray(),
            };

            // Walks start, checkpoints and finish in riding order, each strictly beyond the one
            // before. Start 5, checkpoints 60 and 120 and finish 185 pass; a second checkpoint at
            // 60 would be refused, since equal is not beyond.
            OnGround(root.Field("start"), start, profile);
            float previous = start;
            for (int i = 0; i < checkpoints.Length; i++)
            {
                OnGround(checkpointNodes[i], checkpoints[i], profile);
                if (checkpoints[i] <= previous) checkpointNodes[i].Fail($"must lie beyond {previous} (the start and checkpoints run in riding order)");
                previous = checkpoints[i];
            }
            OnGround(root.Field("finish"), finish, profile);
            if (finish <= previous) root.Field("finish").Fail($"must lie beyond {previous}");
            // Nothing but air lies in front of the ground: only clouds may float there.
            for (int i = 0; i < decorationNodes.Count; i++)
            {
                // Decorations were read from these nodes in order, so index i is the same entry in
                // both. With a depth of 8, a tree at z -4 passes and one at -5 is refused.
                var thing = course.Decorations[i];
                if (thing.Kind != "cloud" && thing.Z < -ground.Depth * 0.5f)
                    decorationNodes[i].Field("z").Fail($"{thing.Z} stands in front of the ground, whose front edge is at {-ground.Depth * 0.5f}");
            }
            return WithMovingParts(course, root, profile);
        }
    }

    /// <summary>
    /// Reads the pieces in order while keeping the running length and height, so the error names
    /// the very piece that takes the ground past a limit.
    /// </summary>
    private static GroundDefinition ReadGround(Node ground)
    {
        ground.Only("start_height", "depth", "pieces");
        var pieces = ground.Field("pieces").Items();
        if (pieces.Count == 0) ground.Field("pieces").Fail("needs at least one piece");
        var read = new List<GroundPiece>();
        float startHeight = ground.OptionalField("start_height")?.Number() ?? 0f;
        if (Math.Abs(startHeight) > CourseLimits.HighestGround) ground.Field("start_height").Fail($"{startHeight} m lies beyond ±{CourseLimits.HighestGround} m");
        // Summed as doubles so that rounding does not build up over as many as 300 pieces.
        double length = 0, height = startHeight;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = ReadPiece(pieces[i].Object());
            // Start and end need solid ground, and a course made of a single gap is caught by the
            // same test.
            if (piece.Kind == GroundPieceKind.Gap && (i == 0 || i == pieces.Count - 1)) pieces[i].Fail("a course cannot begin or end with a gap");
            length += piece.Length;
            // Rise is 0 for flat and bumps pieces, so only slopes, ramps and gaps move the running
            // height. Humps are held to their own limit below.
            height += piece.Rise;
            if (length > CourseLimits.LongestGround) pieces[i].Fail($"takes the ground to {length} m, longer than the {CourseLimits.LongestGround} m a course may run");
            if (Math.Abs(height) > CourseLimits.HighestGround) pieces[i].Fail($"takes the ground to {height} m high, beyond ±{CourseLimits.HighestGround} m");
            if (piece.Height > CourseLimits.TallestBump) pieces[i].Field("height").Fail($"{piece.Height} m is taller than the {CourseLimits.TallestBump} m a hump may stand");
            // At 1 hump per metre, 10 humps over 10 m pass and 11 are refused. Count and Height
            // are 0 for other kinds, so this test and the one above fail only on bumps, where both
            // fields exist.
            if (piece.Count > piece.Length * CourseLimits.MostBumpsPerMetre) pieces[i].Field("count").Fail($"{piece.Count} humps over {piece.Length} m is more than {CourseLimits.MostBumpsPerMetre} per metre");
            read.Add(piece);
        }
        // Depth defaults to 8 and is at least 1; the checks on z in front of and behind the track
        // rely on it being positive.
        return new GroundDefinition
        {
            StartHeight = startHeight,
            Depth = ground.OptionalField("depth")?.Number(min: 1f) ?? 8f,
            Pieces = read,
        };
    }

    private static GroundPiece ReadPiece(Node piece)
    {
        // Finds which kind names are present: none leaves the piece without a length, and two
        // would leave its kind unclear, so both are refused.
        var kinds = PieceKinds.Where(piece.Has).ToArray();
        if (kinds.Length != 1) piece.Fail($"needs exactly one of {string.Join(", ", PieceKinds)} giving its length");
        var kind = kinds[0];
        float length = piece.Field(kind).Number(min: 0.5f);
        switch (kind)
        {
            case "flat":
                piece.Only("flat");
                return new GroundPiece(GroundPieceKind.Flat, length);
            case "slope":
                piece.Only("slope", "rise");
                // A slope must state its rise, which may be negative to go down. A ramp below can
                // only go up.
                return new GroundPiece(GroundPieceKind.Slope, length, Rise: piece.Field("rise").Number());
            case "ramp":
                piece.Only("ramp", "rise");
                float rise = piece.Field("rise").Number(min: 0.1f);
                // The limit is 1.2 m of rise per metre of length, about 50 degrees: over 5 m, a
                // rise of 7 is refused.
                if (rise > length * 1.2f) piece.Field("rise").Fail($"{rise} over {length} is steeper than a bike can climb");
                return new GroundPiece(GroundPieceKind.Ramp, length, Rise: rise);
            case "bumps":
                piece.Only("bumps", "count", "height");
                // The cast to int loses nothing, because Number has checked that the count is
                // whole and no larger than LargestNumber.
                return new GroundPiece(GroundPieceKind.Bumps, length, Count: (int)piece.Field("count").Number(min: 1f, whole: true),
                    Height: piece.Field("height").Number(min: 0.05f));
            default:
                piece.Only("gap", "rise");
                // Without a rise, the ground goes on at the height it had before the gap.
                return new GroundPiece(GroundPieceKind.Gap, length, Rise: piece.OptionalField("rise")?.Number() ?? 0f);
        }
    }

    /// <summary>
    /// Shared by obstacles, decorations and props, which differ only in the kinds allowed. Position
    /// is not judged here: the callers check z for decorations and props. A missing y stays null so
    /// that the thing stands on the ground, while a y of 0 is a height of its own.
    /// </summary>
    private static PlacedThing ReadThing(Node node, IReadOnlyCollection<string> kinds)
    {
        var thing = node.Object();
        thing.Only("kind", "at", "y", "z", "scale", "rotation");
        var kindNode = thing.Field("kind");
        var kind = kindNode.Text();
        if (!kinds.Contains(kind)) kindNode.Fail($"'{kind}' is not one of {string.Join(", ", kinds)}");
        return new PlacedThing(kind, thing.Field("at").Number(), thing.OptionalField("y")?.Number(),
            thing.OptionalField("z")?.Number() ?? 0f, thing.OptionalField("scale")?.Number(min: 0.05f) ?? 1f,
            thing.OptionalField("rotation")?.Number() ?? 0f);
    }

    /// <summary>
    /// Stricter than OnCourse: the start, checkpoints and finish need ground under them, and
    /// HeightAt gives null over a gap.
    /// </summary>
    private static void OnGround(Node node, float x, CourseProfile profile)
    {
        if (x < 0f || x > profile.Length) node.Fail($"{x} lies outside the ground, which runs from 0 to {profile.Length}");
        if (profile.HeightAt(x) is null) node.Fail($"{x} lies over a gap");
    }

    /// <summary>A JSON value with the path that leads to it, for messages.</summary>
    private readonly partial struct Node
    {
        private readonly string _source;
        private readonly JsonElement _element;

        public Node(string source, string path, JsonElement element)
        {
            _source = source;
            Path = path;
            _element = element;
        }

        public string Path { get; }

        public CourseFormatException Error(string problem) => new(_source, Path.Length == 0 ? "(top level)" : Path, problem);

        /// <summary>
        /// Throws every time, but the compiler cannot tell from a void method, so code after a call
        /// to it must still compile as if it went on.
        /// </summary>
        public void Fail(string problem) => throw Error(problem);

        /// <summary>
        /// Call this before Field, Has or Only: on a value that is not an object, JsonElement
        /// throws an InvalidOperationException that names no field. It returns the node itself so
        /// that calls can be chained.
        /// </summary>
        public Node Object()
        {
            if (_element.ValueKind != JsonValueKind.Object) Fail("must be an object { … }");
            return this;
        }

        public bool Has(string name) => _element.TryGetProperty(name, out _);

        /// <summary>
        /// Only absence is caught here. A field written as null is found, and is then refused by
        /// the Text, Number, Items or Object call that reads it.
        /// </summary>
        public Node Field(string name)
        {
            if (!_element.TryGetProperty(name, out var value)) throw new CourseFormatException(_source, Join(name), "is missing");
            return new Node(_source, Join(name), value);
        }

        /// <summary>
        /// A field written as null counts as left out, so the caller's default applies to both.
        /// </summary>
        public Node? OptionalField(string name)
            => _element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? new Node(_source, Join(name), value) : null;

        /// <summary>Refuses fields this object does not know, so a misspelt one never goes unnoticed.</summary>
        public void Only(params string[] known)
        {
            foreach (var property in _element.EnumerateObject())
            {
                // Names are compared exactly, capitals included, so "Kind" is refused where "kind"
                // is known.
                if (!known.Contains(property.Name)) throw new CourseFormatException(_source, Join(property.Name), $"is not a known field (known: {string.Join(", ", known)})");
            }
        }

        public List<Node> Items()
        {
            if (_element.ValueKind != JsonValueKind.Array) Fail("must be a list [ … ]");
            // The length is checked before a node is made for any entry.
            if (_element.GetArrayLength() > CourseLimits.MostItems) Fail($"has {_element.GetArrayLength()} entries, more than the {CourseLimits.MostItems} a list may hold");
            var items = new List<Node>();
            int i = 0;
            // The index goes into the path from 0, giving names such as ground.pieces[2].
            foreach (var item in _element.EnumerateArray()) items.Add(new Node(_source, $"{Path}[{i++}]", item));
            return items;
        }

        public string Text()
        {
            if (_element.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(_element.GetString())) Fail("must be a non-empty text");
            return _element.GetString()!;
        }

        public float Number(float min = float.NegativeInfinity, bool whole = false)
        {
            // The kind is tested first because TryGetDouble throws on a value that is not a
            // number. The finite test catches literals such as 1e999, which can parse to infinity.
            if (_element.ValueKind != JsonValueKind.Number || !_element.TryGetDouble(out double value) || !double.IsFinite(value)) Fail("must be a number");
            // Read again because the compiler does not count the value above as assigned on the
            // path after Fail.
            double v = _element.GetDouble();
            // Beyond this no course means anything, and beyond float range a number would turn into infinity.
            if (Math.Abs(v) > CourseLimits.LargestNumber) Fail($"must lie within ±{CourseLimits.LargestNumber}, not {v}");
            if (v < min) Fail($"must be at least {min}, not {v}");
            // A count written as 3.0 passes, 2.5 does not.
            if (whole && v != Math.Floor(v)) Fail($"must be a whole number, not {v}");
            return (float)v;
        }

        /// <summary>
        /// The top level has an empty path, so its fields stand alone, as "ground", and deeper ones
        /// are joined by a dot, as "ground.depth".
        /// </summary>
        private string Join(string name) => Path.Length == 0 ? name : $"{Path}.{name}";
    }
}
