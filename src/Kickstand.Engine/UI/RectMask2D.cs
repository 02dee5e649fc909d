namespace Kickstand.Engine;

/// <summary>
/// Clips everything below this element to its rectangle (its screen-aligned box when rotated), for drawing
/// and for pointer events alike. The element's own graphic is not clipped.
/// </summary>
public sealed class RectMask2D : Behaviour
{
}
