using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>
/// Stands a 3D model in for an interface element: the model shows exactly while the element does, and stands
/// behind it at <see cref="Depth"/> in front of the camera, so it slides with its panel and leaves with it.
/// </summary>
public sealed class ShowroomStand : Behaviour
{
    public SceneObject? Model;

    /// <summary>How far in front of the camera the model stands, in metres.</summary>
    public float Depth = 4.6f;

    /// <summary>How far below the element's middle the model's foot is, in metres.</summary>
    public float Lift;

    protected override void OnEnable() => Model?.SetActive(true);

    protected override void OnDisable() => Model?.SetActive(false);

    protected override void LateUpdate()
    {
        if (Model is null || Camera.Main is not { } camera || SceneObject.GetComponent<RectTransform>() is not { } rect) return;
        Model.Transform.Position = camera.ScreenToWorldPoint(new Vector3(rect.WorldCenter, Depth)) + new Vector3(0f, Lift, 0f);
    }
}
