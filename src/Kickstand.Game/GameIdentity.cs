using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>What the game tells the engine about itself: its name and id, where its files are, how it names itself to servers.</summary>
public static class GameIdentity
{
    public const string ProductName = "Kickstand";
    public const string ApplicationId = "com.kickstand.game";

    /// <summary>The build settings file next to the executable that overrides <see cref="BuildDefaults"/>.</summary>
    public const string BuildSettingsFileName = "kickstand.settings.json";

    /// <summary>The rolling log in the data folder; each day's file takes the date before the extension.</summary>
    public static readonly string LogFile = Path.Combine("logs", "kickstand-.log");

    /// <summary>The shipped fonts and their list, copied next to the executable.</summary>
    public static string FontFolder => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public static IReadOnlyDictionary<string, string> BuildDefaults { get; } = new Dictionary<string, string>
    {
        [BuildSettings.ProductNameKey] = ProductName,
        [BuildSettings.ApplicationIdKey] = ApplicationId,
    };

    /// <summary>The build settings of a run: the defaults above, overridden by the file next to the executable.</summary>
    public static BuildSettings LoadBuildSettings() => BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, BuildSettingsFileName), BuildDefaults);

    /// <summary>Hands the engine the game's fonts and the name its downloads give, once the build settings are in.</summary>
    public static void HandToEngine()
    {
        FontLibrary.Folder = FontFolder;
        Web.UserAgent = $"{ProductName}/{App.Version}";
    }
}
