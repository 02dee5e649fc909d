using System.Numerics;

namespace Kickstand.Engine.Tests.PhysicsWorld;

/// <summary>A fresh engine with helpers to build small physics scenes and run whole physics steps.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    /// <summary>Runs frames until <paramref name="count"/> more physics steps have run.</summary>
    protected void Steps(int count)
    {
        double target = Runtime.Clock.FixedTime + count * Clock.FixedStep - 1e-6;
        while (Runtime.Clock.FixedTime < target) Runtime.RunFrame();
    }

    protected void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Clock.FixedStep));

    /// <summary>A still slab whose top face lies at y = 0.</summary>
    protected static BoxCollider Ground(float width = 200f, float friction = 0.8f)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 1f, 20f);
        box.Friction = friction;
        return box;
    }

    /// <summary>A still ground surface along a profile in the XY plane, 6 m deep across z = 0.</summary>
    protected static MeshCollider Strip(string name, params Vector2[] profile)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var p in profile)
        {
            vertices.Add(new Vector3(p.X, p.Y, -3));
            vertices.Add(new Vector3(p.X, p.Y, 3));
        }
        for (int i = 0; i < profile.Length - 1; i++)
        {
            int a = i * 2;
            triangles.AddRange(new[] { a, a + 1, a + 2, a + 1, a + 3, a + 2 });
        }
        var mesh = new SceneObject(name).AddComponent<MeshCollider>();
        mesh.SetMesh(vertices, triangles);
        return mesh;
    }

    protected static Rigidbody Box(Vector3 position, float size = 1f, float mass = 1f, string name = "Box")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = new Vector3(size);
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    protected static BoxCollider Trigger(Vector3 position, Vector3 size, string name = "Zone")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}

/// <summary>Writes down every contact hook it hears, with the step it came in.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();

    private static string Step => ((int)MathF.Round(Time.FixedTime / Clock.FixedStep)).ToString();

    protected internal override void OnCollisionEnter(Collision collision) => Events.Add($"enter {collision.Collider.Name} @{Step}");
    protected internal override void OnCollisionExit(Collision collision) => Events.Add($"exit {collision.Collider.Name} @{Step}");
    protected internal override void OnTriggerEnter(Collider other) => Events.Add($"trigger-enter {other.Name} @{Step}");
    protected internal override void OnTriggerExit(Collider other) => Events.Add($"trigger-exit {other.Name} @{Step}");

    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix + " ", StringComparison.Ordinal));
}
