using Kickstand.Engine;

namespace Kickstand.Game.Localization;

/// <summary>
/// Holds the texts of the chosen language from its language file, for captions that use their authored text as
/// the key (<see cref="Langauge_Changer_UI_Text"/>) and for captions made in code (<see cref="GetText"/>). The
/// first manager lives for the whole run; one that comes with a scene loaded again removes itself.
/// </summary>
public sealed class Language_Changer_Manager : Behaviour
{
    /// <summary>What a missing text reads as in a debug build, so it stands out.</summary>
    public const string Undefined = "Undefined";

    /// <summary>The shipped language files by language number; no language has number 0.</summary>
    public static readonly string?[] ShippedFileNames =
    [
        null, "english.xml", "chinese.xml", "turkish.xml", "russian.xml", "arabic.xml",
        "spanish.xml", "vietnamese.xml", "indonesian.xml", "japanese.xml",
    ];

    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "content", "languages");

    public static List<string?> ShippedFiles() => ShippedFileNames.Select(name => name is null ? null : Path.Combine(ShippedFolder, name)).ToList();

    private static Language_Changer_Manager? instance;
    private static bool objCreated;

    /// <summary>The file at position n serves language number n; an empty position has no texts.</summary>
    public List<string?> languageFiles = ShippedFiles();

    public int Current_Language_Number;
    public readonly Dictionary<int, string> lang_dictionary = new();
    public readonly Dictionary<string, string> key_text_dictionary = new(StringComparer.Ordinal);

    /// <summary>The live manager, if any; reading it creates none.</summary>
    public static Language_Changer_Manager? Instance => instance.IsAlive() ? instance : null;

    /// <summary>Raised when the player picks a language, after the texts are reloaded: shown captions refresh at once.</summary>
    public static event Action? LanguageChanged;

    /// <summary>Puts a manager into the scene being built; the first one of the run stays, later ones remove themselves.</summary>
    public static void Place() => new SceneObject(nameof(Language_Changer_Manager)).AddComponent<Language_Changer_Manager>();

    protected override void Awake()
    {
        if (objCreated && instance.IsAlive())
        {
            EngineObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
        objCreated = true;
        Load();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        objCreated = false;
    }

    public void language_has_been_changed()
    {
        Load();
        AnnounceLanguageChange();
    }

    /// <summary>Tells the shown captions to take the stored language again.</summary>
    public static void AnnounceLanguageChange() => LanguageChanged?.Invoke();

    /// <summary>
    /// The text of <paramref name="key"/> in the stored language, shaped for display when that is Arabic. Without
    /// it, the key itself (a release build shows the caption as authored) or, in a debug build, "Undefined".
    /// </summary>
    public string GetText(string key) => Translation(key) is { } text ? ForDisplay(text) : Fallback(key, App.IsDebugBuild);

    /// <summary>The text of <paramref name="key"/> in the stored language as the file holds it, or null.</summary>
    public string? Translation(string key)
    {
        Current_Language_Number = LanguageSetting.Stored;
        return lang_dictionary.ContainsKey(Current_Language_Number) && key_text_dictionary.TryGetValue(key, out var text) ? text : null;
    }

    /// <summary>A text of the current language as it is shown: Arabic shaped, anything else as it is.</summary>
    public string ForDisplay(string text) => Current_Language_Number == ArabicShaper.LanguageNumber ? ArabicShaper.Shape(text) : text;

    internal static string Fallback(string key, bool debugBuild) => debugBuild ? Undefined : key;

    private void Load()
    {
        Current_Language_Number = LanguageSetting.Stored;
        key_text_dictionary.Clear();
        lang_dictionary.Clear();
        if (Current_Language_Number < 0 || Current_Language_Number >= languageFiles.Count) return;
        if (languageFiles[Current_Language_Number] is { } path) LanguageFile.Read(path, lang_dictionary, key_text_dictionary);
    }
}
