using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>A label showing one stored count: the coins or one of the three items.</summary>
public class show_values : Behaviour
{
    public enum value_type { coins = 0, medic = 1, power = 2, buttkick = 3 }

    public value_type type;
    public int coins_count;
    public int medic;
    public int power;
    public int buttkick;
    public Text? text;

    protected override void Awake()
    {
        coins_count = StoredKeys.TotalCoins.Value;
        power = StoredKeys.InstantPowerKill.Value;
        medic = StoredKeys.PlayerMedic.Value;
        buttkick = StoredKeys.ButtKicks.Value;
        show();
    }

    protected override void Start() => show();

    protected override void OnEnable() => show();

    public void show()
    {
        int value = type switch
        {
            value_type.coins => coins_count = StoredKeys.TotalCoins.Value,
            value_type.medic => medic = StoredKeys.PlayerMedic.Value,
            value_type.power => power = StoredKeys.InstantPowerKill.Value,
            _ => buttkick = StoredKeys.ButtKicks.Value,
        };
        if (text is not null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Refreshes every count label in the scene, as the shop panels do after a purchase.</summary>
    public static void ShowAll()
    {
        foreach (var label in SceneObject.FindObjectsOfType<show_values>()) label.show();
    }
}
