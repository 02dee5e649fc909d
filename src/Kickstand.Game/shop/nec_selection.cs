using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Shop;

/// <summary>
/// The coin packs: five packs with their coins and prices, bought through the purchase handler (the object tagged
/// "ads_obj"), which answers this panel once a pack is paid for. Closing the panel brings back what it covered.
/// </summary>
public class nec_selection : Behaviour
{
    public const string HandlerTag = Get_Data_From_Server.ObjectTag;
    public const int PackCount = 5;

    public SceneObject? adv_panel;
    public SceneObject? main_menu_panel;
    public SceneObject? Character_Selection_Panel;
    public SceneObject? weapon_selection_panel;
    public SceneObject? settings_panel;

    /// <summary>Coins per pack, by pack number from 1.</summary>
    public int[] coins_count = [];

    /// <summary>Price text per pack, by pack number from 1.</summary>
    public string[] buy_prices = [];
    public Text?[] pack_coins_text_fields = [];
    public Text?[] pack_price_text_fields = [];
    public SceneObject? prev_panel;
    public SceneObject? ads_obj;

    protected override void Awake() => assign_values();

    protected override void Start() => assign_values();

    public void assign_values()
    {
        for (int i = 0; i < pack_coins_text_fields.Length && i < coins_count.Length; i++)
        {
            if (pack_coins_text_fields[i] is { } label) label.Value = Purchase.Show(coins_count[i]);
        }
        for (int i = 0; i < pack_price_text_fields.Length && i < buy_prices.Length; i++)
        {
            if (pack_price_text_fields[i] is { } label) label.Value = buy_prices[i];
        }
        Handler()?.SendMessage("get_values_of_coins");
    }

    public void buy_coins_pack_one() => BuyPack(1);
    public void buy_coins_pack_two() => BuyPack(2);
    public void buy_coins_pack_three() => BuyPack(3);
    public void buy_coins_pack_four() => BuyPack(4);
    public void buy_coins_pack_fifth() => BuyPack(5);

    private void BuyPack(int pack)
    {
        if (Handler() is { } handler)
        {
            handler.SendMessage("get_callback_gameobject", SceneObject);
            handler.SendMessage("buy_cash_pack_" + pack);
        }
        Purchase.Click();
    }

    /// <summary>Refreshes every coin display; the purchase handler calls it once a pack is credited.</summary>
    public void show_val() => show_values.ShowAll();

    public void set_prev_panel(SceneObject setter_obj) => prev_panel = setter_obj;

    public void ok_pressed()
    {
        if (main_menu_panel is { ActiveInHierarchy: true } && adv_panel is not null) adv_panel.SetActive(true);
        if (Character_Selection_Panel is { ActiveInHierarchy: true } riders)
        {
            riders.SendMessage("Enable_EveryThing");
            riders.SendMessage("activate_character");
        }
        SceneObject.SetActive(false);
        Purchase.Click();
    }

    private SceneObject? Handler()
    {
        if (!ads_obj.IsAlive()) ads_obj = SceneObject.FindWithTag(HandlerTag);
        return ads_obj;
    }
}
