using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The intro a course may ask for, played before its level: a set of its own far off the course, dressed as the
/// level's area around a stretch of its track, seen by a camera of its own, with the level flow held back until
/// the fader hands over. "parkour" is a run, a wall run along a row of containers, a kick across to a stack of
/// them and a drop to the bike; "short" is a slide down a line from a mast and a drop beside the bike.
/// </summary>
public static class IntroBuilder
{
    public const string Parkour = "parkour", Short = "short";
    public const string SkipHint = "Press any key to skip";

    /// <summary>Where the set stands: well to the left of the course, out of the riding camera's view.</summary>
    public static readonly Vector3 SetPosition = new(-700f, 0f, 0f);

    /// <summary>The camera rides this far behind and above the point it watches.</summary>
    private static readonly Vector3 CameraOffset = new(0.5f, 2f, -5.5f);

    /// <summary>
    /// Plays the intro of the level's course before it, the first time the level is entered: a restart goes
    /// straight to the start panel.
    /// </summary>
    public static SceneObject? PlayBefore(LevelInterface level, IReadOnlyList<SceneObject?> courses)
    {
        if (Zelk.GameRestart || level.Race.Level < 0 || level.Race.Level >= courses.Count) return null;
        if (courses[level.Race.Level]?.GetComponent<CourseLayout>()?.Site?.Course.Intro is not { } kind) return null;
        return Build(kind, level, AreaSceneries.For(CourseTemplates.AreaOf(level.Race.Level)));
    }

    /// <summary>Builds the intro and holds back <paramref name="level"/>'s flow and interface until it has played.</summary>
    public static SceneObject Build(string kind, LevelInterface level, AreaScenery scenery)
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
        set.AddComponent<WorldLighting>().Light = scenery.Light;
        scenery.Light.AddSun(set);
        var fader = Fader(set, held, level.Starter);
        int rider = StoredKeys.CharacterSelected.ReadOrCreateWithin(1, RiderLook.Riders.Length);
        var runner = kind == Parkour ? IntroSets.Parkour(set, scenery, fader, rider) : IntroSets.Short(set, scenery, fader, rider);

        var aim = set.CreateChild("Intro aim").AddComponent<IntroAim>();
        (aim.Rider, aim.Height) = (runner, 1.1f);
        aim.Transform.Position = runner.Position;
        var camera = set.CreateChild("Intro Camera");
        var lens = camera.AddComponent<Camera>();
        (lens.FieldOfView, lens.Depth) = (55f, 1f);
        var follow = camera.AddComponent<CameraFollowCutscene>();
        (follow.target, follow.offset, follow.smoothSpeed) = (aim.Transform, CameraOffset, 0.1f);
        camera.Transform.Position = runner.Position + CameraOffset;
        camera.Transform.LookAt(runner.Position + new Vector3(0f, aim.Height, 0f));
        set.AddComponent<IntroSkip>().Fader = fader;
        Hint(set);
        return set;
    }

    /// <summary>A quiet line at the foot of the screen; it goes with the set.</summary>
    private static void Hint(SceneObject set)
    {
        var canvas = set.CreateChild("Intro hint");
        canvas.AddComponent<Canvas>().SortingOrder = 40;
        var hint = UiKit.Label(canvas, "Skip", new Vector2(0f, 34f), new Vector2(900f, 40f), SkipHint, 22, UiColors.Paper);
        (hint.Effect, hint.EffectColor, hint.EffectDistance) = (TextEffect.Shadow, new Color(0f, 0f, 0f, 0.6f), new Vector2(2f, -2f));
        hint.SceneObject.Anchor(0.5f, 0f);
        hint.Localized();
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
}
