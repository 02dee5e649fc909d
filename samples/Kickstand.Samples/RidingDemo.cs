using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

namespace Kickstand.Samples;

/// <summary>
/// The bike on a short test strip — a run-up, a kicker over a pit with a fall zone, a crate and a finish — ridden
/// flat out, leaning back in the air; and on the first airport course with a crate dropped on its run-up, ridden
/// flat out into the crate.
/// </summary>
public static class RidingDemo
{
    public static void Build() => BuildStrip();

    public static void BuildCrash()
    {
        var level = RidingRig.Create();
        EngineObject.Instantiate(CourseTemplates.Shipped[1]!, Vector3.Zero, Quaternion.Identity);
        Crate(34f, ground: 0f);
        level.CallAwake();
        new SceneObject("DemoRider").AddComponent<DemoRider>().Leans = false;
    }

    private static void BuildStrip()
    {
        AirportEnvironment.Apply();

        Ground(new[] { new Vector2(-30f, 0f), new Vector2(26f, 0f), new Vector2(34f, 2.2f) });
        Ground(new[] { new Vector2(44f, 1f), new Vector2(150f, 1f) });
        Zone("PitFall", new Vector3(39f, -3f, 0f), new Vector3(10f, 2f, 6f), "FallDownCollider");
        Zone("CheckPoint", new Vector3(60f, 2.5f, 0f), new Vector3(1f, 3f, 6f), "Untagged").CreateChild("Respawn").Transform.LocalPosition = new Vector3(0f, -1.4f, 0f);
        Zone("LevelComplete", new Vector3(140f, 2.5f, 0f), new Vector3(1f, 3f, 6f), "Untagged");
        Crate(80f, ground: 1f);

        var start = new SceneObject("Start") { Tag = "StartSpawnPoint" };
        start.Transform.Position = new Vector3(0f, 0.1f, 0f);
        var level = RidingRig.Create();
        level.CallAwake();
        new SceneObject("DemoRider").AddComponent<DemoRider>();
    }

    private static void Ground(Vector2[] top)
    {
        var outline = new List<Vector2>(top) { new(top[^1].X, -8f), new(top[0].X, -8f) };
        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshRenderer>().Mesh = Meshes.Extrude(outline, new ExtrudeOptions
        {
            FrontZ = -2.5f, BackZ = 4f, TopColor = ColorPalette.Grass, WallColor = ColorPalette.Dirt, CapColor = ColorPalette.DeepDirt,
            MaxEdgeLength = 2f, DepthSegments = 3,
        });
        ground.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit, "Ground");
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var p in top)
        {
            vertices.Add(new Vector3(p.X, p.Y, -3f));
            vertices.Add(new Vector3(p.X, p.Y, 3f));
        }
        for (int i = 0; i < top.Length - 1; i++)
        {
            int a = i * 2;
            triangles.AddRange([a, a + 1, a + 2, a + 1, a + 3, a + 2]);
        }
        ground.AddComponent<MeshCollider>().SetMesh(vertices, triangles);
    }

    private static SceneObject Zone(string name, Vector3 at, Vector3 size, string tag)
    {
        var zone = new SceneObject(name) { Tag = tag };
        zone.Transform.Position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return zone;
    }

    private static void Crate(float x, float ground)
    {
        var crate = new SceneObject("Crate") { Tag = "Obstacle" };
        crate.Transform.Position = new Vector3(x, ground + 0.55f, 0f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(1.1f);
        var renderer = crate.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box(new Vector3(1.1f));
        renderer.SharedMaterial = new Material(Shader.Lit, "Crate") { Color = ColorPalette.Wood };
    }

    /// <summary>Starts the race and rides: throttle open, leaning back while the rear wheel is off the ground.</summary>
    private sealed class DemoRider : Behaviour
    {
        public bool Leans = true;
        private bikeController? _bike;
        private bool _leaning;

        protected override void Start()
        {
            ZelkEvents.Raise(ZelkEvents.OnGameStart);
            _bike = SceneObject.FindObjectOfType<bikeController>();
            // A moment at the start line first, as a player would take, so the ragdoll's hold is over.
            Schedule("Go", static () => Input.Script.Press(KeyCode.UpArrow), 1.5f);
        }

        protected override void Update()
        {
            if (_bike is null || !Leans) return;
            bool airborne = !_bike.wheelColliders[1].IsGrounded && _bike.playerState == PlayerStates.Alive;
            if (airborne == _leaning) return;
            _leaning = airborne;
            if (airborne) Input.Script.Press(KeyCode.LeftArrow);
            else Input.Script.Release(KeyCode.LeftArrow);
        }
    }
}
