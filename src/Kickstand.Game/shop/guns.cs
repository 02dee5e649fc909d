using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Shop;

/// <summary>A weapon's card: the locked look (price and buy button) until the weapon is owned, then the owned look.</summary>
public class guns : Behaviour
{
    public int this_weapon_no = 1;
    public SceneObject? locked_obj;
    public SceneObject? unlocked_obj;
    public int max_upgrade_limit = 5;
    public string weapon_string = "";

    protected override void Awake() => set_player_prefs();

    protected override void OnEnable() => activate_lock_unlock();

    /// <summary>Weapon 1 is owned from the first run, every other weapon starts locked.</summary>
    public void set_player_prefs()
    {
        weapon_string = this_weapon_no.ToString(CultureInfo.InvariantCulture);
        StoredKeys.WeaponUnlocked(this_weapon_no).CreateIfAbsent(this_weapon_no == 1 ? 1 : 0);
    }

    public void activate_lock_unlock()
    {
        bool owned = StoredKeys.WeaponUnlocked(this_weapon_no).Value != 0;
        locked_obj?.SetActive(!owned);
        unlocked_obj?.SetActive(owned);
    }
}
