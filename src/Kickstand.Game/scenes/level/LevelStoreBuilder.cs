using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Level;
using Kickstand.Game.Menus;
using Kickstand.Game.Shop;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The shop inside a level: the item buttons under the rider's chip (medic kit, power, kick, each with the count
/// owned), a STORE button beside the pause button, and the item store with its coin packs, which holds the race
/// while it is open.
/// </summary>
public static class LevelStoreBuilder
{
    public const string StoreButton = "LevelStore";
    public const string MedicButton = "UseMedic";
    public const string PowerButton = "UsePower";
    public const string KickButton = "UseKick";

    public static void Build(SceneObject canvas, SceneObject hud, IngameGui gui)
    {
        var items = new SceneObject("Items").AddComponent<store_item_controller>();
        var use = items.SceneObject.AddComponent<LevelItems>();
        use.Items = items;
        ItemButton(hud, MedicButton, 0, () => ShopIcons.Medic, show_values.value_type.medic, use.UseMedic);
        ItemButton(hud, PowerButton, 1, () => ShopIcons.Power, show_values.value_type.power, use.UsePower);
        ItemButton(hud, KickButton, 2, () => ShopIcons.Kick, show_values.value_type.buttkick, use.UseKick);

        var packs = CoinPacksBuilder.Build(canvas);
        var store = ItemStoreBuilder.Build(canvas, packs.SceneObject);
        packs.SceneObject.Transform.SetAsLastSibling();
        (gui.store_panel, gui.nec_panel) = (store.SceneObject, packs.SceneObject);
        var open = UiKit.RoundButton(hud, StoreButton, Icon.Cart, new Vector2(-20f, -108f), 72f, UiColors.Gold, () =>
        {
            store.SceneObject.SetActive(true);
            Purchase.Click();
        }).Named();
        open.SceneObject.Anchor(1f, 1f);
    }

    /// <summary>A round button with the item's picture and a badge with the count owned.</summary>
    private static void ItemButton(SceneObject hud, string name, int row, Func<Sprite> picture, show_values.value_type count, Action pressed)
    {
        var button = UiKit.RoundButton(hud, name, Icon.Plus, new Vector2(24f, -184f - row * 96f), 72f, UiColors.Chip, pressed, UiColors.Paper).Named();
        button.SceneObject.Anchor(0f, 1f);
        var icon = button.SceneObject.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!;
        icon.Sprite = picture();
        var badge = ShopKit.CountBadge(button.SceneObject, "Owned", new Vector2(40f, -22f), 20);
        var shows = badge.SceneObject.AddComponent<show_values>();
        (shows.type, shows.text) = (count, badge);
    }
}
