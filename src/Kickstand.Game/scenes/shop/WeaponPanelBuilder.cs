using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Effects;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;
using Kickstand.Game.Shop;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The panel menu's weapon panel ("Weapon_Selection", straight under the canvas, where the stat bars look for it):
/// the weapons' names down the left, the card of the one on show beside them. A locked card offers BUY with the
/// price; an owned card shows its four stats, each with an upgrade button priced for the next level, and EQUIP.
/// </summary>
public static class WeaponPanelBuilder
{
    public const string PanelName = "Weapon_Selection";
    public const string BuyButton = "BuyWeapon";
    public const string EquipButton = "EquipWeapon";
    public const int TopLevel = WeaponStats.TopLevel;

    public static readonly string[] Names = ["", "PEA SHOOTER", "SCATTER BLASTER", "LONG SHOT", "BUZZ SMG", "THUNDER CANNON", "ROCKET TUBE"];

    /// <summary>Weapon prices in coins, by weapon number; weapon 1 is owned from the start.</summary>
    public static readonly int[] Prices = [0, 0, 1200, 2000, 3000, 4500, 6000];

    /// <summary>The four stats: the ending of their stored key, their caption and the line on what they do in a fight.</summary>
    public static readonly (string Key, Word_is? Word, string Caption, string Effect)[] Stats =
    [
        ("clipsize", Word_is.ClipSize, "CLIP SIZE", "Throws before a reload: {0}"),
        ("damage", Word_is.damage, "DAMAGE", "Soldiers one hit brings down: {0}"),
        ("zoom", null, "ZOOM", "Reach: {0} m"),
        ("stability", Word_is.Stability, "STABILITY", "Spread of a throw: {0} m"),
    ];

    /// <summary>How far a stat's caption and bar sit above the row's middle, leaving room for its line below.</summary>
    private const float Raised = 11f;

    private static readonly int[] UpgradeSteps = [0, 0, 150, 300, 500, 800];

    /// <summary>What it costs to bring a stat of weapon <paramref name="weapon"/> to each level, by that level.</summary>
    public static int[] UpgradePrices(int weapon) => UpgradeSteps.Select(step => step * (4 + weapon) / 50 * 10).ToArray();

    public static Weapon_selection Build(SceneObject canvas, main_menu_1 menu)
    {
        var panel = MenuKit.Screen(canvas, PanelName, "WEAPONS", null, "WeaponBack");
        MenuKit.CoinChip(panel, "Coins");
        var selection = panel.AddComponent<Weapon_selection>();
        panel.Transform.Find("WeaponBack")!.SceneObject.GetComponent<Button>()!.OnClick.AddListener(selection.back_pressed);
        int weapons = Names.Length - 1;
        (selection.total_weapons, selection.name_red_image, selection.name_black_image) = (weapons, Sprites.RoundedPanel(UiKit.Corner), Sprites.RoundedPanel(UiKit.Corner, 3));
        var popUp = ShopKit.NotEnoughCoins(panel, menu.nec_open);
        selection.not_enough_coinobj = popUp;
        selection.character_selection_panel = menu.character_selection;

        selection.name_btns = new SceneObject?[weapons + 1];
        selection.guns = new SceneObject?[weapons + 1];
        for (int i = 1; i <= weapons; i++)
        {
            int weapon = i;
            var name = UiKit.Button(panel, "Name" + i, Names[i], new Vector2(-455f, 165f - (i - 1) * 76f), new Vector2(290f, 62f), UiColors.Orange,
                () => selection.weapon_btn_click(weapon), fontSize: 24, ink: UiColors.Paper).Named();
            if (i == 1) name.First();
            selection.name_btns[i] = name.SceneObject;
            selection.guns[i] = Card(panel, selection, i, popUp);
        }
        popUp.Transform.SetAsLastSibling();
        panel.SetActive(false);
        return selection;
    }

    private static SceneObject Card(SceneObject panel, Weapon_selection selection, int weapon, SceneObject popUp)
    {
        var card = UiKit.Panel(panel, "Card" + weapon, new Vector2(160f, -10f), new Vector2(820f, 500f));
        UiKit.Card(card, "IconDisc", new Vector2(-290f, 160f), new Vector2(180f, 140f), UiColors.Inset);
        var icon = UiKit.Rect(card, "Icon", new Vector2(-290f, 160f), new Vector2(130f)).AddComponent<Image>();
        (icon.Sprite, icon.PreserveAspect, icon.RaycastTarget, icon.Color) = (ShopIcons.Weapon(weapon), true, false, UiColors.Paper);
        var title = UiKit.Title(card, "Name", new Vector2(60f, 185f), new Vector2(480f, 60f), Names[weapon], 42, UiColors.Paper);
        title.Alignment = TextAnchor.MiddleLeft;
        var looks = card.AddComponent<guns>();
        looks.this_weapon_no = weapon;

        var locked = UiKit.Rect(card, "Locked", new Vector2(0f, -60f), new Vector2(800f, 380f));
        UiKit.Icon(locked, "Lock", Icon.Lock, new Vector2(0f, 90f), 110f, UiColors.Muted);
        var price = ShopKit.PriceTag(locked, "PriceTag", new Vector2(0f, -20f), Prices[weapon], 52);
        UiKit.Button(locked, BuyButton, "BUY", new Vector2(0f, -120f), new Vector2(300f, 84f), UiColors.Gold, () => selection.buy_weapon(price), Icon.Coin, 32).Named().Word(Word_is.Buy);

        var owned = UiKit.Rect(card, "Owned", new Vector2(0f, -60f), new Vector2(800f, 380f));
        Equip(owned, selection, weapon);
        int[] prices = UpgradePrices(weapon);
        for (int s = 0; s < Stats.Length; s++) StatRow(owned, s, weapon, prices, popUp);
        (looks.locked_obj, looks.unlocked_obj) = (locked, owned);
        card.SetActive(false);
        return card;
    }

    /// <summary>EQUIP while another weapon is in use, a badge while this one is; beside the name, on the owned look only.</summary>
    private static void Equip(SceneObject owned, Weapon_selection selection, int weapon)
    {
        var holder = UiKit.Rect(owned, "Equip", new Vector2(250f, 175f), new Vector2(270f, 64f));
        var equip = UiKit.Button(holder, EquipButton, "EQUIP", Vector2.Zero, new Vector2(260f, 60f), UiColors.Go, null, Icon.Check, 24).Named().Word(Word_is.Equip);
        equip.OnClick.AddListener(() => selection.next_pressed(equip.SceneObject));
        var badge = UiKit.Card(holder, "Equipped", Vector2.Zero, new Vector2(260f, 60f), UiColors.Inset, 30).SceneObject;
        UiKit.Icon(badge, "Tick", Icon.Check, new Vector2(-100f, 0f), 30f, UiColors.Go);
        UiKit.Label(badge, "Caption", new Vector2(18f, 0f), new Vector2(200f, 50f), "EQUIPPED", 20, UiColors.Go, bold: true).Localized();
        var mark = holder.AddComponent<ChosenMark>();
        (mark.Choice, mark.Number, mark.Chosen, mark.NotChosen) = (StoredKeys.WeaponSelected, weapon, badge, equip.SceneObject);
    }

    /// <summary>
    /// One stat: its caption, a bar of five steps (the clip size shows bullets instead), under them a line on what
    /// the stat does now and after the next upgrade, and the upgrade button with the next level's price, behind
    /// which MAX shows once the stat is at the top.
    /// </summary>
    private static void StatRow(SceneObject owned, int stat, int weapon, int[] prices, SceneObject popUp)
    {
        var (key, word, caption, effect) = Stats[stat];
        float y = 110f - stat * 78f;
        var row = UiKit.Rect(owned, key, new Vector2(0f, y), new Vector2(780f, 70f));
        var label = UiKit.Label(row, "Caption", new Vector2(-270f, Raised), new Vector2(220f, 40f), caption, 22, UiColors.Muted, TextAnchor.MiddleLeft, bold: true);
        // The word tables' zoom reads wrongly in some languages: the caption has its own key.
        if (word is Word_is stock) label.Localized(stock);
        else label.Localized();
        var bar = row.AddComponent<inventory>();
        (bar.inventory_name, bar.weapon_number, bar.initial_value, bar.final_value, bar.upgrade_prices, bar.not_enough_coinobj) =
            (key, weapon, 1, TopLevel, prices, popUp);
        if (key == "clipsize") Bullets(row, weapon);
        else bar.bar_image = ShopKit.StepBar(row, "Track", new Vector2(-10f, Raised), 300f, TopLevel);
        var line = row.AddComponent<StatEffectLine>();
        (line.stat, line.weapon_number) = (key, weapon);
        line.Line = UiKit.Label(row, "Effect", new Vector2(-115f, -22f), new Vector2(530f, 24f), "", 16, UiColors.Paper, TextAnchor.MiddleLeft).Localized(effect, "");
        line.show_effect();

        UiKit.Label(row, "Max", new Vector2(275f, 0f), new Vector2(200f, 56f), "MAX", 28, UiColors.Gold, bold: true).Localized();
        var (upgrade, price) = ShopKit.PriceButton(row, "Upgrade", new Vector2(275f, 0f), new Vector2(210f, 60f), UiColors.Gold, bar.upgrade_pressed, ShopIcons.Upgrade);
        (bar.upgrade_price_text, bar.upgrade_btn) = (price, upgrade.SceneObject);
    }

    /// <summary>The clip size as five bullets, lit one per level.</summary>
    private static void Bullets(SceneObject row, int weapon)
    {
        var marks = row.AddComponent<clip_size_controller>();
        (marks.weapon_number, marks.initial_value, marks.final_value) = (weapon, 1, TopLevel);
        marks.blips = new SceneObject?[TopLevel + 1];
        for (int i = 1; i <= TopLevel; i++)
        {
            var x = -130f + (i - 1) * 60f;
            UiKit.Card(row, "Slot" + i, new Vector2(x, Raised), new Vector2(20f, 34f), UiColors.Inset, 10);
            marks.blips[i] = UiKit.Card(row, "Bullet" + i, new Vector2(x, Raised), new Vector2(16f, 30f), UiColors.Gold, 8).SceneObject;
        }
    }
}
