using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Riding;

/// <summary>
/// A small riding world: ground, a start point, the input controller and the riding camera, and a bike made from
/// the first rider's template. Time runs in whole physics steps; input goes through the scripted keys.
/// </summary>
public abstract class RidingFixture : GameFixture
{
    protected RidingFixture()
    {
        Zelk.RetryCountLeft = 0;
        Zelk.TotalRetryCount = 5;
        Input = new SceneObject("InputController").AddComponent<InputController>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        CameraRig = camera.AddComponent<CameraController>();
        CameraRig.offset = RidingRig.CameraOffset;
    }

    protected InputController Input { get; }
    protected CameraController CameraRig { get; }
    protected static ScriptedInput Keys => Kickstand.Engine.Input.Script;

    /// <summary>Runs frames until <paramref name="count"/> more physics steps have run.</summary>
    protected void Steps(int count)
    {
        double target = Runtime.Clock.FixedTime + count * Clock.FixedStep - 1e-6;
        while (Runtime.Clock.FixedTime < target) Runtime.RunFrame();
    }

    /// <summary>Flat ground with its top at y = 0 from x = −50 to <paramref name="length"/>.</summary>
    protected static BoxCollider Flat(float length = 400f)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3((length - 50f) / 2f, -0.5f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(length + 50f, 1f, 8f);
        return box;
    }

    /// <summary>Flat to x = 0, then a straight rise of <paramref name="degrees"/> over <paramref name="length"/> metres, then flat.</summary>
    protected static void Slope(float degrees, float length = 20f)
    {
        float top = length * MathF.Tan(degrees * MathX.Deg2Rad);
        var profile = new[] { new Vector2(-60f, 0f), new Vector2(0f, 0f), new Vector2(length, top), new Vector2(length + 60f, top) };
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var p in profile)
        {
            vertices.Add(new Vector3(p.X, p.Y, -4f));
            vertices.Add(new Vector3(p.X, p.Y, 4f));
        }
        for (int i = 0; i < profile.Length - 1; i++)
        {
            int a = i * 2;
            triangles.AddRange([a, a + 1, a + 2, a + 1, a + 3, a + 2]);
        }
        new SceneObject("Slope").AddComponent<MeshCollider>().SetMesh(vertices, triangles);
    }

    protected static SceneObject SpawnPoint(Vector3 position)
    {
        var spawn = new SceneObject("StartSpawnPoint") { Tag = "StartSpawnPoint" };
        spawn.Transform.Position = position;
        return spawn;
    }

    /// <summary>A bike of rider 1 at <paramref name="position"/>, settled for a second and brought alive.</summary>
    protected bikeController Bike(Vector3 position, bool alive = true)
    {
        if (SceneObject.FindWithTag("StartSpawnPoint") is null) SpawnPoint(position);
        var template = BikeTemplates.All[1]!;
        var bike = EngineObject.Instantiate(template, position, template.Transform.Rotation).GetComponent<bikeController>()!;
        Steps(50);
        if (alive) ZelkEvents.Raise(ZelkEvents.OnGameStart);
        return bike;
    }

    /// <summary>A solid box standing on the ground at <paramref name="x"/>.</summary>
    protected static BoxCollider Wall(float x, float height = 1.5f, string tag = "Obstacle")
    {
        var wall = new SceneObject("Crate") { Tag = tag };
        wall.Transform.Position = new Vector3(x, height / 2f, 0f);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.8f, height, 2f);
        return box;
    }

    /// <summary>A trigger box across the riding plane at <paramref name="x"/>, with a respawn point child 1 m up.</summary>
    protected static Collider Zone(string name, float x, string tag = "Untagged", float width = 1f)
    {
        var zone = new SceneObject(name) { Tag = tag };
        zone.Transform.Position = new Vector3(x, 1.5f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 3f, 4f);
        box.IsTrigger = true;
        zone.CreateChild("RespawnPoint").Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        return box;
    }

    /// <summary>Runs steps until <paramref name="done"/> holds; fails after <paramref name="seconds"/>.</summary>
    protected void StepUntil(Func<bool> done, float seconds = 10f)
    {
        for (int i = 0; i < seconds * 50f; i++)
        {
            if (done()) return;
            Steps(1);
        }
        Assert.Fail($"nothing happened within {seconds} s");
    }

    protected static float Pitch(bikeController bike) => MathX.DeltaAngle(0f, bike.Transform.LocalEulerAngles.X);

    protected static void Hold(KeyCode key) => Keys.Press(key);

    protected static void Let(KeyCode key) => Keys.Release(key);
}
