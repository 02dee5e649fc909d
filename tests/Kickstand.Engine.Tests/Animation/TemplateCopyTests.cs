/*
 * Fills a template with an audio source, an animation player and an animator, instantiates it, and
 * compares the copy's components with the values set on the template. No frames are run, so
 * whatever plays on the copy was started by its waking up inside Instantiate.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Animation;

using Animation = Kickstand.Engine.Animation;

/// <summary>Copies made from templates keep their sound, clips and parameters.</summary>
public sealed class TemplateCopyTests : EngineFixture
{
    [Fact]
    public void A_copy_keeps_its_clip_volume_pitch_animations_and_parameters()
    {
        var template = SceneObject.CreateTemplate("Prop");
        var source = template.AddComponent<AudioSource>();
        source.Clip = new AudioClip("hum", new float[4410]);
        source.Volume = 0.3f;
        source.Pitch = 1.2f;
        source.Loop = true;
        var animation = template.AddComponent<Animation>();
        animation.AddClip(new AnimationClip("Bob", WrapMode.Loop).SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, 1f, 1f)));
        // Added under a name other than the clip's own, so the copy has to keep the name of the
        // state and not fall back to "Spin".
        animation.AddClip(new AnimationClip("Spin"), "Turn");
        // The default clip is what makes the copy start playing Bob when it wakes.
        animation.Clip = animation.GetClip("Bob");
        var animator = template.AddComponent<Animator>();
        animator.SetFloat("posex", 0.5f);

        var copy = EngineObject.Instantiate(template);
        var copiedSource = copy.GetComponent<AudioSource>()!;
        Assert.Equal(("hum", 0.3f, 1.2f, true), (copiedSource.Clip!.Name, copiedSource.Volume, copiedSource.Pitch, copiedSource.Loop));
        Assert.True(copiedSource.IsPlaying); // played on waking up, like the original would
        var copiedAnimation = copy.GetComponent<Animation>()!;
        Assert.Equal(new[] { "Bob", "Turn" }, copiedAnimation.States.Select(s => s.Name));
        Assert.True(copiedAnimation.IsPlayingClip("Bob"));
        Assert.Equal(0.5f, copy.GetComponent<Animator>()!.GetFloat("posex"));
    }
}
