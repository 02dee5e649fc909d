/*
 * Opens the pause panel in a running level through its HUD button, then reshapes the headless
 * window and measures the panel's shade in world coordinates against the new window's edges.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Level;

/// <summary>The pause card in windows of other shapes: the layout stays letterboxed, its shade reaches every edge of the window.</summary>
public sealed class ModalShadeTests : LevelFlowFixture
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 800)]
    [InlineData(1600, 700)]
    [InlineData(800, 1200)]
    public void The_pause_panel_shades_the_whole_window(int width, int height)
    {
        LoadLevel(1);
        TapStart();
        Press(Element(HudBuilder.PauseButton));
        var host = (HeadlessHost)Runtime.Host;
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        // The window changes size after the panel is open, so the layout needs frames to follow;
        // corners read at once could still belong to the old shape.
        Frames(2);

        var shade = Level.Gui.pause_panel!.Transform.Find(UiKit.Shade)!.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        shade.GetWorldCorners(corners);
        // The bounds start inside out, so the first corner replaces all four. In a 1000×800 window
        // they must end at or beyond 0..1000 and 0..800; overshoot is allowed, a gap is not.
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var c in corners) (left, right, bottom, top) = (MathF.Min(left, c.X), MathF.Max(right, c.X), MathF.Min(bottom, c.Y), MathF.Max(top, c.Y));
        Assert.True(left <= 0f && bottom <= 0f && right >= width && top >= height, $"the shade spans {left}..{right} × {bottom}..{top} in a {width}×{height} window");
        Assert.True(shade.GetComponent<Image>()!.Color.A > 0f);
    }
}
