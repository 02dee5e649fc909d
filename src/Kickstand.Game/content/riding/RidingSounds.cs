using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Content;

/// <summary>The sound controller of a riding scene: the engine loop, the three area ambiences and the crash and finish sounds.</summary>
public static class RidingSounds
{
    private static readonly string[] Loops = [LoopSounds.EngineSound, LoopSounds.AirportLevel, LoopSounds.ForestLevel, LoopSounds.WaterLevel];

    private static readonly (string Name, float Volume)[] OneShots =
    [
        (SingleShotSounds.ObstacleHit, 0.8f),
        (SingleShotSounds.PlayerDeath, 0.7f),
        (SingleShotSounds.GameComplete, 0.8f),
        ("GameOver", 0.8f),
        ("GameEnd", 0.8f),
        (SingleShotSounds.Click, 0.5f),
    ];

    /// <summary>A template of the controller, for the level controller to copy into a scene that has none.</summary>
    public static SceneObject Template()
    {
        var root = SceneObject.CreateTemplate("SoundController");
        var controller = root.AddComponent<SoundController>();
        foreach (var name in Loops)
        {
            var source = root.CreateChild(name).AddComponent<AudioSource>();
            source.Clip = SoundCatalogue.Get(name);
            source.Loop = true;
            source.PlayOnAwake = false;
            source.Volume = name == LoopSounds.EngineSound ? 0.35f : 0.5f;
            controller.loopSounds.Add(source);
            if (name == LoopSounds.EngineSound) controller._engineSound = source;
        }
        controller.SingleShotSounds = OneShots.Select(s => new SoundsAndName(s.Name, SoundCatalogue.Get(s.Name), s.Volume)).ToArray();
        return root;
    }
}
