/*
 * Steps through the word pages of all languages in one window, saving a picture of each page.
 * Every label is checked twice: its layout must report no missing glyph, and its cell in the
 * picture must hold enough light pixels. Faults are gathered in a list and asserted once at the
 * end, so a single run reports every bad word.
 */
using Kickstand.Engine;
using Kickstand.Engine.Tests.Rendering;
using Kickstand.Game.Tests;
using StbImageSharp;

namespace Kickstand.Samples.Tests;

/// <summary>Draws every page of the words demo in a real window and looks for each word on the screenshot.</summary>
public sealed class WordsOnScreenTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kickstand-words-").FullName;
    private Runtime? _runtime;

    /// <summary>Light pixels inside a word's cell: the white text on the dark page.</summary>
    private static int Ink(ImageResult image, int index)
    {
        var (x0, y0) = WordsDemo.CellOrigin(index);
        int ink = 0;
        for (int y = (int)y0; y < (int)(y0 + WordsDemo.CellHeight); y++)
        {
            for (int x = (int)x0; x < (int)(x0 + WordsDemo.CellWidth); x++)
            {
                int i = (y * image.Width + x) * 3;
                // Counts a pixel when its channels add up to more than 450, an average above 150;
                // (160, 160, 160) gives 480 and counts.
                if (image.Data[i] + image.Data[i + 1] + image.Data[i + 2] > 3 * 150) ink++;
            }
        }
        return ink;
    }

    [WindowFact]
    public void Every_word_of_the_nine_tables_is_drawn_with_a_glyph_for_each_character()
    {
        StoredSettings.Store = new MemorySettingsStore();
        _runtime = TestWindow.Open();
        DemoScenes.Register(_runtime.Scenes);
        _runtime.Scenes.LoadNow(DemoScenes.Words);
        // Takes the host itself when it can capture, otherwise the one system that can; Single
        // throws if there is none or more than one.
        var capture = _runtime.Host as IScreenCapture ?? _runtime.Systems.OfType<IScreenCapture>().Single();
        var pager = SceneObject.FindObjectOfType<WordsDemo.WordPager>()!;
        var faults = new List<string>();

        for (int language = 1; language <= WordsDemo.Languages; language++)
        {
            // Runs at least one frame, then goes on until the pager shows the wanted number. The
            // pager must therefore reach the numbers in rising order.
            do _runtime.RunFrame(); while (pager.LanguageNumber != language);
            var path = Path.Combine(_folder, $"language{language}.png");
            capture.CaptureNextFrame(path);
            // The requested capture is written during this frame, so the file can be read only
            // afterwards, and the page must still be showing.
            _runtime.RunFrame();
            var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
            Assert.Equal((1280, 720), (image.Width, image.Height));

            for (int i = 0; i < pager.Labels.Length; i++)
            {
                var label = pager.Labels[i];
                if (label.Layout.MissingGlyphs > 0) faults.Add($"language {language}, word {i} \"{label.Value}\": {label.Layout.MissingGlyphs} characters without a glyph");
                // Index i names both the label and its cell, so the two must keep the same order.
                if (Ink(image, i) < 10) faults.Add($"language {language}, word {i} \"{label.Value}\": nothing drawn");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public void Dispose()
    {
        _runtime?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
