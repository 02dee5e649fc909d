using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;

namespace Kickstand.Samples;

/// <summary>
/// Input, sound and animation together: a rider stand-in leans with the lean keys and puts a foot down on Space,
/// the throttle keys raise the engine's pitch, a sign bobs and spins (1 and 2 cross-fade between them),
/// C plays a coin, M mutes everything, a click plays a tick; a riding track plays underneath.
/// </summary>
public static class MotionDemo
{
    public static void Build()
    {
        RenderSettings.SkyTopColor = Color.FromHex("#2B5EA8");
        RenderSettings.SkyHorizonColor = Color.FromHex("#F2C38B");
        RenderSettings.AmbientSkyColor = Color.FromHex("#8FA6C2");

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, 20f, 0f);
        sun.AddComponent<Light>().Intensity = 0.9f;

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 1.6f, -7f);
        camera.AddComponent<Camera>().FieldOfView = 55f;

        Solid("Ground", Meshes.Box(new Vector3(14f, 0.4f, 4f)), "#7FB546", new Vector3(0f, -0.2f, 0f));

        var rider = Solid("Rider", Meshes.Box(new Vector3(0.2f, 0.2f, 0.2f)), "#333333", new Vector3(-2f, 0.1f, 0f));
        var body = rider.CreateChild("Body");
        Dress(body, Meshes.Box(new Vector3(0.5f, 1.1f, 0.4f)), "#E8533F", new Vector3(0f, 0.65f, 0f));
        var foot = rider.CreateChild("Foot");
        Dress(foot, Meshes.Box(new Vector3(0.3f, 0.12f, 0.3f)), "#3B2F2A", new Vector3(0.45f, 0.5f, 0f));
        var animator = rider.AddComponent<Animator>();
        animator.PoseProvider = new LeaningRider(body.Transform, foot.Transform);

        var sign = Solid("Sign", Meshes.Box(new Vector3(1.4f, 0.9f, 0.15f)), "#FFD23F", new Vector3(2.5f, 1.5f, 0.5f));
        var animation = sign.AddComponent<Animation>();
        animation.AddClip(new AnimationClip("Bob", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.PositionY, Wave(1.5f, 0.25f)));
        animation.AddClip(new AnimationClip("Spin", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.RotationY, AnimationCurve.Linear(0f, 0f, 2f, 360f))
            .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Constant(0f, 2f, 1.8f)));
        animation.Clip = animation.GetClip("Bob");

        var sound = new SceneObject("Sound");
        var music = sound.CreateChild("Music").AddComponent<AudioSource>();
        music.Clip = SoundCatalogue.Get("BG_Music1");
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
        var engine = sound.CreateChild("Engine").AddComponent<AudioSource>();
        engine.Clip = SoundCatalogue.Get("EngineSound");
        engine.Loop = true;
        engine.Volume = 0.6f;
        engine.Play();
        var controls = sound.AddComponent<Controls>();
        controls.Engine = engine;
        controls.Effects = sound.AddComponent<AudioSource>();
        controls.Sign = animation;
        controls.Rider = animator;
    }

    private static AnimationCurve Wave(float middle, float height)
    {
        var curve = new AnimationCurve();
        curve.AddKey(0f, middle);
        curve.AddKey(0.5f, middle + height);
        curve.AddKey(1f, middle);
        curve.AddKey(1.5f, middle - height);
        curve.AddKey(2f, middle);
        return curve;
    }

    private static SceneObject Solid(string name, Mesh mesh, string colour, Vector3 position)
    {
        var obj = new SceneObject(name);
        Dress(obj, mesh, colour, position);
        return obj;
    }

    private static void Dress(SceneObject obj, Mesh mesh, string colour, Vector3 localPosition)
    {
        obj.Transform.LocalPosition = localPosition;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(Shader.Lit) { Color = Color.FromHex(colour) };
    }

    /// <summary>Leans the body with "posex", tips it back with "posey", and drops the foot for a moment on "FootDown".</summary>
    private sealed class LeaningRider : IPoseProvider
    {
        private readonly Transform _body, _foot;
        private float _footDown;

        public LeaningRider(Transform body, Transform foot)
        {
            _body = body;
            _foot = foot;
        }

        public void ApplyPose(Animator animator, float deltaSeconds)
        {
            if (animator.ConsumeTrigger("FootDown")) _footDown = 0.6f;
            _footDown = MathF.Max(0f, _footDown - deltaSeconds);
            _body.LocalEulerAngles = new Vector3(0f, 0f, -25f * animator.GetFloat("posex") + 8f * animator.GetFloat("posey"));
            _foot.LocalPosition = new Vector3(0.45f, _footDown > 0f ? 0.06f : 0.5f, 0f);
        }
    }

    private sealed class Controls : Behaviour
    {
        public AudioSource Engine = null!;
        public AudioSource Effects = null!;
        public Animation Sign = null!;
        public Animator Rider = null!;

        protected override void Update()
        {
            float throttle = Input.GetAxis("Vertical");
            Rider.SetFloat("posex", Input.GetAxis("Horizontal"));
            Rider.SetFloat("posey", throttle);
            Engine.Pitch = throttle > 0f ? 1f + 0.2f * throttle : 1f;
            if (Input.GetKeyDown(KeyCode.Space)) Rider.SetTrigger("FootDown");
            if (Input.GetKeyDown(KeyCode.Alpha1)) Sign.CrossFade("Bob", 0.5f);
            if (Input.GetKeyDown(KeyCode.Alpha2)) Sign.CrossFade("Spin", 0.5f);
            if (Input.GetKeyDown(KeyCode.C)) Effects.PlayOneShot(SoundCatalogue.Get("Coin"));
            if (Input.GetMouseButtonDown(0)) Effects.PlayOneShot(SoundCatalogue.Get("Click"));
            if (Input.GetKeyDown(KeyCode.M)) AudioSettings.MasterVolume = AudioSettings.MasterVolume > 0f ? 0f : 1f;
        }
    }
}
