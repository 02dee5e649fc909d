/*
 * Eight copies of a template are parented to a turning centre, so they orbit with it while their
 * own Spinner turns them faster; Pulse runs a sequence on the same centre, and its scale reaches
 * the markers too.
 */
using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Samples;

/// <summary>A ring of spinning markers orbiting a centre, a timed sequence that pulses them, and a template copied at run time.</summary>
public static class EngineDemo
{
    public static void Build()
    {
        var centre = new SceneObject("Centre");
        centre.AddComponent<Spinner>().DegreesPerSecond = 30f;
        var template = SceneObject.CreateTemplate("Marker");
        template.AddComponent<Spinner>().DegreesPerSecond = 90f;
        for (int i = 0; i < 8; i++)
        {
            var marker = EngineObject.Instantiate(template, centre.Transform);
            marker.Name = $"Marker{i}";
            // Steps of an eighth of a turn: i = 2 gives 90 degrees, which puts the marker at about
            // (0, 0, 3).
            float angle = i * MathF.Tau / 8f;
            marker.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 3f, 0f, MathF.Sin(angle) * 3f);
        }
        centre.AddComponent<Pulse>();
    }

    private sealed class Spinner : Behaviour
    {
        public float DegreesPerSecond;

        /// <summary>
        /// Scaling by the frame time keeps the speed independent of frame rate: 30 degrees a second
        /// is half a degree in 1/60 s.
        /// </summary>
        protected override void Update() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
    }

    private sealed class Pulse : Behaviour
    {
        private readonly WaitForSeconds _beat = new(0.5f);

        protected override void Start() => StartSequence(Beat());

        private IEnumerator Beat()
        {
            // Endless by design of the loop, yet each wait hands control back. At scale 1.2 the
            // ring's radius grows from 3 to 3.6.
            while (true)
            {
                Transform.LocalScale = new Vector3(1.2f);
                yield return _beat;
                Transform.LocalScale = Vector3.One;
                yield return _beat;
            }
        }
    }
}
