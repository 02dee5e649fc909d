using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Effects;

namespace Kickstand.Game.Content;

/// <summary>Templates the fighting places while a level runs: the air strike and the smoke burst. Built once per run, as the bikes are.</summary>
public static class CombatTemplates
{
    /// <summary>How high over the rider the jets pass: low enough for the riding camera to see them go.</summary>
    public const float FlightHeight = 5.5f;

    private static SceneObject? _strike, _burst, _swordFlash, _freezeFlash, _thrown;

    public static SceneObject AirStrike => _strike ??= BuildStrike();

    /// <summary>Smoke where a soldier falls.</summary>
    public static SceneObject Burst => _burst ??= BuildBurst();

    /// <summary>The ball the rider throws at the soldiers: a look only, moved along its lob.</summary>
    public static SceneObject ThrownBall => _thrown ??= BuildThrownBall();

    /// <summary>The flare of a power pick-up as it is taken.</summary>
    public static SceneObject SwordFlash => _swordFlash ??= BuildFlash("Sword flash", CombatProps.SwordToken);

    public static SceneObject FreezeFlash => _freezeFlash ??= BuildFlash("Freeze flash", CombatProps.FreezeToken);

    /// <summary>Every effect a level sets off, for the effects browser.</summary>
    public static IReadOnlyList<SceneObject> Effects => [Burst, SwordFlash, FreezeFlash];

    private static SceneObject BuildStrike()
    {
        var root = SceneObject.CreateTemplate("AirStrike");
        // Facing along the track, the strike reads the world's forward as straight back at the rider: it sets out
        // ahead of the rider and sweeps back over the soldiers waiting there, across the camera's view.
        root.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        root.AddComponent<air_strike_movement>();
        // The leader low, its wingmen stepped up and out behind it, away from the camera.
        foreach (var (name, at) in new[] { ("Lead", new Vector3(0f, FlightHeight, 0f)), ("Second", new Vector3(7f, FlightHeight + 1.5f, -10f)), ("Third", new Vector3(14f, FlightHeight + 3f, -20f)) })
        {
            var jet = root.CreateChild($"Jet {name}");
            jet.Transform.LocalPosition = at;
            GroundDressing.AddRenderer(jet, "Look", CombatProps.Jet, SceneryMaterials.Painted);
        }
        return root;
    }

    private static SceneObject BuildThrownBall()
    {
        var root = SceneObject.CreateTemplate("Thrown ball");
        root.Transform.LocalScale = new Vector3(0.6f);
        GroundDressing.AddRenderer(root, "Look", CombatProps.Ball, SceneryMaterials.Painted);
        return root;
    }

    private static SceneObject BuildFlash(string name, Mesh token)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<SelfDestruct>().selfdestruct_in = 0.7f;
        root.AddComponent<tazo_rotate>().rotate_y = 720f;
        var grow = root.AddComponent<popup_scaling>();
        (grow.initial_scale_factor, grow.final_scale_factor, grow.speed) = (1f, 3f, 2f);
        GroundDressing.AddRenderer(root, "Look", token, SceneryMaterials.Glow);
        return root;
    }

    private static SceneObject BuildBurst()
    {
        var root = SceneObject.CreateTemplate("Burst");
        root.AddComponent<SelfDestruct>().selfdestruct_in = 1.6f;
        root.AddComponent<ObjectRotate>().speedVector = new Vector3(0f, 90f, 0f);
        var grow = root.AddComponent<popup_scaling>();
        (grow.initial_scale_factor, grow.final_scale_factor, grow.speed) = (0.2f, 1.6f, 1.5f);
        GroundDressing.AddRenderer(root, "Look", CombatProps.Smoke, SceneryMaterials.Painted);
        return root;
    }
}
