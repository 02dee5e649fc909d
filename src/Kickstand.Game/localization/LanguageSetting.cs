using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Localization;

/// <summary>The player's language as the captions read it.</summary>
public static class LanguageSetting
{
    /// <summary>The stored language number; 0 (none chosen, captions keep their authored texts) when absent.</summary>
    public static int Stored => StoredSettings.GetInt(StoredKeys.LanguageSelected.Name, 0);
}
