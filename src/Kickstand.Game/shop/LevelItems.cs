using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Effects;

namespace Kickstand.Game.Shop;

/// <summary>
/// What the level's item buttons do: a medic kit gives back a retry already used, a power pack starts the sword
/// power, a kick pack freezes the moving hazards. A pack is spent only when it did something.
/// </summary>
public class LevelItems : Behaviour
{
    public store_item_controller? Items;

    public void UseMedic()
    {
        if (Items is null || Zelk.RetryCountLeft <= 0) return;
        int before = Items.medic_pack_count;
        Items.use_medic_kit();
        if (Items.medic_pack_count < before) Zelk.RetryCountLeft--;
    }

    public void UsePower()
    {
        if (Items is null || Items.power_count < 1 || !LevelPowers.StartSwordAttack()) return;
        Items.consume_power_strike();
    }

    public void UseKick()
    {
        if (Items is null || Items.butt_Kicks < 1 || !Items.player.IsAlive() || !LevelPowers.StartFreeze()) return;
        Items.use_Butt_Kick();
    }
}
