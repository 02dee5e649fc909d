using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Shop;

/// <summary>
/// The item store: medic, power and kick packs for coins, one tab per kind. Opened inside a level it stops the
/// race while it is open (time scale 0) and lets it run on when closed; too few coins open the coin packs.
/// </summary>
public class store_selection : Behaviour
{
    public const int MedicTab = 1, PowerTab = 2, KickTab = 3;

    public SceneObject? btns_main;
    public SceneObject?[] power_panels = [];
    public SceneObject?[] medic_panels = [];
    public SceneObject?[] Butt_Kick_Panels = [];

    /// <summary>The coin packs, offered when the coins fall short.</summary>
    public SceneObject? nec_panel;
    public bool is_game_play;
    public int total_coins;
    public int total_medi_pack;
    public int total_power_pack;
    public int total_Butt_Kicks;

    /// <summary>The tabs by number (1 medic, 2 power, 3 kick); entry 0 holds none.</summary>
    public Image?[] Panels = [];
    public Sprite? Selected_Sprite;
    public Sprite? Normal_Sprite;
    public int previous_num = -1;

    protected override void Start()
    {
        is_game_play = SceneObject.FindWithTag(GameManager.PlayerTag) is not null;
        get_count_of_items();
        if (is_game_play) Time.TimeScale = 0f;
    }

    protected override void OnEnable()
    {
        if (is_game_play) Time.TimeScale = 0f;
        get_count_of_items();
        // Every opening starts on the medic tab, whichever tab was left open.
        foreach (var tab in Panels)
        {
            if (tab is not null) tab.Sprite = Normal_Sprite;
        }
        previous_num = MedicTab;
        SelectTab(MedicTab);
    }

    protected override void OnDisable() => Time.TimeScale = 1f;

    public void get_count_of_items()
    {
        total_coins = StoredKeys.TotalCoins.Value;
        total_medi_pack = StoredKeys.PlayerMedic.Value;
        total_power_pack = StoredKeys.InstantPowerKill.Value;
        total_Butt_Kicks = StoredKeys.ButtKicks.Value;
        show_values.ShowAll();
        if (is_game_play) SceneObject.FindObjectOfType<store_item_controller>()?.calculate_variable_values();
    }

    public void buy_medic_pack(SceneObject obj_clicked) => Buy(obj_clicked, StoredKeys.PlayerMedic);

    public void buy_power_pack(SceneObject obj_clicked) => Buy(obj_clicked, StoredKeys.InstantPowerKill);

    public void buy_Butt_Kick(SceneObject obj_clicked) => Buy(obj_clicked, StoredKeys.ButtKicks);

    private void Buy(SceneObject offer, StoredKey<int> item)
    {
        if (offer.GetComponent<purchase_meta>() is not { } meta)
        {
            Log.Warn($"The offer {offer.Path} has no purchase_meta to say what it sells");
            return;
        }
        if (Purchase.Pay(StoredKeys.TotalCoins, meta.price, (item, item.Value + meta.number_of_items))) get_count_of_items();
        else nec_panel?.SetActive(true);
        Purchase.Click();
    }

    public void back_pressed()
    {
        SceneObject.SetActive(false);
        Purchase.Click();
    }

    /// <summary>Selects a tab (1 medic, 2 power, 3 kick) and shows its offers.</summary>
    public void button_item_clicked(int no)
    {
        SelectTab(no);
        Purchase.Click();
    }

    private void SelectTab(int no)
    {
        if (previous_num >= 0)
        {
            if (Tab(previous_num) is { } before) before.Sprite = Normal_Sprite;
            previous_num = no;
            if (Tab(no) is { } now) now.Sprite = Selected_Sprite;
        }
        SetAll(medic_panels, false);
        SetAll(power_panels, false);
        SetAll(Butt_Kick_Panels, false);
        SetAll(no switch { KickTab => Butt_Kick_Panels, PowerTab => power_panels, _ => medic_panels }, true);
    }

    public void open_power(int no) => OpenOne(power_panels, no);

    public void open_medic(int no) => OpenOne(medic_panels, no);

    private void OpenOne(SceneObject?[] panels, int no)
    {
        Purchase.Click();
        SetAll(power_panels, false);
        SetAll(medic_panels, false);
        if (no >= 0 && no < panels.Length) panels[no]?.SetActive(true);
    }

    private static void SetAll(SceneObject?[] panels, bool active)
    {
        foreach (var panel in panels) panel?.SetActive(active);
    }

    private Image? Tab(int no) => no >= 0 && no < Panels.Length ? Panels[no] : null;
}
