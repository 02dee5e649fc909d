using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Level;

namespace Kickstand.Game.Riding;

/// <summary>
/// The whole course at a glance: while the race is paused or has not started, the overview key (or the gamepad's
/// X) swings the camera out and back to a straight side view of the course from start to finish, the world laid
/// flat and the panels put aside; the key again, or the race going on, brings it back. It moves the pivot between
/// the riding camera's rig and the camera, so the riding camera keeps its own state throughout.
/// </summary>
public sealed class CourseOverview : Behaviour
{
    /// <summary>Seconds (real time) the swing out or back takes.</summary>
    public const float SwingTime = 0.6f;

    /// <summary>Room around the course in the view, as a share of its size.</summary>
    public const float Margin = 0.06f;

    /// <summary>The overview looks down on the course this much (degrees), so the track reads as a road and not a line.</summary>
    public const float LookDown = 14f;

    /// <summary>How far above the course the view is centred, as a share of half the view's height.</summary>
    public const float RaisedBy = 0.7f;

    public game_starter? Starter;

    /// <summary>The pivot the camera hangs from, a child of the riding camera's rig.</summary>
    public Transform? Pivot;

    /// <summary>Shown while the overview is up: what it is and the way back.</summary>
    public SceneObject? Caption;

    private readonly List<Canvas> _putAside = new();
    private float _fogStart, _fogEnd;
    private float _swing;
    private bool _wanted;

    /// <summary>The overview is up or on its way.</summary>
    public bool Open => _wanted;

    /// <summary>How far out the camera is: 0 riding, 1 the whole course.</summary>
    public float Swing => _swing;

    /// <summary>The overview may open now: the course is placed and the race is paused or not started.</summary>
    public bool Allowed => Starter?.PlacedCourse is not null && (Time.TimeScale == 0f || !Starter.IsGameStarted);

    public void Toggle()
    {
        if (_wanted || Allowed) _wanted = !_wanted;
    }

    protected override void Update()
    {
        if (RidingKeys.Down(RidingAction.Overview)) Toggle();
        if (_wanted && !Allowed) _wanted = false;
    }

    // A scene left from the overview must not keep its haze pushed back.
    protected override void OnDisable()
    {
        if (_swing > 0f) BringPanelsBack();
        (_swing, _wanted) = (0f, false);
    }

    protected override void LateUpdate()
    {
        if (Pivot is null) return;
        float before = _swing;
        _swing = MathX.MoveTowards(_swing, _wanted ? 1f : 0f, Time.UnscaledDeltaTime / SwingTime);
        if (_swing > 0f && before == 0f) PutPanelsAside();
        if (_swing == 0f)
        {
            if (before > 0f) BringPanelsBack();
            if (before > 0f || Pivot.LocalPosition != Vector3.Zero) (Pivot.LocalPosition, Pivot.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            return;
        }

        var course = Starter?.PlacedCourse?.GetComponent<CourseLayout>()?.Site;
        if (course is null || Pivot.Parent is not { } rig) return;
        float e = _swing * _swing * (3f - 2f * _swing);
        var (position, rotation) = View(course, Camera.Main?.FieldOfView ?? 55f, Screen.Width / (float)Math.Max(1, Screen.Height));
        Pivot.Position = Vector3.Lerp(rig.Position, position, e);
        Pivot.Rotation = Quaternion.Slerp(rig.Rotation, rotation, e);
        LayFlat(1f - e);
        // The haze that hides the far land from the riding camera would hide the whole course from out here.
        float away = Vector3.Distance(rig.Position, position) * e;
        (RenderSettings.FogStartDistance, RenderSettings.FogEndDistance) = (_fogStart + away, _fogEnd + away);
        Caption?.SetActive(_swing == 1f);
    }

    /// <summary>Where the camera stands to see the whole course from the side and a little above, for a vertical field of view and an aspect ratio.</summary>
    public static (Vector3 Position, Quaternion Rotation) View(CourseSite course, float fieldOfView, float aspect)
    {
        float low = float.MaxValue, high = float.MinValue;
        for (float x = course.MinX; x <= course.MaxX; x += 2f)
        {
            float y = course.SurfaceAt(x);
            (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
        }
        high += 4f;
        float halfWidth = (course.MaxX - course.MinX) * 0.5f * (1f + Margin), halfHeight = (high - low) * 0.5f * (1f + Margin);
        float tan = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        float distance = MathF.Max(halfWidth / (tan * aspect), halfHeight / tan);
        var rotation = Rotations.Euler(LookDown, 0f, 0f);
        // The course sits low in the view, with the land behind it above: below it there is only the underside of the world.
        var centre = new Vector3((course.MinX + course.MaxX) * 0.5f, (low + high) * 0.5f + distance * tan * RaisedBy, 0f);
        return (centre - Vector3.Transform(Vector3.UnitZ, rotation) * distance, rotation);
    }

    /// <summary>The world's bend, scaled: the far land would otherwise curl up across the view.</summary>
    private static void LayFlat(float share)
    {
        if (CurveController.Static is not { } bend) return;
        Shader.SetGlobalFloat(ShaderProperty.CurvatureX, bend.CurveX * share);
        Shader.SetGlobalFloat(ShaderProperty.CurvatureY, (bend.RestY + bend.CurveY) * share);
    }

    private void PutPanelsAside()
    {
        (_fogStart, _fogEnd) = (RenderSettings.FogStartDistance, RenderSettings.FogEndDistance);
        _putAside.Clear();
        var own = Caption?.GetComponentInParent<Canvas>();
        foreach (var canvas in SceneObject.FindObjectsOfType<Canvas>())
        {
            if (!canvas.Enabled || ReferenceEquals(canvas, own)) continue;
            canvas.Enabled = false;
            _putAside.Add(canvas);
        }
    }

    private void BringPanelsBack()
    {
        (RenderSettings.FogStartDistance, RenderSettings.FogEndDistance) = (_fogStart, _fogEnd);
        foreach (var canvas in _putAside)
        {
            if (canvas.IsAlive()) canvas.Enabled = true;
        }
        _putAside.Clear();
        Caption?.SetActive(false);
    }
}
