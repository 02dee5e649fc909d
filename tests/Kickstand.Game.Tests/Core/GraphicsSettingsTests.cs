/*
 * Checks how stored picture settings become window options. Each case stores a text and a scale,
 * or leaves them absent, then builds the options while a log listener collects warnings.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Core;

public sealed class GraphicsSettingsTests : GameFixture
{
    /// <summary>
    /// Absent settings give the defaults silently. A scale of 0.2 falls back to 1 and is not raised
    /// to a nearest limit. NaN needs its own row because it compares false with any bound.
    /// </summary>
    [Theory]
    [InlineData(null, null, Antialiasing.Auto, 1f, false)]
    [InlineData("off", 0.75f, Antialiasing.Off, 0.75f, false)]
    [InlineData("on", 0.5f, Antialiasing.On, 0.5f, false)]
    [InlineData("sharp", 0.2f, Antialiasing.Auto, 1f, true)]
    [InlineData("auto", float.NaN, Antialiasing.Auto, 1f, true)]
    public void Stored_picture_settings_open_the_window_and_a_bad_one_falls_back_with_a_warning(
        string? antialiasing, float? scale, Antialiasing expected, float expectedScale, bool warned)
    {
        if (antialiasing is not null) StoredKeys.Antialiasing.Value = antialiasing;
        if (scale is float s) StoredKeys.RenderScale.Value = s;
        var warnings = new List<string>();
        void Listen(LogLevel level, string line) { if (level == LogLevel.Warning) warnings.Add(line); }
        Log.AddListener(Listen);
        try
        {
            var options = GraphicsSettings.WindowOptions(uncapped: true);

            Assert.Equal((expected, expectedScale, true), (options.Antialiasing, options.RenderScale, options.Uncapped));
            Assert.Equal(warned, warnings.Count > 0);
        }
        finally
        {
            // Runs even when an assertion throws, so the listener does not outlast its case.
            Log.RemoveListener(Listen);
        }
    }
}
