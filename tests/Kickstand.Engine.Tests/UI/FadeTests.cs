/*
 * Checks alpha and colour fades on one image that the constructor builds afresh for each test. A
 * test starts a fade, steps the engine with Frames and then reads GetAlpha or Tint. The figures
 * count 60 frames to a second, so 30 frames are half of a one-second fade.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public sealed class FadeTests : InterfaceFixture
{
    private readonly Image _image;

    public FadeTests() => _image = Element<Image>(NewCanvas(), "Panel", Vector2.Zero, new Vector2(100f, 100f));

    [Theory]
    [InlineData(true, 0.5f, 0f)]
    [InlineData(false, 1f, 1f)]
    public void An_alpha_fade_at_time_scale_zero_runs_only_on_real_time(bool ignoreTimeScale, float halfway, float end)
    {
        Time.TimeScale = 0f;
        _image.CrossFadeAlpha(0f, 1f, ignoreTimeScale);
        Frames(30);
        Assert.Equal(halfway, _image.GetAlpha(), 1);
        // By now 70 frames will have run, more than the 60 the fade needs, so the real-time case
        // has ended while the scaled one has not moved.
        Frames(40);
        Assert.Equal(end, _image.GetAlpha(), 3);
    }

    [Fact]
    public void A_fade_with_no_duration_or_on_a_hidden_graphic_lands_at_once()
    {
        _image.CrossFadeAlpha(0.01f, 0f, true);
        Assert.Equal(0.01f, _image.GetAlpha(), 4);
        _image.SceneObject.SetActive(false);
        _image.CrossFadeAlpha(1f, 4f, true);
        Assert.Equal(1f, _image.GetAlpha(), 4);
    }

    [Fact]
    public void A_colour_fade_without_alpha_keeps_the_alpha_and_leaves_the_authored_colour_alone()
    {
        _image.Color = new Color(0.2f, 0.4f, 0.6f);
        _image.CrossFadeAlpha(0.5f, 0f, true);
        // The target alpha of 0 must be ignored: the tint keeps the 0.5 set just before.
        _image.CrossFadeColor(new Color(1f, 0f, 0f, 0f), 0.5f, ignoreTimeScale: false, useAlpha: false);
        Frames(40);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), _image.Tint);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), _image.Color);
    }

    [Fact]
    public void A_new_fade_takes_over_from_a_running_one_where_it_stands()
    {
        _image.CrossFadeAlpha(0f, 1f, true);
        Frames(30);
        _image.CrossFadeAlpha(1f, 1f, true);
        Frames(30);
        // The first fade stands at 0.5 after 30 frames, and half the way from there to 1 is 0.75;
        // a restart from 1 would read 1.
        Assert.Equal(0.75f, _image.GetAlpha(), 1);
    }

    [Fact]
    public void A_fade_started_on_a_freshly_shown_button_is_not_cut_short_by_its_state_tint()
    {
        _image.SceneObject.SetActive(false);
        _image.SceneObject.AddComponent<Button>();
        _image.SceneObject.SetActive(true);
        _image.CrossFadeAlpha(0f, 0f, true);
        _image.CrossFadeAlpha(1f, 1f, true);
        Frames(30);
        Assert.Equal(0.5f, _image.GetAlpha(), 1);
    }
}
