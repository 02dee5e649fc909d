/*
 * Checks small visual behaviours one by one: pop-ups that grow and then reveal other objects, a
 * blinking glow, a random tint, a turning sky and an effects browser driven by keys. The tests set
 * a component's public fields, step frames or seconds, and read back its progress, scale, text or
 * material values. Popup builds the panel and its one follow-up object for the pop-up tests; the
 * others build their own scene.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Effects;

namespace Kickstand.Game.Tests.Effects;

public sealed class VisualBehaviourTests : GameFixture
{
    private static (T Pop, SceneObject Follow) Popup<T>(float initial = 0.2f) where T : PopupScaler, new()
    {
        var panel = new SceneObject("Panel");
        var follow = new SceneObject("Buttons");
        var pop = panel.AddComponent<T>();
        (pop.initial_scale_factor, pop.final_scale_factor, pop.next_obj) = (initial, 1f, [follow]);
        return (pop, follow);
    }

    /// <summary>
    /// Growth has to go on with the time scale at 0. After 1 + 32 = 33 frames the step is still
    /// below 1, the 34th takes it there, and the follow-up appears only on the 35th.
    /// </summary>
    [Fact]
    public void A_pop_up_opened_while_paused_grows_in_34_frames_then_reveals_its_follow_ups()
    {
        Time.TimeScale = 0f;
        var (pop, follow) = Popup<popup_scaling>();
        Frames();
        Assert.False(follow.ActiveSelf);
        Frames(32);
        Assert.True(pop.incrementStep < 1f);
        Frames();
        Assert.True(pop.incrementStep >= 1f);
        Assert.Equal(1f, pop.Transform.LocalScale.X, 3);
        Assert.False(follow.ActiveSelf);
        Frames();
        Assert.True(follow.ActiveSelf);
    }

    [Fact]
    public void Shown_again_a_pop_up_replays_from_its_first_size_unless_it_keeps_its_progress()
    {
        var (pop, follow) = Popup<popup_scaling>();
        Seconds(1.5f);
        Assert.True(follow.ActiveSelf);

        pop.SceneObject.SetActive(false);
        pop.SceneObject.SetActive(true);
        // No frame runs between switching on and these checks, so the reset has to happen during
        // the activation itself.
        Assert.Equal(0.2f, pop.Transform.LocalScale.X);
        Assert.False(follow.ActiveSelf);

        pop.QuickSlideOnEnable = false;
        Seconds(1.5f);
        pop.SceneObject.SetActive(false);
        pop.SceneObject.SetActive(true);
        // A replay would still be near 0.2 after a single frame, so full size here shows that the
        // progress was kept.
        Frames();
        Assert.Equal(1f, pop.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_disabling_pop_up_reveals_half_way_but_never_in_its_sound_driven_mode()
    {
        var (plain, shown) = Popup<popup_scaling_disable>();
        plain.speed = 1f;
        // At speed 1 the half-way point falls near 0.5 s, between the checks at 0.45 s and 0.55 s.
        Seconds(0.45f);
        Assert.False(shown.ActiveSelf);
        Seconds(0.1f);
        Assert.True(shown.ActiveSelf);

        var (sounding, hidden) = Popup<popup_scaling_disable>();
        sounding.is_sound_depended = true;
        sounding.hit_sound = new AudioClip("Hit", new float[44100], 44100);
        Seconds(2f);
        // Shows that the growth has finished, so the follow-up is held back by the mode and not
        // just late.
        Assert.True(sounding.incrementStep >= 1f);
        Assert.False(hidden.ActiveSelf);
    }

    [Fact]
    public void A_blinking_glow_starts_downwards_and_turns_with_a_jump_at_each_end()
    {
        var lamp = new SceneObject("Lamp");
        lamp.AddComponent<MeshRenderer>();
        var blink = lamp.AddComponent<Blinking_Shader>();
        blink.brighet_speed = 6f;
        var seen = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            Frames();
            seen.Add(blink.brightness);
        }

        Assert.True(seen[0] < 0.5f);
        // An exact float match works because a turn sets the brightness to this very value.
        // IndexOf gives -1 when the value never occurs, which the check below rejects.
        int jumpUp = seen.IndexOf(0.35f);
        int jumpDown = seen.IndexOf(0.9f);
        Assert.True(jumpUp > 0 && jumpDown > jumpUp, string.Join(", ", seen));
        Assert.All(seen, b => Assert.InRange(b, 0.3f, 1f));
        // The glow must also reach the renderer's material, not just the component's own field.
        Assert.Equal(seen[^1], lamp.GetComponent<MeshRenderer>()!.Material.GetFloat("_Brightness"));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    public void A_random_tint_never_takes_the_last_colour_of_a_longer_list(int colours, int picked)
    {
        // With one colour or two the pick is 0 each time; with four it is 0, 1 or 2. Repeated
        // draws make a stray index likely to show.
        for (int i = 0; i < 20; i++) Assert.Equal(picked, MeterialcolorChange.Pick(colours));
        Assert.All(Enumerable.Range(0, 50).Select(_ => MeterialcolorChange.Pick(4)), p => Assert.InRange(p, 0, 2));
    }

    [Fact]
    public void The_sky_turns_on_and_wraps_back_to_nothing_past_a_full_turn()
    {
        var material = new Material(Shader.Unlit);
        var sky = new SceneObject("Sky").AddComponent<SkyRotate>();
        (sky.skyMaterial, sky.Speed) = (material, 100f);
        Seconds(3f);
        // 100 degrees a second for 3 s gives about 300.
        Assert.InRange(material.GetFloat(SkyRotate.RotationProperty), 290f, 300f);
        Seconds(0.7f);
        // At 3.7 s the plain sum would be 370, so a value of at most 10 shows the wrap at 360.
        Assert.InRange(material.GetFloat(SkyRotate.RotationProperty), 0f, 10f);
    }

    /// <summary>
    /// Starting at 1, Z steps back and wraps to 3, the right arrow wraps forward to 1, and X moves
    /// on to 2, so both directions and both ends are covered.
    /// </summary>
    [Fact]
    public void The_effects_browser_steps_through_its_effects_with_the_keys_wrapping_round_and_sets_one_off_on_space()
    {
        var effects = new[] { "Smoke", "Sparks", "Flash" }.Select(n => SceneObject.CreateTemplate(n)).ToArray();
        var label = new SceneObject("Name").AddComponent<TextMesh>();
        var arrow = new SceneObject(GameManagerFX.LeftArrow);
        var bounce = arrow.AddComponent<ButtonAnimation>();
        var browser = new SceneObject("Browser").AddComponent<GameManagerFX>();
        (browser.effects, browser.text_fx_name) = (effects, label);
        Frames();
        Assert.Equal("[1] Smoke", label.Text);

        Input.Script.Tap(KeyCode.Z);
        Frames(2);
        Assert.Equal("[3] Flash", label.Text);
        // The step back also squeezes the left arrow, which has to be checked at once because the
        // bounce ends within the second run below.
        Assert.True(arrow.Transform.LocalScale.Y < 1f);
        Input.Script.Tap(KeyCode.RightArrow);
        Frames(2);
        Input.Script.Tap(KeyCode.X);
        Frames(2);
        Assert.Equal("[2] Sparks", label.Text);

        Input.Script.Tap(KeyCode.Space);
        Frames(2);
        Assert.Single(SceneObject.FindObjectsOfType<Transform>(), t => t.Name.StartsWith("Sparks"));
        Seconds(1f);
        Assert.Equal(Vector3.One, arrow.Transform.LocalScale);
        // The button's animation must outlive its bounce so that it can play again.
        Assert.False(bounce.IsDestroyed);
    }
}
