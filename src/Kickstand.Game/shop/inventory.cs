using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Shop;

/// <summary>
/// One stat bar of a weapon's card: the stored level fills the bar a fifth per level, and the upgrade button, priced
/// for the next level, raises it one step until <see cref="final_value"/>.
/// </summary>
public class inventory : Behaviour
{
    /// <summary>The stat's name in its key: "clipsize", "damage", "zoom" or "stability".</summary>
    public string inventory_name = "";
    public int weapon_number = 1;
    public int initial_value = 1;
    public int final_value = 5;
    public Text? upgrade_price_text;
    public SceneObject? upgrade_btn;
    public SceneObject? not_enough_coinobj;
    public Image? bar_image;

    /// <summary>Upgrade prices by the level an upgrade reaches.</summary>
    public int[] upgrade_prices = [];
    public string weapon_name = "";
    public int next_invent_no;

    protected override void Awake() => set_player_prefs();

    protected override void OnEnable() => fill_bar();

    public void set_player_prefs()
    {
        weapon_name = "weapon_" + weapon_number.ToString(CultureInfo.InvariantCulture) + "_" + inventory_name;
        Level.CreateIfAbsent(initial_value);
    }

    private StoredKey<int> Level => StoredKeys.Upgrade(weapon_name, 0);

    public void fill_bar()
    {
        int level = Level.Value;
        if (bar_image is not null) bar_image.FillAmount = level * 0.2f;
        bool more = level < final_value && level + 1 < upgrade_prices.Length;
        upgrade_btn?.SetActive(more);
        if (upgrade_price_text is not null) upgrade_price_text.Value = more ? Purchase.Show(upgrade_prices[level + 1]) : "";
        next_invent_no = more ? level + 1 : level;
        // Other views of the same stat (the clip's step marks, the line on what it does) catch up.
        SceneObject.SendMessage("activate_blips");
        SceneObject.SendMessage("show_effect");
    }

    public void upgrade_pressed()
    {
        if (next_invent_no <= Level.Value || Purchase.PriceOn(upgrade_price_text) is not int price) return;
        if (!Purchase.Pay(StoredKeys.TotalCoins, price, (Level, next_invent_no)))
        {
            not_enough_coinobj?.SetActive(true);
            return;
        }
        fill_bar();
        SceneObject.Transform.Root.Find("Weapon_Selection")?.SceneObject.SendMessage("show_total_coins");
    }
}
