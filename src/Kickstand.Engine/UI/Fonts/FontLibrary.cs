namespace Kickstand.Engine;

/// <summary>
/// The fonts shipped with the application: a folder of TrueType files and a list "fonts.txt" naming each font
/// and its files in fallback order, one font a line ("Regular: A.ttf B.ttf"; '#' starts a comment).
/// Files shared by several fonts are read once.
/// </summary>
public static class FontLibrary
{
    public const string ListFileName = "fonts.txt";
    public const string RegularName = "Regular";
    public const string BoldName = "Bold";

    private static readonly Dictionary<string, FontFace> Faces = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Font?> Fonts = new(StringComparer.Ordinal);
    private static string? _folder;

    /// <summary>Where the font files and their list live; the application sets it, and without it text has no font.</summary>
    public static string? Folder
    {
        get => _folder;
        set
        {
            _folder = value;
            Faces.Clear();
            Fonts.Clear();
            Font.ForgetDefaults();
        }
    }

    /// <summary>The font of that name; one without files (and a warning) when the list or its files are missing.</summary>
    public static Font Get(string name)
    {
        var font = TryGet(name);
        if (font is not null) return font;
        var where = Folder is null ? "no font folder set" : Path.Combine(Folder, ListFileName);
        Log.Warn($"No font '{name}' ({where}); text is laid out with approximate metrics and not drawn");
        var empty = new Font(name);
        Fonts[name] = empty;
        return empty;
    }

    /// <summary>The font of that name, or null when the list does not name it.</summary>
    public static Font? TryGet(string name)
    {
        if (Fonts.TryGetValue(name, out var known)) return known;
        Font? font = null;
        if (Folder is { } folder && Path.Combine(folder, ListFileName) is var listPath && File.Exists(listPath))
        {
            foreach (var (fontName, files) in ReadList(listPath))
            {
                if (fontName != name) continue;
                font = new Font(name, files.Select(LoadFace).ToArray());
                break;
            }
        }
        Fonts[name] = font;
        return font;
    }

    /// <summary>The entries of a font list; a line that is neither a comment nor "Name: files" is an error naming the line.</summary>
    public static List<(string Name, string[] Files)> ReadList(string path)
    {
        var entries = new List<(string, string[])>();
        int number = 0;
        foreach (var raw in File.ReadLines(path))
        {
            number++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            int colon = line.IndexOf(':');
            var files = colon > 0 ? line[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries) : Array.Empty<string>();
            if (colon <= 0 || files.Length == 0 || files.Any(f => f.Contains('/') || f.Contains('\\') || f.Contains("..")))
                throw new InvalidDataException($"{path}, line {number}: expected 'Name: file.ttf [fallback.ttf ...]' with plain file names, got '{raw}'");
            entries.Add((line[..colon].Trim(), files));
        }
        return entries;
    }

    private static FontFace LoadFace(string file)
    {
        if (!Faces.TryGetValue(file, out var face))
        {
            face = FontFace.Load(Path.Combine(Folder!, file));
            Faces[file] = face;
        }
        return face;
    }
}
