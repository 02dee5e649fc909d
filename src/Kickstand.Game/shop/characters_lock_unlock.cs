using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Shop;

/// <summary>A rider's card: the locked look (price and buy button) until the rider is owned, then the owned look.</summary>
public class characters_lock_unlock : Behaviour
{
    public int this_character_no = 1;
    public SceneObject? locked_obj;
    public SceneObject? unlocked_obj;
    public int max_upgrade_limit = 5;
    public string character_string = "";

    protected override void Awake() => set_player_prefs();

    protected override void OnEnable() => activate_lock_unlock();

    /// <summary>Rider 1 is owned from the first run, every other rider starts locked.</summary>
    public void set_player_prefs()
    {
        character_string = this_character_no.ToString(CultureInfo.InvariantCulture);
        StoredKeys.CharacterUnlocked(this_character_no).CreateIfAbsent(this_character_no == 1 ? 1 : 0);
    }

    public void activate_lock_unlock()
    {
        bool owned = StoredKeys.CharacterUnlocked(this_character_no).Value != 0;
        locked_obj?.SetActive(!owned);
        unlocked_obj?.SetActive(owned);
    }
}
