namespace Kickstand.Game.Riding;

/// <summary>A course file that cannot be used; the message names the file and the field.</summary>
public sealed class CourseFormatException : Exception
{
    public CourseFormatException(string file, string field, string problem)
        : base($"{file}: {field}: {problem}")
    {
        File = file;
        Field = field;
    }

    public string File { get; }
    public string Field { get; }
}
