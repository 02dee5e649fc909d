using System.Numerics;

namespace Kickstand.Engine;

/// <summary>How a canvas sits in the frame.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D scene.</summary>
    ScreenSpaceOverlay,
    /// <summary>Drawn as a backdrop behind the 3D scene, so models can stand in front of it.</summary>
    ScreenSpaceCamera,
}

public enum CanvasScaleMode
{
    /// <summary>
    /// Laid out on <see cref="Canvas.ReferenceResolution"/> and scaled to fit inside the window, centred: where the
    /// window's shape differs, bands beside or above the interface stay clear, and nothing is cut off.
    /// </summary>
    FitReference,
    /// <summary>Laid out on <see cref="Canvas.ReferenceResolution"/> and scaled to the window, its edges on the window's.</summary>
    ScaleWithScreenSize,
    /// <summary>One interface unit is <see cref="Canvas.ConstantScaleFactor"/> window pixels.</summary>
    ConstantPixelSize,
}

/// <summary>
/// The root of an interface: everything below it is laid out on the reference resolution (1280 × 720 landscape
/// unless changed) and scaled to the window, letterboxed unless <see cref="ScaleMode"/> says otherwise. Canvases draw in
/// order of <see cref="SortingOrder"/>; a canvas below another canvas is part of that one.
/// Interface space, where the canvas places its children, is window pixels with x right and y up.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    private RectTransform? _rect;
    internal int RegistrationOrder;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.FitReference;
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 scales by the width ratio, 1 by the height ratio, values between blend them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ConstantScaleFactor { get; set; } = 1f;
    public int SortingOrder { get; set; }

    public RectTransform RectTransform => _rect = InterfaceTree.RectOf(SceneObject, ref _rect);

    /// <summary>Window pixels per interface unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ConstantScaleFactor;
            float width = Screen.Width, height = Screen.Height;
            if (width <= 0f || height <= 0f || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return 1f;
            if (ScaleMode == CanvasScaleMode.FitReference) return MathF.Min(width / ReferenceResolution.X, height / ReferenceResolution.Y);
            float logWidth = MathF.Log2(width / ReferenceResolution.X);
            float logHeight = MathF.Log2(height / ReferenceResolution.Y);
            return MathF.Pow(2f, MathX.LerpUnclamped(logWidth, logHeight, MathX.Clamp01(MatchWidthOrHeight)));
        }
    }

    /// <summary>A canvas with no canvas above it; only these lay out and draw their trees.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { } c && c.Enabled) return false;
            }
            return true;
        }
    }

    /// <summary>Lays out every canvas now, so positions read back right after a change are current.</summary>
    public static void ForceUpdateCanvases() => InterfaceSystem.Current?.LayoutAll();

    /// <summary>Centred on the window and scaled to it; its size is the reference when letterboxed, else the window in interface units.</summary>
    internal void FitToScreen()
    {
        float scale = ScaleFactor;
        var rect = RectTransform;
        var screen = new Vector2(Screen.Width, Screen.Height);
        var size = ScaleMode == CanvasScaleMode.FitReference ? ReferenceResolution : screen / scale;
        if (rect.AnchorMin != Vector2.Zero) rect.AnchorMin = Vector2.Zero;
        if (rect.AnchorMax != Vector2.Zero) rect.AnchorMax = Vector2.Zero;
        if (rect.Pivot != new Vector2(0.5f)) rect.Pivot = new Vector2(0.5f);
        if (rect.SizeDelta != size) rect.SizeDelta = size;

        // Whatever the canvas hangs under, it covers the window.
        var centre = new Vector3(screen * 0.5f, 0f);
        if (Transform.Position != centre) Transform.Position = centre;
        if (Transform.Rotation != Quaternion.Identity) Transform.Rotation = Quaternion.Identity;
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        var wanted = new Vector3(Divide(scale, parentScale.X), Divide(scale, parentScale.Y), 1f);
        if (Transform.LocalScale != wanted) Transform.LocalScale = wanted;
    }

    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    protected internal override void OnEnable()
    {
        InterfaceSystem.Current?.Register(this);
        // Sized to the window at once, so elements built right after it measure against it.
        if (IsRootCanvas) FitToScreen();
    }

    protected internal override void OnDisable() => InterfaceSystem.Current?.Unregister(this);
}
