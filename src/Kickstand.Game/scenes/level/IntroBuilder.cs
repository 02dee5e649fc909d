using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The intro a course may ask for, played before its level: a set of its own far off the course, seen by a camera
/// of its own, with the level flow held back until the fader hands over. "parkour" is a run, a wall run on either
/// side and a leap toward the track; "short" is a slide down a line from a tower and a drop onto the apron.
/// </summary>
public static class IntroBuilder
{
    public const string Parkour = "parkour", Short = "short";

    /// <summary>Where the set stands: well to the left of the course, out of the riding camera's view.</summary>
    public static readonly Vector3 SetPosition = new(-700f, 0f, 0f);

    public static readonly Color Concrete = ColorPalette.Concrete, Wall = ColorPalette.Wall, Paint = ColorPalette.Warning;

    /// <summary>
    /// Plays the intro of the level's course before it, the first time the level is entered: a restart goes
    /// straight to the start panel.
    /// </summary>
    public static SceneObject? PlayBefore(LevelInterface level, IReadOnlyList<SceneObject?> courses)
    {
        if (Zelk.GameRestart || level.Race.Level < 0 || level.Race.Level >= courses.Count) return null;
        if (courses[level.Race.Level]?.GetComponent<CourseLayout>()?.Site?.Course.Intro is not { } kind) return null;
        return Build(kind, level, AreaSceneries.For(CourseTemplates.AreaOf(level.Race.Level)).Light);
    }

    /// <summary>Builds the intro and holds back <paramref name="level"/>'s flow and interface until it has played.</summary>
    public static SceneObject Build(string kind, LevelInterface level, WorldLight light)
    {
        var held = new SceneObject("Level");
        // They come on in the order the scene was built in: the interface, the level starter that places the
        // course and the bike, then the tutorial, whose first frame brings that bike alive.
        level.Canvas.Transform.SetParent(held.Transform, worldPositionStays: true);
        level.Starter.SceneObject.Transform.SetParent(held.Transform, worldPositionStays: true);
        SceneObject.FindObjectOfType<Tutorial>(includeInactive: true)?.Transform.SetParent(held.Transform, worldPositionStays: true);
        held.SetActive(false);

        var set = new SceneObject("CutScene");
        set.Transform.Position = SetPosition;
        // Lit as the level's area is; the course that comes after brings the same light.
        set.AddComponent<WorldLighting>().Light = light;
        light.AddSun(set);
        var fader = Fader(set, held, level.Starter);
        var runner = kind == Parkour ? BuildParkour(set, fader) : BuildShort(set, fader);

        var camera = set.CreateChild("Intro Camera");
        var lens = camera.AddComponent<Camera>();
        (lens.FieldOfView, lens.Depth) = (50f, 1f);
        var follow = camera.AddComponent<CameraFollowCutscene>();
        (follow.target, follow.offset, follow.smoothSpeed) = (runner, new Vector3(1.5f, 3.5f, -8f), 0.12f);
        camera.Transform.Position = runner.Position + follow.offset;
        camera.Transform.LookAt(runner);
        set.AddComponent<IntroSkip>().Fader = fader;
        return set;
    }

    private static SceneObject Fader(SceneObject set, SceneObject held, game_starter starter)
    {
        var fader = new SceneObject("Fader");
        fader.AddComponent<Canvas>().SortingOrder = 50;
        var controller = fader.AddComponent<FaderController>();
        (controller.CutSCene, controller.ingAMEpANEL, controller._GameStarter) = (set, held, starter);
        var curtain = UiKit.Layer(fader, "Curtain").AddComponent<Image>();
        // Only a veil: a tap on the start panel behind it as it clears still starts the race.
        (curtain.Color, curtain.RaycastTarget) = (Color.Black with { A = 0f }, false);
        fader.AddComponent<FaderCurtain>().Curtain = curtain;
        fader.SetActive(false);
        return fader;
    }

    /// <summary>The rider on foot: a body with the intro's moves, standing on its origin facing +Z.</summary>
    private static (SceneObject Rider, Animator Animator) Rider(SceneObject set, Vector3 at)
    {
        var rider = set.CreateChild("Intro rider");
        rider.Transform.LocalPosition = at;
        var limbs = Figures.Build(rider, Figures.Rider, SceneryMaterials.Painted, helmet: true);
        var body = limbs.Body.SceneObject;
        var animator = body.AddComponent<Animator>();
        var pose = body.AddComponent<IntroRunnerPose>();
        (pose.LegLeft, pose.LegRight, pose.ArmLeft, pose.ArmRight) = (limbs.LegLeft, limbs.LegRight, limbs.ArmLeft, limbs.ArmRight);
        body.AddComponent<AnimatorScript>();
        var capsule = rider.AddComponent<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height) = (new Vector3(0f, 0.9f, 0f), 0.3f, 1.8f);
        return (rider, animator);
    }

    private static Transform BuildParkour(SceneObject set, SceneObject fader)
    {
        // Along +Z: the ground, a kerb that starts the left wall run, a landing at its end, then the leap,
        // the right wall and the jump out over the edge.
        Solid(set, "ground", "Ground", new Vector3(0f, -0.25f, 8f), new Vector3(8f, 0.5f, 24f), Concrete);
        Solid(set, "SideLeftJump", "Kerb", new Vector3(0f, 0.15f, 5f), new Vector3(2f, 0.3f, 0.4f), Paint);
        Solid(set, "SideRightJump", "Wall pad", new Vector3(-2.8f, 2f, 12f), new Vector3(0.4f, 4f, 3f), Paint);
        Solid(set, "LastWall", "Right wall", new Vector3(3.2f, 7f, 23f), new Vector3(0.4f, 14f, 10f), Wall);
        Look(set, "Left wall", new Vector3(-3.2f, 2.5f, 9f), new Vector3(0.4f, 5f, 9f), Wall);
        Trigger(set, "SecondJumpPoint", new Vector3(0f, 1.5f, 15.5f), new Vector3(10f, 5f, 0.5f));
        Trigger(set, "NextJump", new Vector3(0f, 10f, 17.5f), new Vector3(10f, 24f, 0.5f));
        Trigger(set, "JumpToGamePlay", new Vector3(0f, 20f, 28f), new Vector3(14f, 60f, 0.5f));
        var firstWall = Marker(set, "FirstSidewall", new Vector3(-2.4f, 1.6f, 12f));
        var secondWall = Marker(set, "SecondSideWall", new Vector3(2.85f, 9f, 24f));
        var end = Marker(set, "End", new Vector3(0f, 18f, 36f));

        var (rider, animator) = Rider(set, new Vector3(0f, 0.05f, 0f));
        var body = rider.AddComponent<Rigidbody>();
        (body.Mass, body.Constraints) = (70f, RigidbodyConstraints.FreezeRotation);
        var scene = rider.AddComponent<CutSceneController>();
        (scene.Player, scene.Player_Animator, scene.IS_CutScene_Allowed, scene.Fader) = (rider, animator, true, fader);
        (scene.FirstSidewall, scene.SecondSideWall, scene.End) = (firstWall, secondWall, end);
        return rider.Transform;
    }

    private static Transform BuildShort(SceneObject set, SceneObject fader)
    {
        // A line from a tower down to a wall over the apron; the rider lets go there and drops onto the ground.
        Look(set, "Tower", new Vector3(0f, 5f, -1f), new Vector3(3f, 10f, 3f), Wall);
        Solid(set, "lastground", "Apron", new Vector3(0f, -0.25f, 14f), new Vector3(10f, 0.5f, 12f), Concrete);
        var wall = Trigger(set, "LastWall", new Vector3(0f, 4f, 12f), new Vector3(6f, 8f, 0.6f));
        // A still trigger only notices bodies; the rider has none until it lets go.
        wall.AddComponent<Rigidbody>().IsKinematic = true;
        Look(set, "Line", new Vector3(0f, 7.6f, 6f), new Vector3(0.06f, 0.06f, 12.5f), ColorPalette.DarkMetal, pitch: -12f);

        var (rider, animator) = Rider(set, new Vector3(0f, 9.5f, 0.5f));
        animator.SetTrigger("SecondJump");
        var slide = rider.AddComponent<CarMovement>();
        var letGo = Marker(rider, "Let go", new Vector3(0f, 3.5f, 11.5f) - rider.Transform.LocalPosition);
        (slide.PointToMove, slide.speed) = (letGo, 6f);
        var scene = rider.AddComponent<cutscenetemp>();
        scene.Fader = fader;
        return rider.Transform;
    }

    private static SceneObject Solid(SceneObject set, string tag, string name, Vector3 centre, Vector3 size, Color color)
    {
        var obj = Look(set, name, centre, size, color);
        obj.Tag = tag;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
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

    private static SceneObject Look(SceneObject set, string name, Vector3 centre, Vector3 size, Color color, float pitch = 0f)
    {
        var obj = set.CreateChild(name);
        obj.Transform.LocalPosition = centre;
        obj.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        GroundDressing.AddRenderer(obj, "Look", new PropMesh().Box(Vector3.Zero, size, color).Build(name), SceneryMaterials.Painted);
        return obj;
    }

    private static SceneObject Marker(SceneObject parent, string name, Vector3 at)
    {
        var marker = parent.CreateChild(name);
        marker.Transform.LocalPosition = at;
        return marker;
    }
}
