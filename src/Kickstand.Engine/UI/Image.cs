using System.Numerics;

namespace Kickstand.Engine;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-sliced: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>The picture repeated at its native size.</summary>
    Tiled,
    /// <summary>Part of the picture shown, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>Fill origins of <see cref="FillMethod.Horizontal"/>.</summary>
public enum OriginHorizontal { Left, Right }

/// <summary>Fill origins of <see cref="FillMethod.Vertical"/>.</summary>
public enum OriginVertical { Bottom, Top }

/// <summary>Fill origins of <see cref="FillMethod.Radial90"/>: the corner the fill turns around.</summary>
public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }

/// <summary>Fill origins of <see cref="FillMethod.Radial180"/>: the edge the fill turns around.</summary>
public enum Origin180 { Bottom, Left, Top, Right }

/// <summary>Fill origins of <see cref="FillMethod.Radial360"/>: where the fill starts.</summary>
public enum Origin360 { Bottom, Right, Top, Left }

/// <summary>
/// A picture: a sprite (or plain colour without one) drawn simple, nine-sliced, tiled or partly filled
/// horizontally, vertically or radially. Fill origins are the numbers of the enumeration for the method
/// (<see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/>,
/// <see cref="Origin360"/>).
/// </summary>
public class Image : Graphic
{
    [Copied] private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Drawn instead of <see cref="Sprite"/> while set (a button's state pictures go here).</summary>
    public Sprite? OverrideSprite { get; set; }

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;
    public ImageType Type { get; set; } = ImageType.Simple;
    public bool PreserveAspect { get; set; }
    public bool FillCenter { get; set; } = true;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>Divides the sprite's borders and tiles: 2 draws them at half size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>How much of a filled picture shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = MathX.Clamp01(value);
    }

    public override void SetNativeSize()
    {
        if (Sprite is null) return;
        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = Sprite.Size;
    }

    protected internal override void Populate(DrawList list, Color color)
    {
        var rect = RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var sprite = ActiveSprite;
        list.SetTexture(sprite?.Texture);
        var uv = UvBox.Of(sprite);
        switch (Type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                ImageGeometry.Sliced(list, rect, sprite, PixelsPerUnitMultiplier, FillCenter, color);
                break;
            case ImageType.Tiled when sprite is not null:
                ImageGeometry.Tiled(list, rect, sprite, PixelsPerUnitMultiplier, color);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(list, Fit(rect), uv, FillMethod, FillOrigin, FillClockwise, _fillAmount, color);
                break;
            default:
                var area = Fit(rect);
                list.AddQuad(area.Min, area.Max, uv.BottomLeft, uv.TopRight, color);
                break;
        }
    }

    /// <summary>The drawn area: the whole rectangle, or the sprite's shape fitted inside it around the pivot.</summary>
    private Rect Fit(Rect rect)
    {
        if (!PreserveAspect || ActiveSprite is not { } sprite) return rect;
        float spriteRatio = sprite.Size.X / sprite.Size.Y;
        float rectRatio = rect.Width / rect.Height;
        var pivot = RectTransform.Pivot;
        if (spriteRatio > rectRatio)
        {
            float height = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
        }
        float width = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
    }
}

/// <summary>The texture coordinates of a sprite's corners (the whole texture without a sprite).</summary>
internal readonly record struct UvBox(float U0, float U1, float VBottom, float VTop)
{
    public static UvBox Of(Sprite? sprite) => sprite is null ? new UvBox(0f, 1f, 1f, 0f) : new UvBox(sprite.U0, sprite.U1, sprite.VBottom, sprite.VTop);

    public Vector2 BottomLeft => new(U0, VBottom);
    public Vector2 TopRight => new(U1, VTop);

    /// <summary>The texture coordinate at fractions of the box (x right, y up).</summary>
    public Vector2 At(float fx, float fy) => new(U0 + (U1 - U0) * fx, VBottom + (VTop - VBottom) * fy);
}
