/*
 * Tests the weapon panel on a hierarchy built in code, without loading a scene. Build() wires one
 * Weapon_selection to six cards, each with four inventory bars, a clip display and a line of text
 * per stat, and returns them as a Panel for the tests to press and read. Purchases, levels and the
 * balance live in StoredKeys, so a test that needs a special starting state writes it before
 * calling Build(). Weapons and levels count from 1, and the arrays leave slot 0 empty to match.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Scenes;
using Kickstand.Game.Shop;

namespace Kickstand.Game.Tests.Shop;

/// <summary>The weapon panel: buying, equipping and upgrading each stat a step at a time up to its top level.</summary>
public sealed class WeaponSelectionTests : GameFixture
{
    private const int Weapons = 6;
    /// <summary>
    /// The selection gets this price through the text of the label handed to buy_weapon, not
    /// through a number field.
    /// </summary>
    private const int WeaponPrice = 2000;
    /// <summary>
    /// Indexed by the level being bought: going from 1 to 2 costs UpgradePrices[2] = 100. Levels 0
    /// and 1 are never bought, hence the zeros. A stat taken from 1 to 5 costs 1000 in all.
    /// </summary>
    private static readonly int[] UpgradePrices = [0, 0, 100, 200, 300, 400];

    /// <summary>
    /// Cards and Clips are indexed by weapon number with slot 0 unused, and Bars is keyed by weapon
    /// number and stat name, such as (1, "zoom").
    /// </summary>
    private sealed record Panel(Weapon_selection Selection, guns[] Cards, Text BuyLabel, Dictionary<(int, string), inventory> Bars, clip_size_controller[] Clips, SceneObject NotEnough)
    {
        /// <summary>The line under a stat's bar on what it does.</summary>
        public Text Effect(int weapon, string stat) => Bars[(weapon, stat)].SceneObject.Transform.Find("Effect")!.SceneObject.GetComponent<Text>()!;
    }

    /// <summary>The panel straight under a canvas root, as the stat bars expect, with four bars and the clip marks per card.</summary>
    private static Panel Build()
    {
        var canvas = new SceneObject("Canvas");
        var root = canvas.CreateChild("Weapon_Selection");
        // The whole tree stays inactive until it is wired. Activated earlier, the components would
        // wake with empty arrays and missing references.
        root.SetActive(false);
        var selection = root.AddComponent<Weapon_selection>();
        selection.total_weapons = Weapons;
        (selection.name_red_image, selection.name_black_image) = (new Sprite(new Texture2D(1, 1), name: "red"), new Sprite(new Texture2D(1, 1), name: "black"));
        // One object shared by the selection and all the bars, so a refused weapon and a refused
        // upgrade both show up in Panel.NotEnough.
        var notEnough = root.CreateChild("NotEnough");
        notEnough.SetActive(false);
        selection.not_enough_coinobj = notEnough;
        selection.guns = new SceneObject?[Weapons + 1];
        selection.name_btns = new SceneObject?[Weapons + 1];
        var cards = new guns[Weapons + 1];
        var clips = new clip_size_controller[Weapons + 1];
        var bars = new Dictionary<(int, string), inventory>();
        var buyLabel = root.CreateChild("BuyPrice").AddComponent<Text>();
        buyLabel.Value = WeaponPrice.ToString();
        for (int w = 1; w <= Weapons; w++)
        {
            var name = root.CreateChild("Name" + w);
            name.AddComponent<Image>();
            selection.name_btns[w] = name;
            var card = root.CreateChild("Card" + w);
            cards[w] = card.AddComponent<guns>();
            (cards[w].this_weapon_no, cards[w].locked_obj) = (w, card.CreateChild("Locked"));
            // The stat rows hang under this object, so they appear on an owned weapon and stay
            // hidden on a locked one.
            var owned = card.CreateChild("Owned");
            cards[w].unlocked_obj = owned;
            // These names do double duty: they pick the text from WeaponPanelBuilder.Stats and
            // form the stored keys, such as "weapon_1_damage".
            foreach (var stat in new[] { "clipsize", "damage", "zoom", "stability" })
            {
                var row = owned.CreateChild(stat);
                var bar = row.AddComponent<inventory>();
                (bar.inventory_name, bar.weapon_number, bar.final_value, bar.upgrade_prices, bar.not_enough_coinobj) = (stat, w, 5, UpgradePrices, notEnough);
                bar.bar_image = row.CreateChild("Fill").AddComponent<Image>();
                bar.upgrade_btn = row.CreateChild("Upgrade");
                bar.upgrade_price_text = bar.upgrade_btn.CreateChild("Price").AddComponent<Text>();
                if (stat == "clipsize")
                {
                    clips[w] = row.AddComponent<clip_size_controller>();
                    (clips[w].weapon_number, clips[w].final_value) = (w, 5);
                    // Slot 0 is null so that blips[n] is the mark for level n, from 1 to 5.
                    clips[w].blips = [null, .. Enumerable.Range(1, 5).Select(i => row.CreateChild("Bullet" + i))];
                }
                var line = row.AddComponent<StatEffectLine>();
                (line.stat, line.weapon_number) = (stat, w);
                // Single throws if a stat is missing from the builder's list or listed twice. The
                // child must be called "Effect", as Panel.Effect looks it up by that name.
                line.Line = row.CreateChild("Effect").AddComponent<Text>().Localized(WeaponPanelBuilder.Stats.Single(s => s.Key == stat).Effect, "");
                bars[(w, stat)] = bar;
            }
            selection.guns[w] = card;
        }
        // Wakes the panel with everything in place; the fresh-install test reads the stored
        // defaults and bars right after this.
        root.SetActive(true);
        return new Panel(selection, cards, buyLabel, bars, clips, notEnough);
    }

    [Fact]
    public void A_fresh_install_owns_weapon_1_with_every_stat_at_its_first_level()
    {
        var panel = Build();
        Assert.Equal([1, 0, 0, 0, 0, 0], [.. Enumerable.Range(1, Weapons).Select(w => StoredKeys.WeaponUnlocked(w).Value)]);
        Assert.Equal(1, StoredKeys.WeaponSelected.Value);
        Assert.True(panel.Cards[1].unlocked_obj!.ActiveSelf);
        Assert.False(panel.Cards[2].SceneObject.ActiveSelf);
        var bar = panel.Bars[(1, "damage")];
        Assert.Equal(1, StoredKeys.WeaponDamage(1).Value);
        // Level 1 of 5 fills a fifth of the bar.
        Assert.Equal(0.2f, bar.bar_image!.FillAmount, 3);
        Assert.Equal("100", bar.upgrade_price_text!.Value);
        // The clip size is shown a second way, by one mark per level, so the first of the five is
        // lit.
        Assert.Equal([true, false, false, false, false], [.. panel.Clips[1].blips.Skip(1).Select(b => b!.ActiveSelf)]);
    }

    [Fact]
    public void Each_upgrade_step_pays_the_next_level_price_until_the_top_where_the_button_goes()
    {
        // More than enough for all four stats: 4 × 1000 = 4000 is spent and 6000 remains, so money
        // cannot be what stops the upgrades.
        StoredKeys.TotalCoins.Value = 10_000;
        var panel = Build();
        int coins = 10_000;
        foreach (var stat in new[] { "clipsize", "damage", "zoom", "stability" })
        {
            var bar = panel.Bars[(1, stat)];
            // Reads the level by its built-up name, which checks that the bar saves under the key
            // the rest of the game uses.
            var key = StoredKeys.Upgrade("weapon_1_" + stat, 0);
            // The level is the one being bought, so the loop makes four purchases, from 2 to 5,
            // and the bar grows by 0.2 with each.
            for (int level = 2; level <= 5; level++)
            {
                Assert.True(bar.upgrade_btn!.ActiveSelf, $"{stat} has no upgrade button below level {level}");
                bar.upgrade_pressed();
                coins -= UpgradePrices[level];
                Assert.Equal(level, key.Value);
                Assert.Equal(coins, StoredKeys.TotalCoins.Value);
                Assert.Equal(level * 0.2f, bar.bar_image!.FillAmount, 3);
            }
            Assert.False(bar.upgrade_btn!.ActiveSelf);
            Assert.Equal("", bar.upgrade_price_text!.Value);
            // At the top a press must do nothing, even though it calls the method directly and
            // bypasses the hidden button.
            bar.upgrade_pressed();
            Assert.Equal(5, key.Value);
            Assert.Equal(coins, StoredKeys.TotalCoins.Value);
        }
        Assert.All(panel.Clips[1].blips.Skip(1), b => Assert.True(b!.ActiveSelf));
        Assert.False(panel.NotEnough.ActiveSelf);
    }

    [Theory]
    // coins, upgraded, coins after
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public void An_upgrade_needs_the_whole_price(int coins, bool upgraded, int after)
    {
        // Tries the exact price and one coin less: 100 pays for level 2 and leaves 0, while 99 is
        // refused and left untouched.
        StoredKeys.TotalCoins.Value = coins;
        var panel = Build();
        panel.Bars[(1, "zoom")].upgrade_pressed();
        Assert.Equal(upgraded ? 2 : 1, StoredKeys.WeaponZoom(1).Value);
        Assert.Equal(after, StoredKeys.TotalCoins.Value);
        Assert.Equal(!upgraded, panel.NotEnough.ActiveSelf);
    }

    [Theory]
    // coins, bought, coins after
    [InlineData(WeaponPrice, true, 0)]
    [InlineData(WeaponPrice - 1, false, WeaponPrice - 1)]
    [InlineData(WeaponPrice + 500, true, 500)]
    public void Buying_a_weapon_makes_it_the_chosen_and_last_bought_weapon_at_once(int coins, bool bought, int after)
    {
        StoredKeys.TotalCoins.Value = coins;
        var panel = Build();
        // The purchase applies to the weapon on show, so weapon 3 has to be picked first.
        panel.Selection.weapon_btn_click(3);
        panel.Selection.buy_weapon(panel.BuyLabel);
        Assert.Equal(after, StoredKeys.TotalCoins.Value);
        Assert.Equal(bought ? 1 : 0, StoredKeys.WeaponUnlocked(3).Value);
        // A refused purchase leaves weapon 1 chosen and CurrentWeapon at 0; a successful one sets
        // both to 3.
        Assert.Equal(bought ? 3 : 1, StoredKeys.WeaponSelected.Value);
        Assert.Equal(bought ? 3 : 0, StoredKeys.CurrentWeapon.Value);
        Assert.Equal(!bought, panel.NotEnough.ActiveSelf);

        // A second press never pays twice.
        panel.Selection.buy_weapon(panel.BuyLabel);
        Assert.Equal(after, StoredKeys.TotalCoins.Value);
    }

    /// <summary>
    /// The expected texts follow the levels: reach starts at 10 m and gains 5 per level, giving 30
    /// at level 5, and the spread starts at 1.6 m and loses 0.4, giving 0.0. At the top there is no
    /// next value, so the arrow disappears.
    /// </summary>
    [Theory]
    [InlineData("clipsize", "Throws before a reload: 1 → 2", "Throws before a reload: 2 → 3", "Throws before a reload: 5")]
    [InlineData("damage", "Soldiers one hit brings down: 1 → 2", "Soldiers one hit brings down: 2 → 3", "Soldiers one hit brings down: 5")]
    [InlineData("zoom", "Reach: 10 → 15 m", "Reach: 15 → 20 m", "Reach: 30 m")]
    [InlineData("stability", "Spread of a throw: 1.6 → 1.2 m", "Spread of a throw: 1.2 → 0.8 m", "Spread of a throw: 0.0 m")]
    public void Under_each_bar_a_line_says_what_the_stat_does_now_and_after_the_next_upgrade(string stat, string first, string second, string top)
    {
        StoredKeys.TotalCoins.Value = 10_000;
        var panel = Build();
        var line = panel.Effect(1, stat);
        Assert.Equal(first, line.Value);

        panel.Bars[(1, stat)].upgrade_pressed();
        Assert.Equal(second, line.Value);

        // One upgrade was made above, so three more bring the stat from level 2 to 5.
        for (int level = 3; level <= 5; level++) panel.Bars[(1, stat)].upgrade_pressed();
        Assert.Equal(top, line.Value);
    }

    /// <summary>
    /// Stepping forward from 6 lands on 1 and stepping back from 1 lands on 6, so slot 0 is never
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(6, true, 1)]
    [InlineData(1, false, 6)]
    public void Next_and_previous_wrap_around_the_weapons(int from, bool next, int shown)
    {
        var panel = Build();
        panel.Selection.weapon_btn_click(from);
        if (next) panel.Selection.next_weapon_btn_click();
        else panel.Selection.prev_weapon_btn_click();
        Assert.Equal(shown, panel.Selection.current_weapon);
        Assert.True(panel.Cards[shown].SceneObject.ActiveSelf);
        Assert.False(panel.Cards[from].SceneObject.ActiveSelf);
        // The shown weapon's name button wears the red sprite, and the one just left must go back
        // to black.
        Assert.Equal("red", panel.Selection.name_btns[shown]!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("black", panel.Selection.name_btns[from]!.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void Equipping_hands_the_weapon_and_its_stats_to_the_level()
    {
        // Weapon 2 is made owned, with a different level for each stat, so values swapped on the
        // way to game_data would show up.
        StoredKeys.WeaponUnlocked(2).Value = 1;
        StoredKeys.WeaponClipSize(2).Value = 4;
        StoredKeys.WeaponDamage(2).Value = 3;
        StoredKeys.WeaponZoom(2).Value = 2;
        var panel = Build();
        panel.Selection.weapon_btn_click(2);
        // Copies the shown weapon's number and levels into the shared game_data, which is where
        // the comparison reads them.
        panel.Selection.next_pressed(null);
        var data = game_data.Instance;
        Assert.Equal((2, 4, 3, 2), (data.ist_weapon_no, data.ist_clip_size, data.ist_damage, data.zoom));
    }
}
