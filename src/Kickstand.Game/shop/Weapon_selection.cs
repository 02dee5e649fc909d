using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Shop;

/// <summary>
/// The weapon panel of the panel menu: a name button per weapon and one card on show, stepped through with the
/// names or the arrows; a locked weapon is bought with coins, an owned one is equipped, which hands its number
/// and stats to the level.
/// </summary>
public class Weapon_selection : Behaviour
{
    /// <summary>The name buttons by weapon number; entry 0 holds none.</summary>
    public SceneObject?[] name_btns = [];

    /// <summary>The pictures of a selected and of an unselected name button.</summary>
    public Sprite? name_red_image;
    public Sprite? name_black_image;
    public int total_weapons = 6;
    public int current_weapon;

    /// <summary>The weapons' cards by weapon number; entry 0 holds none.</summary>
    public SceneObject?[] guns = [];
    public SceneObject? not_enough_coinobj;
    public SceneObject? character_selection_panel;

    protected override void OnEnable()
    {
        show_total_coins();
        activate_weapon();
        set_game_data_values();
        MarkName(current_weapon);
    }

    public void weapon_btn_click(int i)
    {
        Card(current_weapon)?.SetActive(false);
        Card(i)?.SetActive(true);
        MarkName(i);
        current_weapon = i;
        Purchase.Click();
    }

    public void next_weapon_btn_click() => weapon_btn_click(current_weapon >= total_weapons ? 1 : current_weapon + 1);

    public void prev_weapon_btn_click() => weapon_btn_click(current_weapon <= 1 ? total_weapons : current_weapon - 1);

    /// <summary>
    /// Buys the weapon on show for the price its label shows; it becomes the chosen weapon at once. A weapon
    /// already owned is not paid for twice: it is only chosen.
    /// </summary>
    public void buy_weapon(Text coins_req)
    {
        if (StoredKeys.WeaponUnlocked(current_weapon).Value != 0)
        {
            StoredKeys.WeaponSelected.Value = current_weapon;
            disable_all();
            activate_weapon();
        }
        else if (Purchase.PriceOn(coins_req) is int price)
        {
            bool bought = Purchase.Pay(StoredKeys.TotalCoins, price, (StoredKeys.WeaponUnlocked(current_weapon), 1),
                (StoredKeys.CurrentWeapon, current_weapon), (StoredKeys.WeaponSelected, current_weapon));
            if (bought)
            {
                disable_all();
                activate_weapon();
                show_total_coins();
            }
            else
            {
                not_enough_coinobj?.SetActive(true);
            }
        }
        Purchase.Click();
    }

    /// <summary>Equips the weapon on show.</summary>
    public void next_pressed(SceneObject? obj)
    {
        if (obj?.GetComponent<Image>() is { } image) image.Sprite = name_red_image;
        set_game_data_values();
        Purchase.Click();
    }

    public void back_pressed()
    {
        SceneObject.SetActive(false);
        Purchase.Click();
    }

    public void show_total_coins() => show_values.ShowAll();

    public void activate_weapon()
    {
        int n = StoredKeys.WeaponSelected.ReadOrCreate();
        for (int i = 1; i < guns.Length; i++)
        {
            if (i != n) guns[i]?.SetActive(false);
        }
        if (n < 1 || n >= guns.Length) n = 1;
        Card(n)?.SetActive(true);
        current_weapon = n;
    }

    public void disable_all()
    {
        for (int i = 1; i < guns.Length; i++) guns[i]?.SetActive(false);
    }

    /// <summary>The weapon on show becomes the chosen one; its stored stats go to the level.</summary>
    public void set_game_data_values()
    {
        var data = game_data.Instance;
        data.ist_weapon_no = current_weapon;
        data.take_weapon_values(current_weapon);
    }

    private void MarkName(int selected)
    {
        for (int i = 0; i < name_btns.Length; i++)
        {
            if (name_btns[i]?.GetComponent<Image>() is { } image) image.Sprite = i == selected ? name_red_image : name_black_image;
        }
    }

    private SceneObject? Card(int n) => n >= 0 && n < guns.Length ? guns[n] : null;
}
