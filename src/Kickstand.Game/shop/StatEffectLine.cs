using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Effects;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Shop;

/// <summary>
/// The line under a weapon stat's bar saying what the stat does in a fight at its stored level, and what the next
/// upgrade would make of it ("Reach: 15 → 20 m"). Its bar tells it when the level changed.
/// </summary>
public sealed class StatEffectLine : Behaviour
{
    /// <summary>The stat's name in its key: "clipsize", "damage", "zoom" or "stability".</summary>
    public string stat = "";
    public int weapon_number = 1;
    public int final_value = WeaponStats.TopLevel;
    public FormattedCaption? Line;

    protected override void OnEnable() => show_effect();

    public void show_effect()
    {
        var key = StoredKeys.Upgrade("weapon_" + weapon_number.ToString(CultureInfo.InvariantCulture) + "_" + stat, 0);
        int level = Math.Max(1, key.Value);
        string now = WeaponStats.Effect(stat, level);
        Line?.Show(level < final_value ? $"{now} → {WeaponStats.Effect(stat, level + 1)}" : now);
    }
}
