using Kickstand.Engine;

namespace Kickstand.Game.Scenes;

/// <summary>The colours of the game's interface, menus and level panels alike: deep blue cards over the bright course, warm buttons.</summary>
public static class UiColors
{
    public static readonly Color Dim = new(0.04f, 0.06f, 0.12f, 0.55f);

    /// <summary>Lighter, for pop-ups that open over a panel that already dims the course.</summary>
    public static readonly Color PromptDim = new(0.04f, 0.06f, 0.12f, 0.3f);
    public static readonly Color Card = Color.FromHex("#1F2B47");
    public static readonly Color CardRim = Color.FromHex("#3A4D78");
    public static readonly Color Inset = Color.FromHex("#15203A");
    public static readonly Color Chip = new(0.09f, 0.13f, 0.24f, 0.82f);
    public static readonly Color Paper = Color.FromHex("#F4F1E8");
    public static readonly Color Muted = Color.FromHex("#A9B4CC");
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color Orange = Color.FromHex("#F28C28");
    public static readonly Color Go = Color.FromHex("#4CB944");
    public static readonly Color Blue = Color.FromHex("#3B82D6");
    public static readonly Color Stop = Color.FromHex("#E8533F");
    public static readonly Color Ink = Color.FromHex("#1B2230");
}
