using System.Numerics;

namespace Kickstand.Engine;

/// <summary>How an immediate-mode box, label or button looks.</summary>
public sealed class GUIStyle
{
    public Font? Font { get; set; }
    public int FontSize { get; set; } = 18;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool WordWrap { get; set; } = true;
    public Color TextColor { get; set; } = Color.White;

    /// <summary>Fill behind the content; clear for none.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>Fill while the pointer is over it (buttons); clear keeps <see cref="Background"/>.</summary>
    public Color HoverBackground { get; set; } = Color.Clear;

    /// <summary>Fill while it is pressed (buttons); clear keeps <see cref="Background"/>.</summary>
    public Color ActiveBackground { get; set; } = Color.Clear;

    /// <summary>A nine-sliced picture for the background, tinted by the background colour.</summary>
    public Sprite? BackgroundSprite { get; set; }

    /// <summary>Space between the edge and the content, in GUI pixels.</summary>
    public float Padding { get; set; } = 4f;
}

/// <summary>The styles the immediate-mode calls use when given none.</summary>
public sealed class GUISkin
{
    public GUIStyle Box { get; set; } = new() { Background = new Color(0f, 0f, 0f, 0.6f), Alignment = TextAnchor.UpperCenter };
    public GUIStyle Label { get; set; } = new();
    public GUIStyle Button { get; set; } = new()
    {
        Background = new Color(0.25f, 0.27f, 0.32f, 0.9f),
        HoverBackground = new Color(0.32f, 0.35f, 0.42f, 0.95f),
        ActiveBackground = new Color(0.18f, 0.19f, 0.23f, 1f),
        Alignment = TextAnchor.MiddleCenter,
    };
}

/// <summary>
/// Immediate-mode drawing for components' OnGUI hooks: boxes, labels, buttons and pictures in rectangles of
/// screen pixels (x right, y down from the top-left corner), mapped through <see cref="Matrix"/> (a scale to a
/// reference size, for instance); it, <see cref="Color"/> and <see cref="Enabled"/> start each frame plain.
/// <see cref="Button"/> returns true in the frame the pointer is released over
/// it after being pressed over it. Calls outside an OnGUI hook draw nothing and return false.
/// </summary>
public static class GUI
{
    private static readonly ImmediateFrame Frame = new();

    public static GUISkin Skin { get; set; } = new();

    /// <summary>Multiplies every colour drawn.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>GUI coordinates to screen pixels; identity by default.</summary>
    public static Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>While false, buttons draw but do not react.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Box(Rect position, string text) => Box(position, text, Skin.Box);
    public static void Box(Rect position, string text, GUIStyle style) => Frame.Content(position, text, style, style.Background);

    public static void Label(Rect position, string text) => Label(position, text, Skin.Label);
    public static void Label(Rect position, string text, GUIStyle style) => Frame.Content(position, text, style, style.Background);

    public static bool Button(Rect position, string text) => Button(position, text, Skin.Button);
    public static bool Button(Rect position, string text, GUIStyle style) => Frame.Button(position, text, style);

    /// <summary>Runs the components' OnGUI hooks for this frame; the interface system calls this while drawing.</summary>
    internal static void RunFrame(Runtime runtime, DrawList? list)
    {
        // Each frame starts from the plain state, whatever a hook left behind last time.
        Matrix = Matrix3x2.Identity;
        Color = Color.White;
        Enabled = true;
        Frame.Begin(list);
        try { runtime.RunGuiHooks(); }
        finally { Frame.End(); }
    }
}
