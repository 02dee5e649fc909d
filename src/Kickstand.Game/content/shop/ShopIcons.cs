/*
 * Draws the shop's icons from distance functions over a square of about -1 to 1, y up, and keeps
 * the finished sprites. The getters combine simple shapes and pass a name and the function to Get,
 * which builds the sprite on first use and returns the stored one afterwards, so callers share one
 * Sprite per name. Weapon gives the weapon-6 picture for any number outside 1 to 5, 0 included.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Engine.Shapes;

namespace Kickstand.Game.Content;

/// <summary>The shop's pictures, white on clear so a tint colours them: the three items, the weapons and a few signs.</summary>
public static class ShopIcons
{
    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    /// <summary>
    /// The outlines are stored once because a distance function runs for many points and would
    /// otherwise build a new array on each call.
    /// </summary>
    private static readonly Vector2[] Bolt = [new(0.22f, 0.92f), new(-0.52f, -0.1f), new(-0.04f, -0.1f), new(-0.24f, -0.92f), new(0.54f, 0.14f), new(0.04f, 0.14f)];
    private static readonly Vector2[] Boot = [new(-0.5f, 0.86f), new(0.06f, 0.86f), new(0.06f, 0.02f), new(0.72f, -0.26f), new(0.8f, -0.56f), new(-0.5f, -0.56f)];
    /// <summary>
    /// The top edge at y = 0.14 lies inside weapon 1's body, which reaches down to 0.26 - 0.16 =
    /// 0.10, so no gap shows.
    /// </summary>
    private static readonly Vector2[] PistolGrip = [new(-0.48f, 0.14f), new(-0.12f, 0.14f), new(-0.26f, -0.66f), new(-0.64f, -0.66f)];
    private static readonly Vector2[] Stock = [new(-0.92f, 0.3f), new(-0.38f, 0.3f), new(-0.38f, 0.02f), new(-0.92f, -0.32f)];
    /// <summary>
    /// The base at x = 0.62 sits just inside weapon 6's tube, which ends at -0.12 + 0.76 = 0.64.
    /// </summary>
    private static readonly Vector2[] RocketNose = [new(0.62f, 0.3f), new(0.98f, 0.1f), new(0.62f, -0.1f)];

    /// <summary>
    /// The ring is centred on the case's top edge (-0.12 + 0.64 = 0.52), so its upper half stands
    /// out as a handle. The cross is subtracted last and stays clear.
    /// </summary>
    public static Sprite Medic => Get("medic", p => Subtract(
        Union(Box(p, new(0f, -0.12f), new(0.84f, 0.64f), 0.18f), Ring(p, new(0f, 0.52f), 0.26f, 0.08f)),
        Union(Box(p, new(0f, -0.12f), new(0.14f, 0.42f), 0.04f), Box(p, new(0f, -0.12f), new(0.42f, 0.14f), 0.04f))));

    public static Sprite Power => Get("power", p => Polygon(p, Bolt));

    public static Sprite Kick => Get("kick", p => Union(Polygon(p, Boot), Box(p, new(0.12f, -0.7f), new(0.7f, 0.12f), 0.06f)));

    /// <summary>A stack of coins, for the coin packs.</summary>
    public static Sprite CoinStack => Get("coin-stack", p =>
    {
        // Box sizes are half-extents: this coin spans y -0.78 to -0.46 and the next starts at
        // -0.40, and that 0.06 gap keeps the coins apart in a one-colour picture.
        float d = Box(p, new(0f, -0.62f), new(0.72f, 0.16f), 0.14f);
        d = Union(d, Box(p, new(0.08f, -0.24f), new(0.72f, 0.16f), 0.14f));
        d = Union(d, Box(p, new(-0.06f, 0.14f), new(0.72f, 0.16f), 0.14f));
        // The slot is cut from the standing coin alone, before it joins the pile.
        return Union(d, Subtract(Circle(p, new(0.1f, 0.62f), 0.3f), Box(p, new(0.1f, 0.62f), new(0.05f, 0.16f))));
    });

    /// <summary>A screen with the no-entry sign over it, for the removal of ads.</summary>
    public static Sprite NoAds => Get("no-ads", p => Union(
        Union(Ring(p, Vector2.Zero, 0.78f, 0.11f), Segment(p, new(-0.55f, 0.55f), new(0.55f, -0.55f), 0.11f)),
        Subtract(Box(p, Vector2.Zero, new(0.4f, 0.28f), 0.06f), Segment(p, new(-0.7f, 0.7f), new(0.7f, -0.7f), 0.22f))));

    /// <summary>Two chevrons pointing up.</summary>
    public static Sprite Upgrade => Get("upgrade", p => Union(
        Union(Segment(p, new(-0.55f, 0.05f), new(0f, 0.55f), 0.13f), Segment(p, new(0f, 0.55f), new(0.55f, 0.05f), 0.13f)),
        Union(Segment(p, new(-0.55f, -0.45f), new(0f, 0.05f), 0.13f), Segment(p, new(0f, 0.05f), new(0.55f, -0.45f), 0.13f))));

    /// <summary>The weapons' side views, facing right, by weapon number from 1.</summary>
    public static Sprite Weapon(int number) => number switch
    {
        1 => Get("weapon-1", p => Union(Box(p, new(0.12f, 0.26f), new(0.62f, 0.16f), 0.05f), Polygon(p, PistolGrip))),
        2 => Get("weapon-2", p => Union(Union(Box(p, new(0.14f, 0.2f), new(0.84f, 0.08f), 0.03f), Polygon(p, Stock)),
            Box(p, new(0.34f, 0.02f), new(0.24f, 0.08f), 0.04f))),
        3 => Get("weapon-3", p => Union(Union(Box(p, new(0.1f, 0.08f), new(0.88f, 0.06f), 0.02f), Polygon(p, Stock)),
            Union(Box(p, new(-0.02f, 0.3f), new(0.3f, 0.08f), 0.06f), Box(p, new(-0.1f, -0.14f), new(0.08f, 0.2f), 0.03f)))),
        4 => Get("weapon-4", p => Union(Union(Box(p, new(-0.05f, 0.18f), new(0.5f, 0.2f), 0.06f), Box(p, new(0.58f, 0.22f), new(0.22f, 0.06f))),
            Union(Box(p, new(0.06f, -0.34f), new(0.09f, 0.36f), 0.03f), Box(p, new(-0.4f, -0.2f), new(0.1f, 0.26f), 0.04f)))),
        5 => Get("weapon-5", p => Union(Box(p, new(0.05f, 0.12f), new(0.82f, 0.24f), 0.12f),
            Union(Circle(p, new(-0.4f, -0.42f), 0.26f), Circle(p, new(0.32f, -0.42f), 0.26f)))),
        _ => Get("weapon-6", p => Union(Union(Box(p, new(-0.12f, 0.1f), new(0.76f, 0.18f), 0.06f), Polygon(p, RocketNose)),
            Union(Box(p, new(-0.2f, -0.24f), new(0.08f, 0.22f), 0.03f), Box(p, new(0.2f, -0.2f), new(0.07f, 0.16f), 0.03f)))),
    };

    /// <summary>
    /// The function is ignored once the name is stored, so a name must belong to one shape.
    /// </summary>
    private static Sprite Get(string name, Func<Vector2, float> distance)
    {
        if (!Made.TryGetValue(name, out var sprite)) Made[name] = sprite = Sprites.FromShape("shop-" + name, distance);
        return sprite;
    }
}
