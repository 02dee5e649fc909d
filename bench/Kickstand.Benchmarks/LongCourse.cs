using System.Text.Json;
using System.Text.Json.Nodes;
using Kickstand.Game.Riding;

namespace Kickstand.Benchmarks;

/// <summary>
/// Writes a course N times as long as a shipped one, for timing frames only: the ground pieces follow one another
/// N times, and every checkpoint, obstacle, decoration, prop and traffic path is repeated one course length further
/// on; the finish moves to the end. Usage: longcourse SOURCE.json OUT.json N. Never shipped.
/// </summary>
public static class LongCourse
{
    public static int Write(string source, string target, int times)
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var course = JsonNode.Parse(File.ReadAllText(source), documentOptions: options)!.AsObject();
        var pieces = course["ground"]!["pieces"]!.AsArray();
        // A piece's length is its first value: { "ramp": 6, "rise": 1.3 }.
        float length = pieces.Sum(p => p!.AsObject().First().Value!.GetValue<float>());
        var once = pieces.Select(p => p!.DeepClone()).ToArray();
        for (int copy = 1; copy < times; copy++)
        {
            foreach (var piece in once) pieces.Add(piece.DeepClone());
        }
        foreach (var (name, value) in course.ToArray())
        {
            if (name == "ground" || value is not JsonArray list) continue;
            var items = list.Select(i => i!.DeepClone()).ToArray();
            for (int copy = 1; copy < times; copy++)
            {
                foreach (var item in items) list.Add(Shifted(item.DeepClone(), copy * length));
            }
        }
        course["finish"] = course["finish"]!.GetValue<float>() + (times - 1) * length;
        course["name"] = $"{course["name"]} ×{times}";
        File.WriteAllText(target, course.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        // Read back as the game reads it, so that a course format this does not know fails here, by name.
        var parsed = CourseParser.ParseFile(target);
        Console.WriteLine($"{target}: {parsed.Name}, {length * times:F0} m");
        return 0;
    }

    /// <summary>A checkpoint number, an item's "at", or a path's points, moved <paramref name="by"/> metres on.</summary>
    private static JsonNode Shifted(JsonNode node, float by)
    {
        if (node is JsonValue value) return JsonValue.Create(value.GetValue<float>() + by);
        var item = node.AsObject();
        if (item["at"] is JsonValue at) item["at"] = at.GetValue<float>() + by;
        if (item["path"] is JsonArray path)
        {
            foreach (var point in path) point![0] = point[0]!.GetValue<float>() + by;
        }
        return item;
    }
}
