using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Shop;

/// <summary>
/// The items a rider carries into a level: power, medic and kick packs, counted in the stored settings and spent
/// one per use from the level's item buttons. A first level starts the player with two of each.
/// </summary>
public class store_item_controller : Behaviour
{
    public const int StartingItems = 2;

    public SceneObject? player;
    public IngameGui? gui_script;
    public int power_count;
    public int medic_pack_count;
    public int butt_Kicks;

    protected override void Awake()
    {
        StoredKeys.InstantPowerKill.CreateIfAbsent(StartingItems);
        StoredKeys.PlayerMedic.CreateIfAbsent(StartingItems);
        StoredKeys.ButtKicks.CreateIfAbsent(StartingItems);
    }

    protected override void Start()
    {
        calculate_variable_values();
        gui_script = SceneObject.FindWithTag(GuiTag)?.GetComponent<IngameGui>() ?? SceneObject.FindObjectOfType<IngameGui>();
        set_gui_values();
        player = SceneObject.FindWithTag(GameManager.PlayerTag);
    }

    /// <summary>The tag of the object that holds the level's panels.</summary>
    public const string GuiTag = "ingamegui";

    public void calculate_variable_values()
    {
        power_count = StoredKeys.InstantPowerKill.Value;
        medic_pack_count = StoredKeys.PlayerMedic.Value;
        butt_Kicks = StoredKeys.ButtKicks.Value;
        if (gui_script is not null) set_gui_values();
    }

    /// <summary>Hands the counts to the level's panels and refreshes the item labels.</summary>
    public void set_gui_values()
    {
        gui_script?.set_items_gui_values(power_count, medic_pack_count, butt_Kicks);
        show_values.ShowAll();
    }

    public void consume_power_strike()
    {
        if (power_count >= 1) StoredKeys.InstantPowerKill.Value = --power_count;
        set_gui_values();
    }

    public void use_medic_kit()
    {
        if (!player.IsAlive() || medic_pack_count < 1) return;
        StoredKeys.PlayerMedic.Value = --medic_pack_count;
        set_gui_values();
    }

    public void use_Butt_Kick()
    {
        if (!player.IsAlive() || butt_Kicks < 1) return;
        StoredKeys.ButtKicks.Value = --butt_Kicks;
        set_gui_values();
    }
}
