/*
 * Measures an interface whose content changes on every frame. Build lays out ten panels of icons,
 * buttons and labels, and Spin keeps each panel's radial fills turning. Step moves the scripted
 * pointer and runs one frame; it is used for settling, timing and allocation counting alike, so
 * the sweep continues without a jump. Drawing is recorded although there is no window, which
 * brings the cost of building the draw list into the figures.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Benchmarks;

/// <summary>
/// An interface of 200 elements and 50 text labels, headless, with the draw list built every frame as the
/// window would, the pointer sweeping over the buttons and the fills running: time per frame and bytes
/// allocated by steady frames.
/// </summary>
public static class InterfaceBenchmark
{
    private const int Panels = 10;

    public static void Run()
    {
        StoredSettings.Store = new MemorySettingsStore();
        using var runtime = new Runtime(new HeadlessHost());
        // Kept in a variable because the triangle count is read from its draw list after the last
        // frame.
        var ui = runtime.AddSystem(new InterfaceSystem(rasterizer: new BoxGlyphRasterizer()) { RecordDrawing = true });
        runtime.Scenes.Register("Bench", Build);
        runtime.Scenes.LoadNow("Bench");

        int frame = 0;
        void Step()
        {
            // Back and forth across the top row of buttons, so hover events and tints keep changing.
            float x = 100f + MathX.PingPong(frame++ * 7f, 1080f);
            // Set before RunFrame, so that the frame has a new pointer position to handle.
            Input.Script.MovePointer(new Vector2(x, 600f));
            runtime.RunFrame();
        }

        // Lets one-time work, such as Spin collecting its images, finish before anything is
        // counted or timed.
        for (int i = 0; i < 600; i++) Step();
        int elements = SceneObject.FindObjectsOfType<RectTransform>().Length;
        int labels = SceneObject.FindObjectsOfType<Text>().Length;
        double median = Measure.MedianMs(2000, Step, warmup: 200);
        long bytes = Measure.AllocatedBytes(1000, Step);

        Measure.Report("interface elements / text labels", $"{elements} / {labels}");
        Measure.Report("triangles drawn per frame", $"{ui.DrawList.VertexCount / 3}");
        Measure.Report("interface frame (layout, events, fills, draw list), median", $"{median * 1000:F1} µs");
        Measure.Report("bytes allocated over 1,000 steady frames", $"{bytes}");
    }

    private static void Build()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var panelSprite = Sprites.RoundedPanel(16);
        // Two rows of five panels: columns 270 apart from -540 to 540, the first five at height
        // 170 and the rest at -190.
        for (int p = 0; p < Panels; p++)
        {
            var panel = InterfaceElement.Create<Image>(canvas, $"Panel{p}", new Vector2(-540f + (p % 5) * 270f, p < 5 ? 170f : -190f), new Vector2(250f, 330f));
            panel.Sprite = panelSprite;
            panel.Type = ImageType.Sliced;
            // Integer division gives the row: icon 7 is in column 2, row 1, at (0, -5).
            for (int i = 0; i < 15; i++)
            {
                var icon = InterfaceElement.Create<Image>(panel, $"Icon{i}", new Vector2(-90f + (i % 5) * 45f, 40f - (i / 5) * 45f), new Vector2(36f, 36f));
                icon.Sprite = Sprites.For((Icon)(i % 20));
                // Icons 0, 3, 6, 9 and 12 become radial fills, which makes 50 across the panels.
                // Spin recognises them by this type, so it must be set before Spin starts.
                if (i % 3 == 0)
                {
                    icon.Type = ImageType.Filled;
                    icon.FillMethod = FillMethod.Radial360;
                }
            }
            // A two-by-two block, with x at -60 or 60 and y at 140 or 90.
            for (int b = 0; b < 4; b++)
            {
                var button = InterfaceElement.Create<Button>(panel, $"Button{b}", new Vector2(-60f + (b % 2) * 120f, 140f - (b / 2) * 50f), new Vector2(110f, 40f));
                button.SceneObject.AddComponent<Image>().Sprite = panelSprite;
                button.GetComponent<Image>()!.Type = ImageType.Sliced;
                button.OnClick.AddListener(static () => { });
            }
            for (int t = 0; t < 5; t++)
            {
                var label = InterfaceElement.Create<Text>(panel, $"Label{t}", new Vector2(0f, -90f - t * 22f), new Vector2(230f, 22f));
                // The first label mixes Latin and Chinese characters and carries an outline; the
                // others are plain times, such as "Best time 3:03.21" for t = 3.
                label.Value = t == 0 ? "Level 12 点击开始" : $"Best time {t}:0{t}.{t * 7}";
                label.FontSize = 16;
                label.Effect = t == 0 ? TextEffect.Outline : TextEffect.None;
            }
            panel.SceneObject.AddComponent<Spin>();
        }
    }

    /// <summary>Runs the panel's radial fills round.</summary>
    private sealed class Spin : Behaviour
    {
        /// <summary>
        /// Filled once in Start, so that Update need not search the children, and allocate for it,
        /// on every frame.
        /// </summary>
        private readonly List<Image> _fills = new();

        protected override void Start()
        {
            foreach (var image in GetComponentsInChildren<Image>())
            {
                if (image.Type == ImageType.Filled) _fills.Add(image);
            }
        }

        protected override void Update()
        {
            // One full turn every three seconds of real time: at 4.5 s the amount is 0.5.
            float amount = MathX.Repeat(Time.RealTime / 3f, 1f);
            foreach (var fill in _fills) fill.FillAmount = amount;
        }
    }
}
