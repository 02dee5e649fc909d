namespace Kickstand.PromoServer;

/// <summary>Where the game's cross-promotion content lives in the repository.</summary>
public static class ContentFolder
{
    public const string RelativePath = "src/Kickstand.Game/content/crosspromo";

    /// <summary>The content folder of the repository this tool was built from, found by walking up from the tool.</summary>
    public static string Default()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, RelativePath);
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(Directory.GetCurrentDirectory(), RelativePath);
    }
}
