/*
 * Presses the item buttons of a real level scene and checks both the effect and the stored pack
 * count. Each test stores its counts before LoadLevel where they matter, then presses the start
 * panel away before touching an item. Shown looks a button up by name, and Counting tells whether
 * a power's countdown is running.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Effects;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Level;

namespace Kickstand.Game.Tests.Shop;

/// <summary>The level's item buttons: each pack does its one thing and is spent only when it did it.</summary>
public sealed class LevelItemsTests() : LevelFlowFixture(realScene: true)
{
    private static SceneObject Shown(string name) => SceneObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no {name} on screen");

    private static bool Counting<T>() where T : PowerCountdown => SceneObject.FindObjectOfType<T>()!.IsCounting;

    [Fact]
    public void A_medic_kit_gives_back_a_retry_already_used_and_the_powers_start_their_countdowns()
    {
        StoredKeys.PlayerMedic.Value = 1;
        StoredKeys.InstantPowerKill.Value = 1;
        StoredKeys.ButtKicks.Value = 1;
        LoadLevel(2);
        Press(WaitForStartPanel());

        Press(Shown(LevelStoreBuilder.MedicButton));
        // No retry has been used yet, so the kit has nothing to give back and the pack is kept.
        Assert.Equal(1, StoredKeys.PlayerMedic.Value);
        // A kit lowers this value by one: 2 becomes 1 while the pack count goes from 1 to 0.
        Zelk.RetryCountLeft = 2;
        Press(Shown(LevelStoreBuilder.MedicButton));
        Assert.Equal((0, 1), (StoredKeys.PlayerMedic.Value, Zelk.RetryCountLeft));

        Press(Shown(LevelStoreBuilder.PowerButton));
        Assert.True(Counting<TimeControllerSwordAttack>());
        Press(Shown(LevelStoreBuilder.KickButton));
        Assert.True(Counting<time_controller_for_freez>());
        Assert.Equal((0, 0), (StoredKeys.InstantPowerKill.Value, StoredKeys.ButtKicks.Value));
        Assert.Equal("0", Shown(LevelStoreBuilder.KickButton).Transform.Find("Owned/Count")!.SceneObject.GetComponent<Text>()!.Value);

        // There is still something to give back, but no pack is left, so neither number may move.
        Press(Shown(LevelStoreBuilder.MedicButton));
        Assert.Equal((0, 1), (StoredKeys.PlayerMedic.Value, Zelk.RetryCountLeft));
    }

    [Fact]
    public void Without_packs_the_power_buttons_start_nothing()
    {
        // The zeros are written out because store_item_controller gives two packs to a count that
        // was never stored.
        StoredKeys.InstantPowerKill.Value = 0;
        StoredKeys.ButtKicks.Value = 0;
        LoadLevel(2);
        Press(WaitForStartPanel());
        Press(Shown(LevelStoreBuilder.PowerButton));
        Press(Shown(LevelStoreBuilder.KickButton));
        Assert.False(Counting<TimeControllerSwordAttack>());
        Assert.False(Counting<time_controller_for_freez>());
    }

    [Fact]
    public void The_store_button_opens_the_item_store_over_the_race_and_holds_it()
    {
        LoadLevel(2);
        Press(WaitForStartPanel());
        Press(Shown(LevelStoreBuilder.StoreButton));
        Assert.True(Shown(ItemStoreBuilder.PanelName).ActiveInHierarchy);
        Assert.Equal(0f, Time.TimeScale);
        // The store's own back button must release the race, not just hide the panel.
        Press(Shown("StoreBack"));
        Assert.Equal(1f, Time.TimeScale);
    }
}
