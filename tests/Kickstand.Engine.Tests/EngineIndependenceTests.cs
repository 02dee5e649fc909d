using System.Text.RegularExpressions;

namespace Kickstand.Engine.Tests;

/// <summary>The engine knows nothing of the game: the game hands it its name, id, files and folders at start-up.</summary>
public class EngineIndependenceTests
{
    private static string EngineSources()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Kickstand.sln"))) root = root.Parent;
        Assert.True(root is not null, "no Kickstand.sln above the test folder");
        return Path.Combine(root.FullName, "src", "Kickstand.Engine");
    }

    [Theory]
    // The game's name in any form: product name, application id, file names, the downloads' user agent, its
    // assemblies. The engine's own namespace and project name are its own.
    [InlineData(@"(?i)kickstand(?!\.engine\b)", "the game's name")]
    // Where the game keeps what it ships.
    [InlineData(@"""content""|content[/\\]", "the game's content folder")]
    public void The_engine_sources_hold_none_of_the_games_strings(string pattern, string what)
    {
        var files = Directory.EnumerateFiles(EngineSources(), "*", SearchOption.AllDirectories)
            .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));
        var regex = new Regex(pattern);
        var hits = new List<string>();
        foreach (var file in files)
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                if (regex.IsMatch(lines[i])) hits.Add($"{Path.GetFileName(file)}:{i + 1}: {lines[i].Trim()}");
            }
        }
        Assert.True(hits.Count == 0, $"{what} in the engine:\n{string.Join("\n", hits)}");
    }

    [Fact]
    public void Without_a_font_folder_text_gets_an_empty_font_and_a_warning_naming_the_lack()
    {
        var folder = FontLibrary.Folder;
        var warnings = new List<string>();
        void Listen(LogLevel level, string line) { if (level == LogLevel.Warning) warnings.Add(line); }
        Log.AddListener(Listen);
        try
        {
            FontLibrary.Folder = null;
            var font = FontLibrary.Get(FontLibrary.RegularName);
            Assert.Equal(FontLibrary.RegularName, font.Name);
            Assert.Contains(warnings, w => w.Contains("no font folder set"));
        }
        finally
        {
            Log.RemoveListener(Listen);
            FontLibrary.Folder = folder;
        }
    }
}
