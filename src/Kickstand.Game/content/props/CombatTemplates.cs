using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Effects;

namespace Kickstand.Game.Content;

/// <summary>Templates the fighting places while a level runs: the air strike and the smoke burst. Built once per run, as the bikes are.</summary>
public static class CombatTemplates
{
    /// <summary>How high over the rider the jets pass.</summary>
    public const float FlightHeight = 12f;

    private static SceneObject? _strike, _burst;

    public static SceneObject AirStrike => _strike ??= BuildStrike();

    public static SceneObject Burst => _burst ??= BuildBurst();

    private static SceneObject BuildStrike()
    {
        var root = SceneObject.CreateTemplate("AirStrike");
        root.AddComponent<air_strike_movement>();
        // Three jets in a vee, the leader in front.
        foreach (var (name, at) in new[] { ("Lead", new Vector3(0f, FlightHeight, 0f)), ("Left", new Vector3(-9f, FlightHeight + 1f, -8f)), ("Right", new Vector3(9f, FlightHeight + 1f, -8f)) })
        {
            var jet = root.CreateChild($"Jet {name}");
            jet.Transform.LocalPosition = at;
            GroundDressing.AddRenderer(jet, "Look", CombatProps.Jet, SceneryMaterials.Painted);
        }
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
