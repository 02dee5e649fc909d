using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The two intro sets, laid out along +Z on a stretch of the area's track (the track's top is y = 0 and its
/// middle x = 0): the tagged markers the rider's moves answer to, the solids it runs on, and what is seen.
/// The markers' colliders are unseen; what the rider runs along has the look of the area around it.
/// </summary>
internal static class IntroSets
{
    /// <summary>The area's things behind the set, each placed only where the area has that kind.</summary>
    private static readonly PlacedThing[] Backdrop =
    [
        new("hangar", 22f, Z: 30f), new("hangar", 58f, Z: 34f, Scale: 1.1f), new("tower", 46f, Z: -24f),
        new("plane", 14f, Z: -40f, Rotation: 180f), new("plane", 70f, Z: 48f),
        new("tree", 8f, Z: 9f), new("tree", 19f, Z: -10f, Scale: 1.3f), new("tree", 31f, Z: 11f, Scale: 1.1f),
        new("tree", 44f, Z: -9f), new("tree", 52f, Z: 12f, Scale: 1.4f), new("tree", 63f, Z: -12f),
        new("lamp", 6f, Z: 6.5f), new("lamp", 26f, Z: -6.5f), new("lamp", 46f, Z: 6.5f), new("lamp", 66f, Z: -6.5f),
        new("windsock", 36f, Z: 14f),
    ];

    private static IReadOnlyList<PlacedThing> BackdropOf(AreaScenery scenery)
        => Backdrop.Where(thing => scenery.PropKinds.Contains(thing.Kind)).ToArray();

    /// <summary>The row of containers on the left the rider runs along, and the stack on the right it kicks up.</summary>
    private const float RowX = -2.8f, StackX = 2.5f;
    private const float RowFrom = 6f, StackFrom = 14f;
    public const float ParkourStart = 36f;

    public static Transform Parkour(SceneObject set, AreaScenery scenery, SceneObject fader, int rider)
    {
        var bike = IntroStage.Build(set, scenery, ParkourStart, BackdropOf(scenery), rider);
        Solid(set, "ground", "Track", new Vector3(0f, -0.25f, ParkourStart * 0.5f), new Vector3(IntroStage.TrackDepth, 0.5f, ParkourStart + 30f));

        // A chock across the way sends the rider onto the wall.
        Solid(set, "SideLeftJump", "Chock", new Vector3(0f, 0.15f, 5f), new Vector3(2.4f, 0.3f, 0.4f));
        Look(set, "Chock", new PropMesh().Box(new Vector3(0f, 0.15f, 5f), new Vector3(2.4f, 0.3f, 0.4f), ColorPalette.Warning)
            .Box(new Vector3(0f, 0.31f, 5f), new Vector3(2.4f, 0.02f, 0.42f), ColorPalette.Hazard));
        var containers = new PropMesh();
        Containers(set, containers, "Container row", RowX, RowFrom, 2, 0);
        Containers(set, containers, "Container stack", StackX, StackFrom, 4, 2).Tag = "LastWall";
        Look(set, "Containers", containers);
            // The rider leaves the row's face at the pad, a little proud of it; both marks lie where it touches what it runs at.
        float rowFace = RowX + IntroProps.ContainerWidth * 0.5f, stackFace = StackX - IntroProps.ContainerWidth * 0.5f;
        Solid(set, "SideRightJump", "Kick pad", new Vector3(rowFace + 0.03f, 2f, 11f), new Vector3(0.06f, 3f, 2f));
        var firstWall = Marker(set, "FirstSidewall", new Vector3(rowFace + 0.3f, 1.8f, 11f));
        Trigger(set, "SecondJumpPoint", new Vector3(0f, 2.5f, 12.5f), new Vector3(8f, 5f, 0.5f));
        Trigger(set, "NextJump", new Vector3(0f, 10f, 14f), new Vector3(8f, 20f, 0.5f));
        var secondWall = Marker(set, "SecondSideWall", new Vector3(stackFace + 0.3f, 6.5f, 15.5f));
        Trigger(set, "JumpToGamePlay", new Vector3(0f, 10f, ParkourStart - 4.5f), new Vector3(8f, 20f, 0.5f));
        var end = Marker(set, "End", bike.Transform.LocalPosition + ParkedBike.Saddle);

        var (runner, animator) = Rider(set, new Vector3(0f, 0.05f, 0f), rider);
        var body = runner.AddComponent<Rigidbody>();
        (body.Mass, body.Constraints) = (70f, RigidbodyConstraints.FreezeRotation);
        var scene = runner.AddComponent<CutSceneController>();
        (scene.Player, scene.Player_Animator, scene.IS_CutScene_Allowed, scene.Fader) = (runner, animator, true, fader);
        (scene.FirstSidewall, scene.SecondSideWall, scene.End) = (firstWall, secondWall, end);
        return runner.Transform;
    }

    public const float ShortStart = 18f;

    public static Transform Short(SceneObject set, AreaScenery scenery, SceneObject fader, int rider)
    {
        IntroStage.Build(set, scenery, ShortStart, BackdropOf(scenery), rider);
        Solid(set, "lastground", "Track", new Vector3(0f, -0.25f, ShortStart * 0.5f), new Vector3(IntroStage.TrackDepth, 0.5f, ShortStart + 30f));

        // A line from a mast off to the left, down across the track to an anchor past the start; the rider lets go
        // over the track just short of the bike.
        var top = new Vector3(-6f, IntroProps.MastHeight - 0.4f, -2f);
        var anchor = new Vector3(1.5f, 0.4f, ShortStart + 12f);
        Look(set, "Mast", new PropMesh().Add(IntroProps.Mast, Matrix4x4.CreateTranslation(top.X, 0f, top.Z - 0.8f), Color.White)
            .Box(anchor, new Vector3(0.8f, 0.8f, 0.8f), ColorPalette.ConcreteDark));
        Line(set, top, anchor);
        var letGo = Vector3.Lerp(top, anchor, (ShortStart - 3f - top.Z) / (anchor.Z - top.Z));
        const float hang = 2.15f;
        var wall = Trigger(set, "LastWall", letGo - new Vector3(0f, hang, 0f), new Vector3(4f, 6f, 0.6f));
        // A still trigger only notices bodies; the rider has none until it lets go.
        wall.AddComponent<Rigidbody>().IsKinematic = true;

        var from = Vector3.Lerp(top, anchor, 0.12f) - new Vector3(0f, hang, 0f);
        var (runner, animator) = Rider(set, from, rider);
        animator.SetTrigger("SecondJump");
        var slide = runner.AddComponent<CarMovement>();
        var past = set.CreateChild("Let go");
        past.Transform.LocalPosition = letGo + (letGo - from) * 0.05f - new Vector3(0f, hang, 0f);
        (slide.PointToMove, slide.speed) = (past, 7f);
        runner.AddComponent<cutscenetemp>().Fader = fader;
        return runner.Transform;
    }

    /// <summary>Containers side by side along +Z from <paramref name="from"/>, <paramref name="high"/> deep, as one solid.</summary>
    private static SceneObject Containers(SceneObject set, PropMesh look, string name, float x, float from, int high, int paint)
    {
        const float l = IntroProps.ContainerLength, w = IntroProps.ContainerWidth, h = IntroProps.ContainerHeight;
        for (int level = 0; level < high; level++)
        {
            var paintOf = IntroProps.ContainerPaints[(paint + level * 3) % IntroProps.ContainerPaints.Length];
            // Stacked a little out of true, as they are in a yard.
            float shift = (level % 2) * 0.12f - 0.06f;
            look.Add(IntroProps.Container(paintOf), Matrix4x4.CreateTranslation(x + shift * 0.5f, level * h, from + l * 0.5f + shift), Color.White);
        }
        var solid = set.CreateChild(name);
        solid.Transform.LocalPosition = new Vector3(x, high * h * 0.5f, from + l * 0.5f);
        solid.AddComponent<BoxCollider>().Size = new Vector3(w, high * h, l);
        return solid;
    }

    private static void Line(SceneObject set, Vector3 from, Vector3 to)
    {
        var line = set.CreateChild("Line");
        line.Transform.LocalPosition = (from + to) * 0.5f;
        line.Transform.LocalRotation = Rotations.LookRotation(to - from, Vector3.UnitY);
        GroundDressing.AddRenderer(line, "Look", new PropMesh().Box(Vector3.Zero, new Vector3(0.05f, 0.05f, Vector3.Distance(from, to)), ColorPalette.DarkMetal).Build("Line"),
            SceneryMaterials.Painted);
    }

    /// <summary>The intro rider on foot in the player's colours: a body with the intro's moves, standing on its origin facing +Z.</summary>
    private static (SceneObject Rider, Animator Animator) Rider(SceneObject set, Vector3 at, int rider)
    {
        var runner = set.CreateChild("Intro rider");
        runner.Transform.LocalPosition = at;
        var limbs = Figures.Build(runner, Colours(rider), SceneryMaterials.Painted, helmet: true);
        var body = limbs.Body.SceneObject;
        var animator = body.AddComponent<Animator>();
        var pose = body.AddComponent<IntroRunnerPose>();
        (pose.LegLeft, pose.LegRight, pose.ArmLeft, pose.ArmRight) = (limbs.LegLeft, limbs.LegRight, limbs.ArmLeft, limbs.ArmRight);
        body.AddComponent<AnimatorScript>();
        var capsule = runner.AddComponent<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height) = (new Vector3(0f, 0.9f, 0f), 0.3f, 1.8f);
        return (runner, animator);
    }

    private static Figures.Colours Colours(int rider)
    {
        var look = RiderLook.Riders[rider >= 1 && rider <= RiderLook.Riders.Length ? rider - 1 : 0];
        return new Figures.Colours(look.Suit, look.Pants, ColorPalette.Skin);
    }

    private static void Solid(SceneObject set, string tag, string name, Vector3 centre, Vector3 size)
    {
        var obj = set.CreateChild(name);
        obj.Tag = tag;
        obj.Transform.LocalPosition = centre;
        obj.AddComponent<BoxCollider>().Size = size;
    }

    private static SceneObject Trigger(SceneObject set, string tag, Vector3 centre, Vector3 size)
    {
        var obj = set.CreateChild(tag);
        obj.Tag = tag;
        obj.Transform.LocalPosition = centre;
        var box = obj.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (size, true);
        return obj;
    }

    private static void Look(SceneObject set, string name, PropMesh mesh)
        => GroundDressing.AddRenderer(set.CreateChild(name), "Look", mesh.Build(name), SceneryMaterials.Painted);

    private static SceneObject Marker(SceneObject parent, string name, Vector3 at)
    {
        var marker = parent.CreateChild(name);
        marker.Transform.LocalPosition = at;
        return marker;
    }
}
