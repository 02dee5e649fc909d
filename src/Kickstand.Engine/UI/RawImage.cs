namespace Kickstand.Engine;

/// <summary>
/// A texture drawn over the rectangle as it is, such as a picture downloaded at run time. Without a texture
/// it draws plain colour. <see cref="UvRect"/> picks the part shown, in fractions of the texture with y from the top.
/// </summary>
public class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override void SetNativeSize()
    {
        if (Texture is null) return;
        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new System.Numerics.Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
    }

    protected internal override void Populate(DrawList list, Color color)
    {
        var rect = RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        list.SetTexture(Texture);
        var uv = UvRect;
        list.AddQuad(rect.Min, rect.Max, new System.Numerics.Vector2(uv.XMin, uv.YMax), new System.Numerics.Vector2(uv.XMax, uv.YMin), color);
    }
}
