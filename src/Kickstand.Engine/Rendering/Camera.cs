using System.Numerics;

namespace Kickstand.Engine;

/// <summary>What a camera paints before it draws its objects.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient of <see cref="RenderSettings"/>.</summary>
    Sky,
    /// <summary>The camera's <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,
    /// <summary>Keep the picture, forget the depth: draws over the cameras before it.</summary>
    Depth,
    /// <summary>Keep picture and depth.</summary>
    Nothing,
}

/// <summary>
/// A view into the scene from the object's position, looking along its forward (+Z) axis with +Y up and +X
/// to the right. Enabled cameras draw every frame in order of <see cref="Depth"/>; the behaviours on a
/// camera's object hear OnPreCull before it decides what it sees and OnPreRender just before it draws.
/// Screen points are pixels from the bottom-left corner, y upwards, z the distance along the view.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _near = 0.3f;
    private float _far = 1000f;
    private float _orthographicSize = 5f;

    /// <summary>
    /// The first enabled camera on an active object tagged "MainCamera", or null. It is found as soon as it
    /// is added, also while its scene is still being built.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            if (!Runtime.IsRunning) return null;
            foreach (var camera in RenderWorld.Current.AttachedCameras)
            {
                if (camera.Enabled && !camera.IsDestroyed && camera.SceneObject.ActiveInHierarchy && camera.SceneObject.CompareTag(MainCameraTag)) return camera;
            }
            return null;
        }
    }

    /// <summary>The camera drawing right now (inside its OnPreCull and OnPreRender), else null.</summary>
    public static Camera? Current { get; internal set; }

    /// <summary>Vertical field of view in degrees (0.01 to 179.99).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsNaN(value) ? 60f : Math.Clamp(value, 0.01f, 179.99f);
    }

    public float NearClipPlane
    {
        get => _near;
        set => _near = Math.Max(value, 0.001f);
    }

    public float FarClipPlane
    {
        get => _far;
        set => _far = value;
    }

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in metres when <see cref="Orthographic"/>.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = Math.Max(value, 0.0001f);
    }

    /// <summary>Draw order among cameras: lower first.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Layers drawn: bit n set draws the objects on layer n.</summary>
    public int CullingMask { get; set; } = -1;

    public int PixelWidth => Math.Max(Screen.Width, 1);
    public int PixelHeight => Math.Max(Screen.Height, 1);
    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>World to view space (x right, y up, looking along +z).</summary>
    public Matrix4x4 WorldToCameraMatrix => ClipSpace.View(Transform.Position, Transform.Rotation);

    /// <summary>View space to clip space (see <see cref="ClipSpace"/>).</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? ClipSpace.Orthographic(_orthographicSize, Aspect, _near, Math.Max(_far, _near + 0.001f))
        : ClipSpace.Perspective(_fieldOfView, Aspect, _near, Math.Max(_far, _near + 0.001f));

    /// <summary>A point in the world to screen pixels (x, y) and its distance in front of the camera (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>A point in the world to the view's 0..1 square (x, y) and its distance in front of the camera (z).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCameraMatrix);
        var half = HalfExtentsAt(p.Z);
        float x = half.X == 0f ? 0f : p.X / half.X;
        float y = half.Y == 0f ? 0f : p.Y / half.Y;
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, p.Z);
    }

    /// <summary>Screen pixels (x, y) at distance z in front of the camera to a point in the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
        => ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var half = HalfExtentsAt(viewport.Z);
        var local = new Vector3((viewport.X * 2f - 1f) * half.X, (viewport.Y * 2f - 1f) * half.Y, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a screen point (pixels from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, 0f));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(viewport with { Z = _near });
        var far = ViewportToWorldPoint(viewport with { Z = _near + 1f });
        return new Ray(near, far - near);
    }

    /// <summary>Half the width and height of the view at distance <paramref name="z"/>.</summary>
    private Vector2 HalfExtentsAt(float z)
    {
        float halfHeight = Orthographic ? _orthographicSize : z * MathF.Tan(_fieldOfView * MathX.Deg2Rad * 0.5f);
        return new Vector2(halfHeight * Aspect, halfHeight);
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        if (!SceneObject.IsTemplate) RenderWorld.Current.AttachedCameras.Add(this);
    }

    internal override void OnDetached() => RenderWorld.Current.AttachedCameras.Remove(this);

    protected internal override void OnEnable() => RenderWorld.Current.Cameras.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Cameras.Remove(this);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var other = (Camera)source;
        Enabled = other.Enabled;
        _fieldOfView = other._fieldOfView;
        _near = other._near;
        _far = other._far;
        _orthographicSize = other._orthographicSize;
        Orthographic = other.Orthographic;
        Depth = other.Depth;
        ClearFlags = other.ClearFlags;
        BackgroundColor = other.BackgroundColor;
        CullingMask = other.CullingMask;
    }
}
