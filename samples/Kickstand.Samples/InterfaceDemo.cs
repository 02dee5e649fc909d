/*
 * Builds a canvas with three panels, for fills, controls and languages, and two behaviours that
 * keep it alive. Panel and Label give the elements a common look, and the Build methods adjust
 * anchors and alignment on what they return. After construction the controls answer through
 * listeners that write straight to their labels, while FillAnimator recomputes the fills from the
 * clock in each Update. ImmediateBox is separate from the canvas elements: it draws itself in
 * OnGUI and scales its own coordinates to the window.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Samples;

/// <summary>
/// The interface on show: rounded panels, icons, radial and bar fills that run, a slider, a toggle, a button
/// that counts its clicks, a scrolling list with a line in each of the game's nine languages, and an
/// immediate-mode box with its own button.
/// </summary>
public static class InterfaceDemo
{
    /// <summary>One line per language; the Arabic one already in its shaped letter forms, as the game hands it over.</summary>
    public static readonly (string Language, string Line)[] NineLanguages =
    {
        ("English", "Tap to start the race"),
        ("Chinese", "点击开始比赛"),
        ("Turkish", "Yarışa başlamak için dokunun"),
        ("Russian", "Нажмите, чтобы начать гонку"),
        ("Arabic", "ﻕﺎﺒﺴﻟﺍ ءﺪﺒﻟ ﻂﻐﺿﺍ"),
        ("Spanish", "¡Pulsa para empezar la carrera!"),
        ("Vietnamese", "Chạm để bắt đầu cuộc đua"),
        ("Indonesian", "Ketuk untuk memulai balapan"),
        ("Japanese", "タップしてレースを開始"),
    };

    private static readonly Color Ink = new(0.95f, 0.96f, 1f);
    private static readonly Color PanelColour = new(0.1f, 0.12f, 0.2f, 0.85f);
    private static readonly Color Accent = new(1f, 0.62f, 0.1f);

    public static void Build()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var background = InterfaceElement.Create<Image>(canvas, "Background", Vector2.Zero, Vector2.Zero);
        background.RectTransform.Stretch();
        background.Sprite = Sprites.VerticalGradient(new Color(0.12f, 0.2f, 0.38f), new Color(0.3f, 0.12f, 0.3f));
        // The backdrop covers the whole canvas, so it is kept from taking pointer hits.
        background.RaycastTarget = false;

        var title = Label(canvas, "Title", "Interface", 44, new Vector2(0f, -50f), new Vector2(800f, 70f));
        // Anchored to the middle of the top edge, so the label's y of -50 is measured down from
        // there and not from the canvas centre.
        title.RectTransform.AnchorMin = title.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        title.FontStyle = FontStyle.Bold;
        title.Alignment = TextAnchor.MiddleCenter;
        title.Effect = TextEffect.Shadow;
        title.EffectDistance = new Vector2(3f, -3f);

        // The three panels stand 50 apart: the first ends at x = -240 and the second begins at
        // -190; the second ends at 190 and the third begins at 240.
        BuildFills(Panel(canvas, "Fills", new Vector2(-420f, -5f), new Vector2(360f, 510f)));
        BuildControls(Panel(canvas, "Controls", new Vector2(0f, -5f), new Vector2(380f, 510f)));
        BuildLanguages(Panel(canvas, "Languages", new Vector2(430f, -5f), new Vector2(380f, 510f)));
        canvas.SceneObject.AddComponent<ImmediateBox>();
    }

    private static void BuildFills(Image panel)
    {
        Label(panel, "Heading", "Fills", 28, new Vector2(0f, 220f), new Vector2(320f, 40f)).Alignment = TextAnchor.MiddleCenter;

        // A faint disc of the same size and place, created first so that it lies behind the timer
        // and shows through where the fill has drained.
        var ringBack = InterfaceElement.Create<Image>(panel, "TimerBack", new Vector2(-80f, 110f), new Vector2(140f, 140f));
        ringBack.Sprite = Sprites.Circle;
        ringBack.Color = new Color(1f, 1f, 1f, 0.15f);
        var timer = InterfaceElement.Create<Image>(panel, "Timer", new Vector2(-80f, 110f), new Vector2(140f, 140f));
        timer.Sprite = Sprites.Circle;
        timer.Color = Accent;
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = (int)Origin360.Top;
        // The "7" is a placeholder for the first frame: FillAnimator writes the real number on its
        // first Update. As a child of the timer image, the number is drawn over it.
        var count = Label(timer, "Count", "7", 48, Vector2.Zero, new Vector2(140f, 140f));
        count.Alignment = TextAnchor.MiddleCenter;
        count.FontStyle = FontStyle.Bold;

        var corner = InterfaceElement.Create<Image>(panel, "Corner", new Vector2(90f, 110f), new Vector2(120f, 120f));
        corner.Color = new Color(0.3f, 0.8f, 1f);
        corner.Type = ImageType.Filled;
        corner.FillMethod = FillMethod.Radial90;

        var bar = InterfaceElement.Create<Image>(panel, "Bar", new Vector2(0f, -10f), new Vector2(300f, 30f));
        bar.Color = new Color(0.35f, 0.9f, 0.45f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;

        var column = InterfaceElement.Create<Image>(panel, "Column", new Vector2(0f, -80f), new Vector2(300f, 60f));
        column.Color = new Color(0.95f, 0.35f, 0.4f);
        column.Type = ImageType.Filled;
        column.FillMethod = FillMethod.Vertical;

        var icons = new[] { Icon.Play, Icon.Pause, Icon.Home, Icon.Restart, Icon.Settings, Icon.Star, Icon.Coin, Icon.Lock, Icon.SoundOn, Icon.SoundOff, Icon.Music, Icon.Info };
        for (int i = 0; i < icons.Length; i++)
        {
            // Six icons to a row, 50 apart across and 52 down. For i = 7 the column is 1 and the
            // row is 1, which gives (-75, -212).
            var icon = InterfaceElement.Create<Image>(panel, icons[i].ToString(), new Vector2(-125f + (i % 6) * 50f, -160f - (i / 6) * 52f), new Vector2(40f, 40f));
            icon.Sprite = Sprites.For(icons[i]);
            icon.Color = i % 2 == 0 ? Ink : Accent;
        }
        // Set must follow at once, since FillAnimator.Update uses the five references without
        // checking them.
        panel.SceneObject.AddComponent<FillAnimator>().Set(timer, corner, bar, column, count);
    }

    private static void BuildControls(Image panel)
    {
        Label(panel, "Heading", "Controls", 28, new Vector2(0f, 220f), new Vector2(320f, 40f)).Alignment = TextAnchor.MiddleCenter;

        // This text has to match the slider's starting value of 0.5, because the listener that
        // rewrites it is attached after that value is set.
        var volume = Label(panel, "VolumeLabel", "Volume 50%", 22, new Vector2(0f, 150f), new Vector2(300f, 34f));
        var slider = InterfaceElement.Create<Slider>(panel, "Volume", new Vector2(0f, 110f), new Vector2(300f, 26f));
        var track = slider.SceneObject.AddComponent<Image>();
        track.Sprite = Sprites.RoundedPanel(12);
        track.Type = ImageType.Sliced;
        track.Color = new Color(1f, 1f, 1f, 0.2f);
        // The fill and the handle each get a stretched area of their own under the slider, so they
        // are laid out relative to its full size.
        var fillArea = InterfaceElement.Create<RectTransform>(slider, "Fill Area", Vector2.Zero, Vector2.Zero);
        fillArea.Stretch();
        var fill = InterfaceElement.Create<Image>(fillArea, "Fill", Vector2.Zero, Vector2.Zero);
        fill.Sprite = Sprites.RoundedPanel(12);
        fill.Type = ImageType.Sliced;
        fill.Color = Accent;
        var handleArea = InterfaceElement.Create<RectTransform>(slider, "Handle Area", Vector2.Zero, Vector2.Zero);
        handleArea.Stretch();
        var handle = InterfaceElement.Create<Image>(handleArea, "Handle", Vector2.Zero, new Vector2(40f, 14f));
        handle.Sprite = Sprites.Circle;
        // The slider is given its two moving parts before its value, so they are known when the
        // value is set.
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.Value = 0.5f;
        // The fraction is rounded to a whole percentage: 0.276 is shown as 28%.
        slider.OnValueChanged.AddListener(v => volume.Value = $"Volume {MathF.Round(v * 100f)}%");

        var button = InterfaceElement.Create<Button>(panel, "ClickMe", new Vector2(0f, 20f), new Vector2(240f, 70f));
        // The image sits on the button's own object and gives the pointer something to hit; the
        // caption on top takes no raycasts, as Label arranges.
        var face = button.SceneObject.AddComponent<Image>();
        face.Sprite = Sprites.RoundedPanel(20);
        face.Type = ImageType.Sliced;
        face.Color = Accent;
        var caption = Label(button, "Caption", "Click me", 28, Vector2.Zero, new Vector2(240f, 70f));
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.Color = new Color(0.15f, 0.1f, 0.05f);
        var clicks = Label(panel, "Clicks", "Clicks: 0", 24, new Vector2(0f, -40f), new Vector2(300f, 36f));
        clicks.Alignment = TextAnchor.MiddleCenter;
        // A local captured by the listener, so it lives as long as the button does and starts
        // again from 0 with each build. It is raised before the text is made, so the first click
        // shows 1.
        int count = 0;
        button.OnClick.AddListener(() => clicks.Value = $"Clicks: {++count}");

        var toggle = InterfaceElement.Create<Toggle>(panel, "Sound", new Vector2(-110f, -110f), new Vector2(44f, 44f));
        var box = toggle.SceneObject.AddComponent<Image>();
        box.Sprite = Sprites.RoundedPanel(8, outline: 3);
        box.Type = ImageType.Sliced;
        var tick = InterfaceElement.Create<Image>(toggle, "Check", Vector2.Zero, new Vector2(34f, 34f));
        tick.Sprite = Sprites.For(Icon.Check);
        tick.Color = Accent;
        // The tick is assigned before IsOn is set, so the toggle has its graphic when it is
        // switched on.
        toggle.Graphic = tick;
        toggle.IsOn = true;
        Label(panel, "SoundLabel", "Sound effects", 22, new Vector2(40f, -110f), new Vector2(220f, 40f)).Alignment = TextAnchor.MiddleLeft;

        var hint = Label(panel, "Hint", "Press the button, drag the slider, flip the switch; the list on the right springs back when pulled.", 18, new Vector2(0f, -190f), new Vector2(320f, 70f));
        hint.Alignment = TextAnchor.MiddleCenter;
        hint.Color = new Color(0.8f, 0.82f, 0.9f);
    }

    private static void BuildLanguages(Image panel)
    {
        Label(panel, "Heading", "Languages", 28, new Vector2(0f, 220f), new Vector2(320f, 40f)).Alignment = TextAnchor.MiddleCenter;
        var view = InterfaceElement.Create<ScrollRect>(panel, "List", new Vector2(0f, -25f), new Vector2(340f, 436f));
        view.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.2f);
        // Clips the rows to the view, so those scrolled past its edge do not show over the rest of
        // the panel.
        view.SceneObject.AddComponent<RectMask2D>();
        view.Horizontal = false;
        // Nine rows of 48 plus 8 make the content 440 high in a view of 436, so there is a little
        // to scroll. The height follows the length of the array when a language is added.
        const float row = 48f;
        var content = InterfaceElement.Create<RectTransform>(view, "Content", Vector2.Zero, new Vector2(340f, NineLanguages.Length * row + 8f));
        // Anchors and pivot at the top edge make the list hang from the top of the view and grow
        // downwards.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        view.Content = content;
        for (int i = 0; i < NineLanguages.Length; i++)
        {
            var (language, line) = NineLanguages[i];
            // Row centres start at -28 and step by 48. With texts 40 high the first row begins 8
            // below the top, and the ninth, centred at -412, ends 8 above the bottom.
            var name = Label(content, language + "Name", language, 14, new Vector2(-115f, -28f - i * row), new Vector2(90f, 30f));
            name.RectTransform.AnchorMin = name.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
            name.Alignment = TextAnchor.MiddleLeft;
            name.Color = Accent;
            var text = Label(content, language, line, 22, new Vector2(52f, -28f - i * row), new Vector2(226f, 40f));
            text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
            text.Alignment = TextAnchor.MiddleLeft;
            // Lines differ in length between languages; one too long for the 226 box shrinks from
            // 22 down to 12 at the least.
            text.ResizeTextForBestFit = true;
            text.ResizeTextMinSize = 12;
            text.ResizeTextMaxSize = 22;
        }
    }

    private static Image Panel(Component parent, string name, Vector2 position, Vector2 size)
    {
        var panel = InterfaceElement.Create<Image>(parent, name, position, size);
        panel.Sprite = Sprites.RoundedPanel(24);
        panel.Type = ImageType.Sliced;
        panel.Color = PanelColour;
        return panel;
    }

    /// <summary>
    /// Texts take no pointer hits, so one lying over a button does not block it. Alignment is left
    /// to the caller.
    /// </summary>
    private static Text Label(Component parent, string name, string value, int size, Vector2 position, Vector2 box)
    {
        var label = InterfaceElement.Create<Text>(parent, name, position, box);
        label.Value = value;
        label.FontSize = size;
        label.Color = Ink;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Runs the fills round and round and counts the timer down.</summary>
    private sealed class FillAnimator : Behaviour
    {
        private Image? _timer, _corner, _bar, _column;
        private Text? _count;
        /// <summary>
        /// No real count is negative, so the first Update always writes the number.
        /// </summary>
        private int _shown = -1;

        public void Set(Image timer, Image corner, Image bar, Image column, Text count)
            => (_timer, _corner, _bar, _column, _count) = (timer, corner, bar, column, count);

        protected override void Update()
        {
            float t = Time.RealTime;
            // Falls from 1 towards 0 over 8 seconds and then jumps back to 1. At t = 2 the fill is
            // 0.75, which the rounding up below turns into 6.
            float timer = 1f - MathX.Repeat(t / 8f, 1f);
            _timer!.FillAmount = timer;
            // Rises and falls between 0 and 1, so the divisor is half the cycle: the corner takes
            // 4 seconds, the bar 6 and the column 5. At t = 3 the corner is at 0.5, on its way
            // down. The added 0.6 and 0.3 start the others partly filled.
            _corner!.FillAmount = MathX.PingPong(t / 2f, 1f);
            _bar!.FillAmount = MathX.PingPong(t / 3f + 0.6f, 1f);
            _column!.FillAmount = MathX.PingPong(t / 2.5f + 0.3f, 1f);
            int seconds = (int)MathF.Ceiling(timer * 8f);
            // The number changes about once a second, so the string is made then and not in each
            // frame.
            if (seconds == _shown) return;
            _shown = seconds;
            _count!.Value = seconds.ToString();
        }
    }

    /// <summary>An immediate-mode box in the bottom corner with a button of its own.</summary>
    public sealed class ImmediateBox : Behaviour
    {
        private string _caption = "Immediate GUI";

        /// <summary>
        /// Counts the presses of the GUI button; other code can read it, but OnGUI alone raises it.
        /// </summary>
        public int Presses { get; private set; }

        protected override void OnGUI()
        {
            // Lays the box out as if the window were 720 high. At 1920 × 1080 the scale is 1.5 and
            // the width becomes 1280, so left is 500 and the 280 wide box is centred, ending 8
            // above the bottom edge.
            float scale = Screen.Height / 720f;
            GUI.Matrix = Matrix3x2.CreateScale(scale);
            float left = Screen.Width / scale * 0.5f - 140f;
            GUI.Box(new Rect(left, 626f, 280f, 86f), _caption);
            // True on the pass in which the button is pressed. The box was drawn above with the
            // old caption, so the new count appears on the next pass.
            if (GUI.Button(new Rect(left + 20f, 662f, 240f, 40f), "GUI button"))
            {
                Presses++;
                _caption = $"Immediate GUI: {Presses}";
            }
            // The matrix is shared GUI state; without the reset, immediate-mode drawing done after
            // this would be scaled too.
            GUI.Matrix = Matrix3x2.Identity;
        }
    }
}
