/*
 * Builds new window options on each call, reading both settings from the store every time; an
 * absent key yields its first-read value without a warning, while an unusable one is logged and
 * replaced in the result only, the stored value staying as it was.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>The stored picture settings, checked as they are read, turned into how the window opens.</summary>
public static class GraphicsSettings
{
    public static WindowOptions WindowOptions(bool uncapped) => new()
    {
        Uncapped = uncapped,
        Antialiasing = ReadAntialiasing(),
        RenderScale = ReadRenderScale(),
    };

    private static Antialiasing ReadAntialiasing()
    {
        string value = StoredKeys.Antialiasing.Value;
        // The match is exact and case-sensitive, so "On" lands in the default branch and gives
        // auto.
        switch (value)
        {
            case "auto": return Antialiasing.Auto;
            case "on": return Antialiasing.On;
            case "off": return Antialiasing.Off;
            default:
                Log.Warn($"Stored setting '{StoredKeys.Antialiasing.Name}' is '{value}', not auto, on or off; auto is used");
                return Antialiasing.Auto;
        }
    }

    private static float ReadRenderScale()
    {
        float value = StoredKeys.RenderScale.Value;
        // Both ends pass, 0.5 and 1, while 0.49, 1.2 and NaN go on to the warning and become 1.
        if (float.IsFinite(value) && value is >= 0.5f and <= 1f) return value;
        Log.Warn($"Stored setting '{StoredKeys.RenderScale.Name}' is {value}, outside 0.5 to 1; 1 is used");
        return 1f;
    }
}
