/*
 * Gives each icon as a function from a point to its signed distance, negative inside the outline.
 * Distance only picks that function; the measuring happens when Sprites.Paint calls it for each
 * pixel of the icon's texture and turns the result into coverage. Icons are built from the
 * primitives in Shapes, joined by taking the smaller or larger distance, and the more involved
 * ones have helper methods below. The corner arrays are shared by all calls and must not be
 * changed, since finished sprites are kept and would not follow.
 */
using System.Numerics;
using static Kickstand.Engine.Shapes;

namespace Kickstand.Engine;

/// <summary>The outlines of the code-made icons as signed distances on a square from −1 to 1, y up.</summary>
internal static class IconShapes
{
    /// <summary>
    /// Half the line's width, because Segment and Ring subtract it from the distance to their
    /// centre line: a stroke is 0.24 units wide, about 11.5 pixels on a 96 pixel icon.
    /// </summary>
    private const float Stroke = 0.12f;

    /// <summary>
    /// Also cut out of the Video icon, which scales the point by 1.9 and divides the distance by
    /// 1.9 to get a smaller triangle (tip at 0.68 / 1.9 ≈ 0.36) with distances still in icon units.
    /// </summary>
    private static readonly Vector2[] PlayCorners = { new(-0.45f, -0.62f), new(-0.45f, 0.62f), new(0.68f, 0f) };
    private static readonly Vector2[] HomeRoof = { new(-0.8f, 0.02f), new(0f, 0.78f), new(0.8f, 0.02f) };
    /// <summary>
    /// Corners must follow the outline in order, as Polygon joins each to the next and the last to
    /// the first. The front edge at x = 0.02 is also the centre of the arcs in Waves.
    /// </summary>
    private static readonly Vector2[] Speaker = { new(-0.7f, -0.24f), new(-0.38f, -0.24f), new(0.02f, -0.62f), new(0.02f, 0.62f), new(-0.38f, 0.24f), new(-0.7f, 0.24f) };
    private static readonly Vector2[] StarCorners = StarPoints(0.9f, 0.4f);
    private static readonly Vector2[] RestartHead = { new(0.22f, 0.42f), new(0.72f, 0.62f), new(0.62f, 0.08f) };
    /// <summary>
    /// A wedge from the centre that opens the ring between about 19 and 79 degrees. Its far corners
    /// lie beyond the ring's outer radius of 0.67, so the cut goes right through; the arrow head is
    /// added after the cut and so survives it.
    /// </summary>
    private static readonly Vector2[] RestartGap = { Vector2.Zero, new(0.2f, 1f), new(1f, 1f), new(1f, 0.35f) };

    private static readonly Vector2[] CartBasket = { new(-0.6f, 0.45f), new(0.85f, 0.45f), new(0.6f, -0.35f), new(-0.38f, -0.35f) };
    private static readonly Vector2[] ShieldCorners = { new(0f, 0.85f), new(0.7f, 0.55f), new(0.6f, -0.2f), new(0f, -0.85f), new(-0.6f, -0.2f), new(-0.7f, 0.55f) };

    /// <summary>
    /// An undefined icon throws here, before a texture is made, so a new Icon member needs its own
    /// arm. Turning the point turns the picture the opposite way: for ArrowUp, (0, 0.56) rotated by
    /// 90 degrees lands on (-0.56, 0), the left arrow's tip. A bare expression such as -0.82 - p.Y
    /// is a half plane, negative above y = -0.82.
    /// </summary>
    public static Func<Vector2, float> Distance(Icon icon) => icon switch
    {
        Icon.Play => p => Polygon(p, PlayCorners),
        Icon.Pause => p => Union(Box(p, new(-0.3f, 0f), new(0.14f, 0.6f), 0.05f), Box(p, new(0.3f, 0f), new(0.14f, 0.6f), 0.05f)),
        Icon.Close => p => Union(Segment(p, new(-0.55f, -0.55f), new(0.55f, 0.55f), Stroke), Segment(p, new(-0.55f, 0.55f), new(0.55f, -0.55f), Stroke)),
        Icon.Check => p => Union(Segment(p, new(-0.62f, 0.02f), new(-0.18f, -0.45f), Stroke), Segment(p, new(-0.18f, -0.45f), new(0.66f, 0.52f), Stroke)),
        Icon.ArrowLeft => p => Arrow(p),
        Icon.ArrowRight => p => Arrow(Rotate(p, 180f)),
        Icon.ArrowUp => p => Arrow(Rotate(p, 90f)),
        Icon.ArrowDown => p => Arrow(Rotate(p, -90f)),
        Icon.Home => p => Subtract(Union(Polygon(p, HomeRoof), Box(p, new(0f, -0.35f), new(0.52f, 0.42f))), Box(p, new(0f, -0.5f), new(0.15f, 0.28f))),
        Icon.Restart => p => Union(Subtract(Ring(p, Vector2.Zero, 0.55f, Stroke), Polygon(p, RestartGap)), Polygon(p, RestartHead)),
        Icon.Settings => p => Gear(p),
        Icon.Star => p => Polygon(p, StarCorners),
        Icon.Coin => p => Subtract(Circle(p, Vector2.Zero, 0.85f), Union(Ring(p, Vector2.Zero, 0.62f, 0.05f), Box(p, Vector2.Zero, new(0.1f, 0.38f), 0.05f))),
        Icon.Lock => p => Lock(p),
        Icon.SoundOn => p => Union(Polygon(p, Speaker), Waves(p)),
        Icon.SoundOff => p => Union(Polygon(p, Speaker), Union(Segment(p, new(0.28f, -0.28f), new(0.78f, 0.28f), 0.09f), Segment(p, new(0.28f, 0.28f), new(0.78f, -0.28f), 0.09f))),
        Icon.Music => p => Union(Union(Circle(p, new(-0.28f, -0.45f), 0.26f), Segment(p, new(-0.06f, -0.45f), new(-0.06f, 0.68f), 0.08f)), Segment(p, new(-0.06f, 0.68f), new(0.45f, 0.38f), 0.1f)),
        Icon.Plus => p => Union(Segment(p, new(-0.6f, 0f), new(0.6f, 0f), Stroke), Segment(p, new(0f, -0.6f), new(0f, 0.6f), Stroke)),
        Icon.Minus => p => Segment(p, new(-0.6f, 0f), new(0.6f, 0f), Stroke),
        Icon.Info => p => Subtract(Circle(p, Vector2.Zero, 0.88f), Union(Circle(p, new(0f, 0.42f), 0.12f), Segment(p, new(0f, -0.48f), new(0f, 0.08f), 0.1f))),
        Icon.Share => p => Union(Union(Circle(p, new(-0.5f, 0f), 0.22f), Union(Circle(p, new(0.45f, 0.5f), 0.22f), Circle(p, new(0.45f, -0.5f), 0.22f))),
            Union(Segment(p, new(-0.5f, 0f), new(0.45f, 0.5f), 0.07f), Segment(p, new(-0.5f, 0f), new(0.45f, -0.5f), 0.07f))),
        Icon.Globe => p => Union(Ring(p, Vector2.Zero, 0.78f, 0.08f), Union(Intersect(Ring(p * new Vector2(2.2f, 1f), Vector2.Zero, 0.78f, 0.12f), Circle(p, Vector2.Zero, 0.8f)),
            Union(Segment(p, new(-0.78f, 0f), new(0.78f, 0f), 0.07f), Segment(p, new(0f, -0.78f), new(0f, 0.78f), 0.07f)))),
        Icon.Cart => p => Union(Union(Polygon(p, CartBasket), Segment(p, new(-0.85f, 0.55f), new(-0.55f, 0.55f), 0.08f)),
            Union(Circle(p, new(-0.3f, -0.62f), 0.13f), Circle(p, new(0.45f, -0.62f), 0.13f))),
        Icon.Exit => p => Union(Subtract(Box(p, new(-0.3f, 0f), new(0.45f, 0.75f), 0.06f), Box(p, new(-0.3f, 0f), new(0.3f, 0.6f))),
            Union(Segment(p, new(-0.1f, 0f), new(0.82f, 0f), 0.09f), Union(Segment(p, new(0.82f, 0f), new(0.52f, 0.3f), 0.09f), Segment(p, new(0.82f, 0f), new(0.52f, -0.3f), 0.09f)))),
        Icon.Expand => p => Corners(new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y))),
        Icon.Keyboard => p => Subtract(Box(p, Vector2.Zero, new(0.85f, 0.5f), 0.1f), Keys(p)),
        Icon.Person => p => Union(Circle(p, new(0f, 0.4f), 0.3f), Intersect(Circle(p, new(0f, -0.82f), 0.72f), -0.82f - p.Y)),
        Icon.Video => p => Subtract(Box(p, Vector2.Zero, new(0.82f, 0.58f), 0.14f), Polygon(p * 1.9f, PlayCorners) / 1.9f),
        Icon.Shield => p => Polygon(p, ShieldCorners),
        _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, "no such icon"),
    };

    /// <summary>One corner bracket of the full-screen mark, mirrored into all four by the caller.</summary>
    private static float Corners(Vector2 q) => Union(Segment(q, new(0.35f, 0.75f), new(0.75f, 0.75f), 0.1f), Segment(q, new(0.75f, 0.35f), new(0.75f, 0.75f), 0.1f));

    /// <summary>Key caps cut out of the keyboard's body: two rows of five and a space bar.</summary>
    private static float Keys(Vector2 p)
    {
        // The space bar seeds the union that the key caps are added to.
        float caps = Box(p, new(0f, -0.28f), new(0.4f, 0.07f));
        for (int row = 0; row < 2; row++)
        {
            // Centres run from x = -0.56 to 0.56 in rows at y = 0.26 and 0.02. Caps are 0.16 wide
            // at a pitch of 0.28, which leaves gaps of 0.12.
            for (int key = 0; key < 5; key++) caps = Union(caps, Box(p, new(-0.56f + key * 0.28f, 0.26f - row * 0.24f), new(0.08f, 0.07f)));
        }
        return caps;
    }

    /// <summary>An arrow pointing left; rotate the point for the other directions.</summary>
    private static float Arrow(Vector2 p) => Union(Segment(p, new(0.62f, 0f), new(-0.52f, 0f), Stroke),
        Union(Segment(p, new(-0.56f, 0f), new(-0.1f, 0.48f), Stroke), Segment(p, new(-0.56f, 0f), new(-0.1f, -0.48f), Stroke)));

    private static float Gear(Vector2 p)
    {
        float d = Circle(p, Vector2.Zero, 0.58f);
        // One tooth at the top, measured from eight rotated copies of the point. It spans y = 0.54
        // to 0.86, starting inside the 0.58 disc so that no gap shows at its root.
        for (int i = 0; i < 8; i++) d = Union(d, Box(Rotate(p, i * 45f), new(0f, 0.7f), new(0.13f, 0.16f), 0.03f));
        return Subtract(d, Circle(p, Vector2.Zero, 0.24f));
    }

    private static float Lock(Vector2 p)
    {
        float body = Box(p, new(0f, -0.28f), new(0.58f, 0.46f), 0.08f);
        // The second term is negative above y = 0.22, so only the ring's upper half is kept.
        float shackle = Intersect(Ring(p, new(0f, 0.22f), 0.34f, 0.1f), -(p.Y - 0.22f));
        // The legs continue the half ring at its radius and thickness, down to y = 0.05, inside
        // the body whose top is at 0.18.
        float legs = Union(Segment(p, new(-0.34f, 0.22f), new(-0.34f, 0.05f), 0.1f), Segment(p, new(0.34f, 0.22f), new(0.34f, 0.05f), 0.1f));
        return Subtract(Union(body, Union(shackle, legs)), Circle(p, new(0f, -0.25f), 0.12f));
    }

    /// <summary>Two sound waves to the right of the speaker, within 50 degrees of the horizontal.</summary>
    private static float Waves(Vector2 p)
    {
        var q = p - new Vector2(0.02f, 0f);
        float waves = Union(Ring(q, Vector2.Zero, 0.36f, 0.07f), Ring(q, Vector2.Zero, 0.62f, 0.07f));
        // The absolute value folds the lower half onto the upper, so one limit cuts both sides.
        float angle = MathF.Abs(MathF.Atan2(q.Y, q.X)) * MathX.Rad2Deg;
        // Negative within 50 degrees. The factor turns degrees into a rough length and only
        // affects how soft the cut edge is: one degree counts as 0.01 units, about half a pixel at
        // 96 pixels.
        return Intersect(waves, (angle - 50f) * 0.01f);
    }

    /// <summary>
    /// Ten corners, counter-clockwise from the top, alternating between the outer and inner radius.
    /// </summary>
    private static Vector2[] StarPoints(float outer, float inner)
    {
        var corners = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = (90f + i * 36f) * MathX.Deg2Rad;
            float r = i % 2 == 0 ? outer : inner;
            // The shift down evens the margins: with an outer radius of 0.9 the star would span y
            // = -0.73 to 0.9, and now spans -0.79 to 0.84.
            corners[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r - 0.06f);
        }
        return corners;
    }
}
