using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// A region of a texture to draw as a picture, with borders (in pixels) that stay unstretched when the
/// picture is nine-sliced. The region is in pixels with y measured from the texture's top row.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect? region = null, SpriteBorder border = default, string? name = null)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        var r = region ?? new Rect(0f, 0f, texture.Width, texture.Height);
        if (r.Width <= 0f || r.Height <= 0f || r.X < 0f || r.Y < 0f || r.XMax > texture.Width || r.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(region), $"region {r} does not fit in the {texture.Width} × {texture.Height} texture '{texture.Name}'");
        Region = r;
        Border = border;
        Name = name ?? texture.Name;
    }

    public Texture2D Texture { get; }
    public Rect Region { get; }
    public SpriteBorder Border { get; }
    public string Name { get; set; }

    /// <summary>Pixel size of the region.</summary>
    public Vector2 Size => Region.Size;

    public bool HasBorder => Border.Left > 0f || Border.Bottom > 0f || Border.Right > 0f || Border.Top > 0f;

    /// <summary>Texture coordinate of the region's left and right edges.</summary>
    internal float U0 => Region.X / Texture.Width;
    internal float U1 => Region.XMax / Texture.Width;

    /// <summary>Texture coordinate of the region's bottom and top edges (rows count from the top).</summary>
    internal float VBottom => Region.YMax / Texture.Height;
    internal float VTop => Region.Y / Texture.Height;

    public override string ToString() => $"Sprite({Name})";
}

/// <summary>Unstretched margins of a nine-sliced picture, in pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder All(float pixels) => new(pixels, pixels, pixels, pixels);
}
