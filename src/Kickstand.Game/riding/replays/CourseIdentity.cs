using System.Security.Cryptography;
using System.Text.Json;

namespace Kickstand.Game.Riding;

/// <summary>
/// A short fingerprint of everything a course file says (but where it was read from): a replay plays only on the
/// course it was ridden on, and a changed course leaves its old best run behind.
/// </summary>
public static class CourseIdentity
{
    private static readonly JsonSerializerOptions Everything = new() { IncludeFields = true };

    public static string Of(CourseDefinition course)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(course with { Source = "" }, Everything);
        return Convert.ToHexString(SHA256.HashData(json), 0, 12);
    }

    /// <summary>The fingerprint of the course placed in the scene, empty when there is none of ours.</summary>
    public static string Of(CourseLayout? layout) => layout?.Site?.Course is { } course ? Of(course) : "";
}
