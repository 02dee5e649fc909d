/*
 * Assembles a canvas from the game's Zelk components and lets a director show that they work
 * together. Build creates the menu panel first, since each button needs it as a target, then the
 * buttons, the timer gauge and the caption group, and last the DemoDirector with references to the
 * texts and gauge it updates. At run time a button release reaches DemoDirector.OnButtonClick as
 * the button's name, which starts the gauge or is logged. The director also releases a few buttons
 * itself by looking up the same names, so object names, timeline entries and comparisons must
 * agree.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Samples;

/// <summary>
/// The game's framework at work: configurable buttons of several types (a few pressed by the scene itself on
/// a short timeline, the rest left to the player), a menu panel sliding in with a bounce, a round timer gauge
/// counting down, and a caption group fading in.
/// </summary>
public static class FrameworkDemo
{
    private static readonly Color Backdrop = Color.FromHex("#1B2230");
    private static readonly Color PanelColor = Color.FromHex("#2C3A52");
    private static readonly Color ButtonColor = Color.FromHex("#E8A33D");
    private static readonly Color Ink = Color.FromHex("#1B2230");
    private static readonly Color Paper = Color.FromHex("#F2EEE3");
    private static readonly Color Accent = Color.FromHex("#5FC7A8");

    /// <summary>
    /// One key for both directions: the save button carries it as stringValue, and ShowStored reads
    /// the number back under it.
    /// </summary>
    public const string ScoreKey = "demo_saved_number";

    /// <summary>Where the menu panel comes to rest, as an anchored position.</summary>
    public static readonly Vector2 MenuRest = new(350f, 40f);

    public static void Build()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var backdrop = Element(canvas, "Backdrop", Vector2.Zero, Vector2.Zero, Backdrop, rounded: false);
        backdrop.GetComponent<RectTransform>()!.Stretch();

        var title = Label(canvas, "Title", new Vector2(40f, -30f), new Vector2(700f, 50f), "Framework", 34, Paper);
        title.FontStyle = FontStyle.Bold;
        // Moves the anchors after the label was placed, so its (40, -30) now counts from the
        // canvas's top-left corner.
        TopLeft(title.SceneObject);

        // The menu panel, hidden until its button shows it; it slides in from the right every time it opens.
        var panel = Element(canvas, "MenuPanel", new Vector2(MenuRest.X, MenuRest.Y), new Vector2(420f, 460f), PanelColor);
        // The ScriptName set here, "SlideMenu", is the same text the buttons carry in
        // zelkActionScriptIDName; change them together.
        var tween = panel.AddComponent<ZelkTweener>();
        (tween.OutX, tween.OutY, tween.ease, tween.timetoFinishTween, tween.ScriptName) = (3f, 1f, Ease.EaseOutBounce, 1f, "SlideMenu");
        Label(panel, "PanelTitle", new Vector2(0f, 190f), new Vector2(380f, 50f), "Menu", 28, Paper).Alignment = TextAnchor.MiddleCenter;
        var log = Label(panel, "PressLog", new Vector2(0f, 60f), new Vector2(380f, 160f), "", 20, Paper);
        log.Alignment = TextAnchor.UpperLeft;
        var stored = Label(panel, "Stored", new Vector2(0f, -90f), new Vector2(380f, 40f), "", 20, Accent);
        var clock = Label(panel, "Clock", new Vector2(0f, -140f), new Vector2(380f, 40f), "", 20, Accent);
        // Hidden once its contents are in place. The director lives on the canvas and holds direct
        // references to the texts, so it can write to them while the panel is inactive.
        panel.SetActive(false);

        // Name is the object's name, which the director compares and searches for; Caption is
        // display text and can be changed freely.
        var buttons = new (string Name, string Caption, ButtonType Type)[]
        {
            ("ShowMenu", "Show menu", ButtonType.TargetActiveOnly),
            ("SlideAgain", "Slide again", ButtonType.ZelkTweenScriptCall),
            ("StartTimer", "Start timer", ButtonType.EventGenerator),
            ("SaveNumber", "Save 42", ButtonType.SetPlayerPrefenceInt),
            ("Pause", "Pause", ButtonType.GamePaused),
            ("Resume", "Resume", ButtonType.Gameresumed),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, type) = buttons[i];
            // Buttons are 64 high on a 76 pitch, leaving 12 between them: the first is at y = 205
            // and the sixth at -175.
            var button = Button(canvas, name, caption, new Vector2(-470f, 205f - i * 76f));
            // The type selects a button's behaviour. The remaining settings are the same for the
            // whole list, whether or not a given type has a use for them.
            button.SelectedButtonType = type;
            button.ObjectToActivate = panel;
            (button.zelkActionScriptIDName, button.stringValue, button.levelToLoad) = ("SlideMenu", ScoreKey, "42");
        }

        var gauge = TimerGauge(canvas);

        // A caption group that fades in once the scene has settled.
        var group = Element(canvas, "Captions", new Vector2(0f, -300f), new Vector2(1100f, 70f), Accent);
        Label(group, "Caption", Vector2.Zero, new Vector2(1060f, 60f), "Buttons, a sliding panel, a timer gauge and a fading group", 24, Ink).Alignment = TextAnchor.MiddleCenter;
        var fade = group.AddComponent<ZelkUIFadeOutNIn>();
        (fade.fadeType, fade.Delay, fade.TimeDuration) = (FadeType.FadeIn, 0.3f, 1.2f);

        var demo = canvas.AddComponent<DemoDirector>();
        (demo.Log, demo.Stored, demo.Clock, demo.Gauge) = (log, stored, clock, gauge);
    }

    /// <summary>
    /// Builds the gauge from stacked circles, later siblings covering earlier ones: a 230 base, a
    /// 200 radial fill and a 150 face. What remains visible of the fill is a ring 25 wide, with a
    /// 15 rim of the base around it.
    /// </summary>
    private static ZelkTimer TimerGauge(SceneObject canvas)
    {
        var holder = Element(canvas, "Timer", new Vector2(-90f, 60f), new Vector2(10f, 10f), Color.Clear);
        var container = Element(holder, "Gauge", Vector2.Zero, new Vector2(230f, 230f), PanelColor);
        // Element has already applied its rounded panel sprite; this replaces it with a circle.
        container.GetComponent<Image>()!.Sprite = Sprites.Circle;
        var fill = Element(container, "Fill", Vector2.Zero, new Vector2(200f, 200f), ButtonColor).GetComponent<Image>()!;
        (fill.Sprite, fill.Type, fill.FillMethod) = (Sprites.Circle, ImageType.Filled, FillMethod.Radial360);
        var face = Element(container, "Face", Vector2.Zero, new Vector2(150f, 150f), PanelColor).GetComponent<Image>()!;
        face.Sprite = Sprites.Circle;
        var count = Label(container, "Seconds", Vector2.Zero, new Vector2(190f, 190f), "", 64, Paper);
        (count.Alignment, count.FontStyle) = (TextAnchor.MiddleCenter, FontStyle.Bold);
        var timer = holder.AddComponent<ZelkTimer>();
        (timer.Container, timer.fillImage, timer.Count) = (container, fill, count);
        return timer;
    }

    private static ZelkButton Button(SceneObject canvas, string name, string caption, Vector2 position)
    {
        var obj = Element(canvas, name, position, new Vector2(240f, 64f), ButtonColor);
        // The image that Element added serves as the button's graphic, so the object must come
        // from Element or have an Image of its own.
        obj.AddComponent<Button>().TargetGraphic = obj.GetComponent<Image>();
        Label(obj, "Caption", Vector2.Zero, new Vector2(220f, 56f), caption, 24, Ink).Alignment = TextAnchor.MiddleCenter;
        return obj.AddComponent<ZelkButton>();
    }

    /// <summary>
    /// Size and position are applied under the RectTransform's default anchors; callers that want
    /// others, such as the stretched backdrop, change them afterwards. The sliced sprite keeps its
    /// corners' shape when the box is resized.
    /// </summary>
    private static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, bool rounded = true)
    {
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<RectTransform>();
        (rect.SizeDelta, rect.AnchoredPosition) = (size, position);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        if (rounded) (image.Sprite, image.Type) = (Sprites.RoundedPanel(14), ImageType.Sliced);
        return obj;
    }

    private static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, string value, int fontSize, Color color)
    {
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<RectTransform>();
        (rect.SizeDelta, rect.AnchoredPosition) = (size, position);
        var text = obj.AddComponent<Text>();
        (text.Value, text.FontSize, text.Color, text.Alignment) = (value, fontSize, color, TextAnchor.MiddleLeft);
        return text;
    }

    /// <summary>
    /// Changes anchors and pivot and leaves the anchored position as it was, so the caller's offset
    /// takes on a new origin.
    /// </summary>
    private static void TopLeft(SceneObject obj)
    {
        var rect = obj.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
    }

    /// <summary>
    /// Listens to every button release like a menu does, starts the timer on its button, shows what happened,
    /// and presses a few buttons itself at the start so a short run shows them working.
    /// </summary>
    public sealed class DemoDirector : Zelk
    {
        /// <summary>
        /// Frames are counted in updates and not in seconds, so a run of a little over 30 updates
        /// shows all three presses whatever the frame rate.
        /// </summary>
        private static readonly (int Frame, string Button)[] Timeline =
        {
            (10, "ShowMenu"), (20, "StartTimer"), (30, "SaveNumber"),
        };

        public Text Log = null!;
        public Text Stored = null!;
        public Text Clock = null!;
        public ZelkTimer Gauge = null!;
        private readonly List<string> _heard = new();
        private int _frame;
        /// <summary>
        /// Starts at a value the time scale does not take, so the first Update always writes the
        /// clock text.
        /// </summary>
        private float _shownScale = -1f;

        public override void OnButtonClick(object? obj, EventArgs args)
        {
            // The broadcast's sender is a plain object; anything but a name is ignored.
            if (obj is not string name) return;
            if (name == "StartTimer") Gauge.StartTimer(10f);
            _heard.Add(name);
            // Keeps the five latest names: the sixth press drops the oldest, which keeps the list
            // inside the log's box.
            if (_heard.Count > 5) _heard.RemoveAt(0);
            Log.Value = "Pressed:\n" + string.Join("\n", _heard);
            // The settings button acts after the broadcast; show what it stored on the next frame.
            Schedule(nameof(ShowStored), ShowStored, 0f);
        }

        private void ShowStored() => Stored.Value = $"Stored {ScoreKey} = {StoredSettings.GetInt(ScoreKey)}";

        protected override void Update()
        {
            // Incremented before the comparison, so the first update is frame 1 and an entry for
            // frame 0 would not fire.
            _frame++;
            foreach (var (frame, button) in Timeline)
            {
                // Goes through PointerUp, so a scripted press takes the button's own path and is
                // heard by OnButtonClick too. A name that is not found is skipped.
                if (frame == _frame) SceneObject.Find(button)?.GetComponent<ZelkButton>()?.PointerUp();
            }
            // Rewrites the text on a change of scale alone. Zero reads as stopped and any other
            // scale as running, which makes the effect of the pause and resume buttons visible.
            if (Time.TimeScale != _shownScale)
            {
                _shownScale = Time.TimeScale;
                Clock.Value = _shownScale == 0f ? "Game time stopped" : "Game time running";
            }
        }
    }
}
