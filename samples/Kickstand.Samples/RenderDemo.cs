using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Samples;

/// <summary>
/// A strip of riding course seen from the side: lit low-poly ground, crates, trees, rocks and a rider stand-in,
/// distant hills in the fog under a sky gradient, and the whole world bent by the curved-world values.
/// </summary>
public static class RenderDemo
{
    private static readonly Color Grass = Color.FromHex("#7FB546");
    private static readonly Color Dirt = Color.FromHex("#8A5A3C");
    private static readonly Color DeepDirt = Color.FromHex("#6B4430");
    private static readonly Color Bark = Color.FromHex("#6E4B33");
    private static readonly Color Leaves = Color.FromHex("#3F8F4A");
    private static readonly Color Stone = Color.FromHex("#9AA3A8");
    private static readonly Color Crate = Color.FromHex("#D49A4E");
    private static readonly Color Rider = Color.FromHex("#E8533F");

    public static void Build()
    {
        RenderSettings.SkyTopColor = Color.FromHex("#3C7BD6");
        RenderSettings.SkyHorizonColor = Color.FromHex("#CDE6F5");
        RenderSettings.SkyBottomColor = Color.FromHex("#A9C4D1");
        RenderSettings.AmbientSkyColor = Color.FromHex("#8FA6C2");
        RenderSettings.AmbientGroundColor = Color.FromHex("#6B5E55");
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.FromHex("#CDE6F5");
        RenderSettings.FogStartDistance = 25f;
        RenderSettings.FogEndDistance = 140f;

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF1D6");
        light.Intensity = 0.85f;

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(-4f, 3.2f, -11f);
        camera.Transform.EulerAngles = new Vector3(6f, 24f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.AddComponent<WorldBender>();

        Ground("Course", Course(), -2.5f, 5f, Grass, Dirt, Dirt, DeepDirt * 0.6f);
        Ground("Hills", Hills(0f, 9f, 0.13f), 26f, 34f, Color.FromHex("#5E9E52"), Color.FromHex("#4F8049"), Color.FromHex("#4F8049"));
        Ground("Far Hills", Hills(-5f, 16f, 0.07f), 60f, 70f, Color.FromHex("#6E9EB0"), Color.FromHex("#6E9EB0"), Color.FromHex("#6E9EB0"));

        var crate = new Material(Shader.Lit, "Crate") { Color = Crate, MainTexture = Planks() };
        foreach (var (x, level, yaw) in new[] { (6f, 0, 0f), (7.05f, 0, 8f), (8.1f, 0, -5f), (6.5f, 1, 4f), (7.6f, 1, -10f), (7.1f, 2, 15f) })
        {
            Prop("Crate", Meshes.Box(), crate, new Vector3(x, Height(7.05f) + 0.5f + level, 0.4f), Vector3.One, yaw);
        }

        var water = new Material(Shader.Lit, "River") { Color = Color.FromHex("#4FA3C7"), MainTexture = Ripples() };
        water.MainTextureScale = new Vector2(12f, 2f);
        var river = Prop("River", Meshes.Plane(240f, 12f, 48), water, new Vector3(40f, -1.2f, 17f), Vector3.One, 0f);
        river.AddComponent<Flow>();

        var post = new Material(Shader.Unlit, "Beacon") { Color = Color.FromHex("#FFD23F") };
        var beacon = Prop("Beacon", Meshes.Sphere(0.35f, 12), post, new Vector3(12.5f, Height(12.5f) + 3.2f, 0.8f), Vector3.One, 0f);
        beacon.AddComponent<Blink>();
        Prop("Pole", Meshes.Cylinder(0.08f, 3f, 8), new Material(Shader.Lit) { Color = Color.FromHex("#E9E4DA") }, new Vector3(12.5f, Height(12.5f) + 1.5f, 0.8f), Vector3.One, 0f);

        var board = Prop("Sign", Meshes.Box(new Vector3(3.6f, 1.1f, 0.12f)), new Material(Shader.Lit) { Color = Color.FromHex("#3B2F2A") }, new Vector3(-1.5f, Height(-1.5f) + 2.1f, 2.2f), Vector3.One, 0f);
        Prop("Sign post", Meshes.Cylinder(0.07f, 1.6f, 6), new Material(Shader.Lit) { Color = Bark }, new Vector3(-1.5f, Height(-1.5f) + 0.8f, 2.25f), Vector3.One, 0f);
        var label = board.CreateChild("Label");
        label.Transform.LocalPosition = new Vector3(0f, 0f, -0.07f);
        var text = label.AddComponent<TextMesh>();
        text.Text = "KICKSTAND";
        text.Anchor = TextAnchor.MiddleCenter;
        text.CharacterSize = 0.55f;
        text.Color = Color.FromHex("#FFD23F");

        var puff = Cloud();
        foreach (var (x, y, z, w) in new[] { (-20f, 16f, 70f, 22f), (15f, 20f, 90f, 30f), (45f, 14f, 60f, 18f), (80f, 22f, 110f, 34f) })
        {
            var cloud = new SceneObject("Cloud");
            cloud.Transform.Position = new Vector3(x, y, z);
            var billboard = cloud.AddComponent<BillboardRenderer>();
            billboard.Texture = puff;
            billboard.Size = new Vector2(w, w * 0.45f);
            billboard.KeepUpright = true;
        }

        var rock = new Material(Shader.Lit, "Rock") { Color = Stone };
        var boulder = Faceted(Meshes.Sphere(0.5f, 8));
        Prop("Rock", boulder, rock, new Vector3(14f, Height(14f) + 0.3f, 1.2f), new Vector3(1.6f, 1.1f, 1.3f), 20f);
        Prop("Rock", boulder, rock, new Vector3(2f, Height(2f) + 0.2f, -1.6f), new Vector3(0.8f, 0.6f, 0.7f), 70f);

        var plain = new Material(Shader.Lit, "Vertex colour");
        var tree = Tree();
        foreach (var (x, z, s) in new[] { (-2f, 3.5f, 1.1f), (10f, 3.8f, 1.4f), (17f, 2.8f, 1f), (22f, 4.2f, 1.6f), (29f, 3.2f, 1.2f), (36f, 4f, 1.3f) })
        {
            Prop("Tree", tree, plain, new Vector3(x, Height(x), z), new Vector3(s), x * 13f);
        }

        var rider = new Material(Shader.Lit, "Rider") { Color = Rider };
        var body = Prop("Rider", Meshes.Capsule(0.35f, 1.6f), rider, new Vector3(3.5f, Height(3.5f) + 0.8f, 0f), Vector3.One, 0f);
        body.AddComponent<Bob>();
        var wheel = new Material(Shader.Lit, "Wheel") { Color = Color.FromHex("#2E2F33") };
        foreach (float dx in new[] { -0.7f, 0.7f })
        {
            var w = Prop("Wheel", Meshes.Cylinder(0.4f, 0.15f, 16), wheel, new Vector3(3.5f + dx, Height(3.5f + dx) + 0.4f, 0f), Vector3.One, 0f);
            w.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
            w.AddComponent<Spin>();
        }
    }

    /// <summary>The riding surface: rolling ground with a kicker ramp, closed below.</summary>
    private static float Height(float x) => 0.6f * MathF.Sin(x * 0.35f) + 0.35f * MathF.Sin(x * 0.9f + 1f) + (x is > 18f and < 24f ? (x - 18f) * 0.35f : 0f);

    private static List<Vector2> Course()
    {
        var outline = new List<Vector2>();
        for (float x = -30f; x <= 90f; x += 0.5f) outline.Add(new Vector2(x, Height(x)));
        outline.Add(new Vector2(90f, -14f));
        outline.Add(new Vector2(-30f, -14f));
        return outline;
    }

    private static List<Vector2> Hills(float baseY, float height, float frequency)
    {
        var outline = new List<Vector2>();
        for (float x = -120f; x <= 220f; x += 2f)
        {
            outline.Add(new Vector2(x, baseY + height * (0.5f + 0.5f * PerlinNoise.Sample(x * frequency, 3.7f))));
        }
        outline.Add(new Vector2(220f, baseY - 12f));
        outline.Add(new Vector2(-120f, baseY - 12f));
        return outline;
    }

    private static void Ground(string name, List<Vector2> outline, float front, float back, Color top, Color wall, Color cap, Color? capBottom = null)
    {
        var mesh = Meshes.Extrude(outline, new ExtrudeOptions
        {
            FrontZ = front, BackZ = back, TopColor = top, WallColor = wall, CapColor = cap, CapBottomColor = capBottom,
            MaxEdgeLength = 2f, DepthSegments = 4,
        });
        var ground = new SceneObject(name);
        ground.AddComponent<MeshRenderer>().Mesh = mesh;
        ground.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit, name);
    }

    private static SceneObject Prop(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw)
    {
        var prop = new SceneObject(name);
        prop.Transform.Position = position;
        prop.Transform.LocalScale = scale;
        prop.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return prop;
    }

    /// <summary>A trunk and two stacked cones merged into one vertex-coloured, faceted mesh.</summary>
    private static Mesh Tree()
    {
        var b = new MeshBuilder();
        b.Append(Meshes.Cylinder(0.18f, 1.4f, 7), Matrix4x4.CreateTranslation(0f, 0.7f, 0f), Bark, faceted: true);
        b.Append(Meshes.Cylinder(1.1f, 2f, 7, topRadius: 0f), Matrix4x4.CreateTranslation(0f, 2.2f, 0f), Leaves, faceted: true);
        b.Append(Meshes.Cylinder(0.8f, 1.6f, 7, topRadius: 0f), Matrix4x4.CreateTranslation(0f, 3.2f, 0f), Leaves * 1.1f, faceted: true);
        return b.ToMesh("Tree");
    }

    private static Mesh Faceted(Mesh smooth)
    {
        var b = new MeshBuilder();
        b.Append(smooth, Matrix4x4.Identity, faceted: true);
        return b.ToMesh(smooth.Name + " (faceted)");
    }

    /// <summary>Light planks with darker seams, 64 × 64.</summary>
    private static Texture2D Planks()
    {
        var texture = new Texture2D(64, 64, name: "Planks");
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                bool seam = y % 16 < 2 || x < 2 || x > 61;
                float grain = 0.92f + 0.08f * PerlinNoise.Sample(x * 0.08f, y * 0.6f);
                texture.SetPixel(x, y, seam ? new Color(0.55f, 0.4f, 0.3f) : new Color(grain, grain, grain));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Pale diagonal wave lines on white, tiling.</summary>
    private static Texture2D Ripples()
    {
        var texture = new Texture2D(64, 64, name: "Ripples");
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                float wave = MathF.Sin((x + 6f * MathF.Sin(y * MathF.Tau / 64f)) * MathF.Tau / 16f);
                float v = wave > 0.85f ? 1f : 0.86f;
                texture.SetPixel(x, y, new Color(v, v, v));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A soft white puff: a few overlapping discs fading at their rims.</summary>
    private static Texture2D Cloud()
    {
        var texture = new Texture2D(128, 64, name: "Cloud") { Repeat = false };
        var discs = new[] { (0.3f, 0.6f, 0.22f), (0.5f, 0.45f, 0.3f), (0.72f, 0.6f, 0.22f), (0.5f, 0.7f, 0.25f) };
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 128; x++)
            {
                float alpha = 0f;
                foreach (var (cx, cy, r) in discs)
                {
                    float dx = (x / 128f - cx) * 2f, dy = y / 64f - cy;
                    alpha = MathF.Max(alpha, MathX.Clamp01((r - MathF.Sqrt(dx * dx + dy * dy)) / 0.08f));
                }
                float shade = 0.9f + 0.1f * (1f - y / 64f);
                texture.SetPixel(x, y, new Color(shade, shade, shade + 0.03f, alpha * 0.9f));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Slides the river's ripples downstream.</summary>
    private sealed class Flow : Behaviour
    {
        private Material? _material;

        protected override void Start() => _material = GetComponent<MeshRenderer>()!.Material;

        protected override void Update() => _material!.MainTextureOffset = new Vector2((float)Time.GameTime * 0.05f, 0f);
    }

    /// <summary>Pulses a material's "_Brightness".</summary>
    private sealed class Blink : Behaviour
    {
        private Material? _material;

        protected override void Start() => _material = GetComponent<MeshRenderer>()!.Material;

        protected override void Update() => _material!.SetFloat(ShaderProperty.Brightness, 0.65f + 0.35f * MathF.Sin((float)Time.GameTime * 5f));
    }

    /// <summary>Drives the curved-world values the way a level would: a slow sideways and downward bend.</summary>
    private sealed class WorldBender : Behaviour
    {
        protected override void Update()
        {
            float t = (float)Time.GameTime;
            Shader.SetGlobalFloat("_CurvatureX", 0.0012f * MathF.Sin(t * 0.4f + 1.2f));
            Shader.SetGlobalFloat("_CurvatureY", -0.0016f);
            Shader.SetGlobalFloat("_Dist", 12f);
        }
    }

    private sealed class Spin : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0f, -240f * Time.DeltaTime, 0f));
    }

    private sealed class Bob : Behaviour
    {
        private float _baseY;

        protected override void Start() => _baseY = Transform.Position.Y;

        protected override void Update()
        {
            var p = Transform.Position;
            Transform.Position = p with { Y = _baseY + 0.08f * MathF.Sin((float)Time.GameTime * 3f) };
        }
    }
}
