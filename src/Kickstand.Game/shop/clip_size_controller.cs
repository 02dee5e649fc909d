using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Shop;

/// <summary>The clip size of a weapon as a row of step marks, one lit per level reached.</summary>
public class clip_size_controller : Behaviour
{
    public int weapon_number = 1;
    public int initial_value = 1;
    public int final_value = 3;
    public Text? upgrade_price_text;
    public SceneObject? upgrade_btn;

    /// <summary>The marks; entry i is lit from level i.</summary>
    public SceneObject?[] blips = [];
    public int[] upgrade_prices = [];
    public string weapon_name = "";

    protected override void Awake() => set_player_prefs();

    protected override void OnEnable() => activate_blips();

    public void set_player_prefs()
    {
        weapon_name = weapon_number.ToString(CultureInfo.InvariantCulture);
        StoredKeys.WeaponClipSize(weapon_number).CreateIfAbsent(initial_value);
    }

    public void activate_blips()
    {
        int level = StoredKeys.WeaponClipSize(weapon_number).Value;
        for (int i = 1; i < blips.Length; i++) blips[i]?.SetActive(i <= level);
        bool more = level < final_value && level + 1 < upgrade_prices.Length;
        upgrade_btn?.SetActive(more);
        if (upgrade_price_text is not null) upgrade_price_text.Value = more ? Purchase.Show(upgrade_prices[level + 1]) : "";
    }
}
