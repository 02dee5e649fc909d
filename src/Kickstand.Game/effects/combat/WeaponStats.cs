using System.Globalization;
using Kickstand.Game.Core;

namespace Kickstand.Game.Effects;

/// <summary>
/// The levels (1–5) of the rider's weapon's four stats as the shop sells them, and what each does to a throw at
/// the soldiers: the clip is how many balls go before a reload, the damage how many soldiers one hit brings down,
/// the zoom how far away a soldier can be aimed at, and the stability how close a ball lands to its aim.
/// </summary>
public readonly record struct WeaponStats(int ClipSize, int Damage, int Zoom, int Stability)
{
    public const int TopLevel = 5;

    /// <summary>A reload, once the clip is empty.</summary>
    public const float ReloadSeconds = 1.5f;

    /// <summary>A weapon as it comes: every stat at its first level.</summary>
    public static readonly WeaponStats Default = new(1, 1, 1, 1);

    /// <summary>Balls thrown before a reload.</summary>
    public int Throws => Level(ClipSize);

    /// <summary>Soldiers one hit brings down: the one struck and the nearest others around it.</summary>
    public int Fells => Level(Damage);

    /// <summary>How far from the rider a soldier may stand to be aimed at, in metres.</summary>
    public float Reach => 10f + 5f * (Level(Zoom) - 1);

    /// <summary>How far from its aim a ball may land, in metres; none at the top level.</summary>
    public float Spread => 0.4f * (TopLevel - Level(Stability));

    /// <summary>The stats of the chosen weapon, as its stored levels stand now.</summary>
    public static WeaponStats Chosen()
    {
        var data = game_data.Instance;
        data.take_weapon_values(data.ist_weapon_no);
        return new WeaponStats(data.ist_clip_size, data.ist_damage, data.zoom, data.stability);
    }

    /// <summary>What a stat at <paramref name="level"/> does, as the weapon panel shows it (numbers only; the caption says what they are).</summary>
    public static string Effect(string stat, int level)
    {
        var at = new WeaponStats(level, level, level, level);
        return stat switch
        {
            "clipsize" => at.Throws.ToString(CultureInfo.InvariantCulture),
            "damage" => at.Fells.ToString(CultureInfo.InvariantCulture),
            "zoom" => at.Reach.ToString("0", CultureInfo.InvariantCulture),
            "stability" => at.Spread.ToString("0.0", CultureInfo.InvariantCulture),
            _ => throw new ArgumentException($"no weapon stat '{stat}'", nameof(stat)),
        };
    }

    /// <summary>A stored level outside the shop's steps (none stored yet reads 0) counts as the nearest step.</summary>
    private static int Level(int stored) => Math.Clamp(stored, 1, TopLevel);
}
