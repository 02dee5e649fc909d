using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Effects;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The riding pieces every riding scene needs: the input controller, the main camera with the riding camera and
/// the level controller with the rider templates and the sound controller's template. The level start calls
/// <see cref="GameController.CallAwake"/> on the controller once the course is placed.
/// </summary>
public static class RidingRig
{
    /// <summary>Camera from the bike: a little behind and above, 10 m out in front of the riding plane.</summary>
    public static readonly Vector3 CameraOffset = new(-1.5f, 2f, -10f);

    private static SceneObject? _sounds;

    public static GameController Create()
    {
        new SceneObject("InputController").AddComponent<InputController>();
        // The rig follows the bike; the camera inside it is free to roll as the world bends, and the pivot between
        // them swings out to the course overview.
        var rig = new SceneObject("Camera Rig");
        rig.AddComponent<CameraController>().offset = CameraOffset;
        var pivot = rig.CreateChild("Overview");
        rig.AddComponent<CourseOverview>().Pivot = pivot.Transform;
        var camera = pivot.CreateChild("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 55f;
        AirSupportRadio();

        var controller = new SceneObject("GameControllerBike").AddComponent<GameController>();
        controller.Playerstemplate = BikeTemplates.All;
        PrepareSounds();
        controller.SoundControllertemplate = _sounds;
        return controller;
    }

    /// <summary>The course overview over the course <paramref name="starter"/> places, with its caption.</summary>
    public static CourseOverview Overview(game_starter starter)
    {
        var overview = SceneObject.FindObjectOfType<CourseOverview>()!;
        overview.Starter = starter;
        var canvas = new SceneObject("OverviewInterface");
        canvas.AddComponent<Canvas>().SortingOrder = 20;
        var caption = UiKit.Card(canvas, "OverviewCaption", new Vector2(0f, -24f), new Vector2(620f, 96f), UiColors.Chip, 30).SceneObject.Anchor(0.5f, 1f);
        UiKit.Label(caption, "Title", new Vector2(0f, 18f), new Vector2(580f, 46f), ReplayCaptions.Overview, 32, UiColors.Gold, bold: true).Localized();
        UiKit.Label(caption, "Back", new Vector2(0f, -22f), new Vector2(580f, 36f), "", 22, UiColors.Paper).Localized(ReplayCaptions.OverviewBack, RidingKeys.Names(RidingAction.Overview) + " / (X)");
        caption.SetActive(false);
        overview.Caption = caption;
        return overview;
    }

    /// <summary>The sound controller's template, made once per run.</summary>
    public static void PrepareSounds() => _sounds ??= RidingSounds.Template();

    /// <summary>Bends the world of the riding scene as <paramref name="bend"/> says, rolling the main camera with it.</summary>
    public static CurveController BendWorld(WorldBend bend)
    {
        var curve = new SceneObject("World bend").AddComponent<CurveController>();
        (curve.RestY, curve.EndX, curve.EndY, curve.Distance) = (bend.Rest, bend.Sideways, bend.Vertical, bend.From);
        (curve.TimeToChange, curve.SpeedToChange, curve.canUpdate) = (bend.SecondsPerTurn, bend.Ease, true);
        curve.camTrans = Camera.Main?.Transform;
        return curve;
    }

    /// <summary>The radio that answers an air strike's call; the first one of a run stays for every later scene.</summary>
    private static void AirSupportRadio()
    {
        var radio = new SceneObject("Radio") { Tag = air_strike_movement.SoundTag };
        radio.AddComponent<infinite_object>();
        radio.AddComponent<AudioSource>().PlayOnAwake = false;
        var sounds = radio.AddComponent<playFX>();
        sounds.request_air_strike = SoundCatalogue.Get("RequestAirStrike");
        sounds.air_strike_sound = SoundCatalogue.Get("AirStrike");
        radio.AddComponent<AirSupportRadio>().Sounds = sounds;
    }
}
