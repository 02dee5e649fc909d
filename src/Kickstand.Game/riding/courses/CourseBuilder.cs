using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Turns a course into a template the level start places at the world origin: ground with colliders and cliff
/// faces at the gaps, fall zones under every gap and under the whole course, obstacles, checkpoints with their
/// respawn points, the finish, the start point and the decoration. The riding finds these by their tags
/// ("StartSpawnPoint", "FallDownCollider", "Obstacle") and names ("CheckPoint1", "CheckPoint2"…, "LevelComplete").
/// </summary>
public static partial class CourseBuilder
{
    public const string StartTag = "StartSpawnPoint";
    public const string FallTag = "FallDownCollider";
    public const string ObstacleTag = "Obstacle";
    public const string CheckPointName = "CheckPoint";
    public const string FinishName = "LevelComplete";
    public const string RespawnPointName = "RespawnPoint";

    /// <summary>Height above the ground of the start and respawn points: where the bike's root stands on its wheels.</summary>
    public const float SpawnHeight = 0.05f;

    /// <summary>How deep below the lower lip of a gap a rider has surely fallen: the zone under every gap reaches this far down and more.</summary>
    public const float FallDepth = 3f;

    /// <summary>How far below the lower lip of a gap its fall zone begins: lower than any bike still on its way across.</summary>
    public const float LipCatch = 0.6f;

    /// <summary>Checkpoint and finish triggers are columns this tall, so a bike flying over still passes them.</summary>
    private const float GateHeight = 40f;
    private const float GateWidth = 1f;

    /// <summary>Fall zones and gates reach this far across the riding plane, well past the bike's parts.</summary>
    private const float TriggerDepth = 6f;

    public static SceneObject BuildTemplate(CourseDefinition course, ICourseScenery scenery)
    {
        var site = new CourseSite(course);
        var root = SceneObject.CreateTemplate($"Course {course.Name}");
        var layout = root.AddComponent<CourseLayout>();
        (layout.Site, layout.Area) = (site, scenery.Area);

        var ground = root.CreateChild("Ground");
        for (int i = 0; i < site.Stretches.Count; i++) BuildStretch(ground.CreateChild($"Ground {i + 1}"), site, site.Stretches[i], scenery);

        var falls = root.CreateChild("Fall zones");
        foreach (var gap in site.Profile.Gaps)
        {
            // Up to just under the lower lip: a bike caught on the far cliff's edge, hanging by its frame, is a fall,
            // not a rider left stuck for good.
            float lip = MathF.Min(gap.HeightBefore, gap.HeightAfter), top = lip - LipCatch, bottom = lip - FallDepth - 4f;
            FallZone(falls, new Vector3((gap.Start + gap.End) * 0.5f, (top + bottom) * 0.5f, 0f), new Vector3(gap.End - gap.Start - 0.6f, top - bottom, TriggerDepth));
            // Against a higher far side the same goes for its face, right up to just under its lip.
            float far = gap.HeightAfter - LipCatch;
            if (far > top + 0.1f) FallZone(falls, new Vector3(gap.End - 0.65f, (far + bottom) * 0.5f, 0f), new Vector3(1.2f, far - bottom, TriggerDepth));
        }
        float below = site.Profile.LowestHeight - FallDepth * 2f;
        FallZone(falls, new Vector3((site.MinX + site.MaxX) * 0.5f, below - 5f, 0f), new Vector3(site.MaxX - site.MinX + 200f, 10f, 200f));

        BackStop(root, site, scenery);

        var obstacles = root.CreateChild("Obstacles");
        layout.Obstacles = course.Obstacles.Select(thing => BuildObstacle(obstacles, thing, site, scenery)).OrderBy(o => o.Left).ToArray();

        var start = Marker(root, "StartSpawnPoint", course.Start, site);
        start.Tag = StartTag;
        start.Transform.LocalPosition += new Vector3(0f, SpawnHeight, 0f);
        scenery.DressStart(Marker(root, "Start line", course.Start, site), site);

        for (int i = 0; i < course.Checkpoints.Count; i++)
        {
            var checkpoint = Gate(root, $"{CheckPointName}{i + 1}", course.Checkpoints[i], site);
            // The bike takes a checkpoint's first child as its respawn point.
            var respawn = checkpoint.CreateChild(RespawnPointName);
            respawn.Transform.LocalPosition = new Vector3(0f, SpawnHeight, 0f);
            scenery.DressCheckpoint(checkpoint, i + 1, site);
        }
        scenery.DressFinish(Gate(root, FinishName, course.Finish, site), site);

        var decorations = root.CreateChild("Decorations");
        scenery.AddDecorations(decorations, course.Decorations, site);
        scenery.AddSurroundings(root.CreateChild("Surroundings"), site);
        AddMovingParts(root, layout, site, scenery);
        return root;
    }

    /// <summary>
    /// The solid surface of one stretch: its riding line as a strip across the ground's depth, and a vertical face
    /// down to the underside at each gap, so a short jump hits the far wall instead of slipping through.
    /// </summary>
    private static void BuildStretch(SceneObject ground, CourseSite site, GroundStretch stretch, ICourseScenery scenery)
    {
        var surface = Straightened(stretch.Surface);
        float front = -site.Depth * 0.5f, back = site.Depth * 0.5f;
        var vertices = new List<Vector3>(surface.Count * 2 + 8);
        var triangles = new List<int>(surface.Count * 6 + 12);
        foreach (var p in surface)
        {
            vertices.Add(new Vector3(p.X, p.Y, front));
            vertices.Add(new Vector3(p.X, p.Y, back));
        }
        for (int i = 0; i + 1 < surface.Count; i++)
        {
            int a = i * 2;
            triangles.AddRange([a, a + 1, a + 3, a, a + 3, a + 2]);
        }
        if (stretch.CliffAtStart) AddCliff(vertices, triangles, surface[0], site.Bottom, front, back, facingForward: false);
        if (stretch.CliffAtEnd) AddCliff(vertices, triangles, surface[^1], site.Bottom, front, back, facingForward: true);
        ground.AddComponent<MeshCollider>().SetMesh(vertices, triangles);
        scenery.DressGround(ground, site, stretch);
    }

    /// <summary>
    /// The riding line with the points dropped that lie on a straight line between their neighbours: a flat is one
    /// long pair of triangles, so the wheels' casts and the broad phase have few to test.
    /// </summary>
    private static List<Vector2> Straightened(IReadOnlyList<Vector2> line)
    {
        var kept = new List<Vector2>(line.Count) { line[0] };
        for (int i = 1; i + 1 < line.Count; i++)
        {
            var a = kept[^1];
            var b = line[i];
            var c = line[i + 1];
            float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (MathF.Abs(cross) > 1e-4f * Vector2.Distance(a, c)) kept.Add(b);
        }
        kept.Add(line[^1]);
        return kept;
    }

    /// <summary>Surface triangles stop bodies on one side only: the side cross(b − a, c − a) points to, here into the gap.</summary>
    private static void AddCliff(List<Vector3> vertices, List<int> triangles, Vector2 lip, float bottom, float front, float back, bool facingForward)
    {
        int a = vertices.Count;
        vertices.Add(new Vector3(lip.X, lip.Y, front));
        vertices.Add(new Vector3(lip.X, lip.Y, back));
        vertices.Add(new Vector3(lip.X, bottom, back));
        vertices.Add(new Vector3(lip.X, bottom, front));
        if (facingForward) triangles.AddRange([a, a + 1, a + 2, a, a + 2, a + 3]);
        else triangles.AddRange([a, a + 2, a + 1, a, a + 3, a + 2]);
    }

    /// <summary>A barrier the bike cannot cross, taller than it looks so a bike reversing into it cannot climb it; it is no obstacle to crash on.</summary>
    private static void BackStop(SceneObject parent, CourseSite site, ICourseScenery scenery)
    {
        var stop = parent.CreateChild("Back stop");
        stop.Transform.LocalPosition = new Vector3(CourseSite.BackStopX, site.SurfaceAt(CourseSite.BackStopX), 0f);
        var size = scenery.DressObstacle(stop, "barrier");
        var box = stop.AddComponent<BoxCollider>();
        box.Size = new Vector3(size.X, 6f, TriggerDepth);
        box.Center = new Vector3(0f, 3f, 0f);
    }

    private static void FallZone(SceneObject parent, Vector3 centre, Vector3 size)
    {
        var zone = parent.CreateChild(FallTag);
        zone.Tag = FallTag;
        zone.Transform.LocalPosition = centre;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
    }

    private static ObstacleSpan BuildObstacle(SceneObject parent, PlacedThing thing, CourseSite site, ICourseScenery scenery)
    {
        var obstacle = parent.CreateChild($"{ObstacleTag} {thing.Kind}");
        obstacle.Tag = ObstacleTag;
        var size = scenery.DressObstacle(obstacle, thing.Kind);
        obstacle.Transform.LocalScale = new Vector3(thing.Scale);
        obstacle.Transform.LocalEulerAngles = new Vector3(0f, thing.Rotation, 0f);
        // On a slope the obstacle stands on the lower side of its footprint and sinks into the higher one.
        float half = size.X * thing.Scale * 0.5f;
        float y = thing.Y ?? MathF.Min(site.SurfaceAt(thing.At - half), site.SurfaceAt(thing.At + half));
        obstacle.Transform.LocalPosition = new Vector3(thing.At, y, thing.Z);
        var box = obstacle.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        // Turned about the vertical, the box reaches further along the track.
        float yaw = thing.Rotation * MathX.Deg2Rad;
        float reach = 0.5f * thing.Scale * (MathF.Abs(MathF.Cos(yaw)) * size.X + MathF.Abs(MathF.Sin(yaw)) * size.Z);
        return new ObstacleSpan(thing.At - reach, thing.At + reach, y + size.Y * thing.Scale);
    }

    /// <summary>An empty object on the ground at X, on the riding line.</summary>
    private static SceneObject Marker(SceneObject parent, string name, float x, CourseSite site)
    {
        var marker = parent.CreateChild(name);
        marker.Transform.LocalPosition = new Vector3(x, site.SurfaceAt(x), 0f);
        return marker;
    }

    /// <summary>A trigger column standing on the ground at X.</summary>
    private static SceneObject Gate(SceneObject parent, string name, float x, CourseSite site)
    {
        var gate = Marker(parent, name, x, site);
        var box = gate.AddComponent<BoxCollider>();
        box.Size = new Vector3(GateWidth, GateHeight, TriggerDepth);
        box.Center = new Vector3(0f, GateHeight * 0.5f - 2f, 0f);
        box.IsTrigger = true;
        return gate;
    }
}
