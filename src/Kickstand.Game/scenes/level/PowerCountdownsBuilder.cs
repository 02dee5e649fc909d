using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Effects;

namespace Kickstand.Game.Scenes;

/// <summary>The HUD's power countdowns under the rider's card: a chip each for the sword attack and the freeze, shown while it counts.</summary>
public static class PowerCountdownsBuilder
{
    public const string SwordChip = "SwordCountdown", FreezeChip = "FreezeCountdown";

    public static void Build(SceneObject hud)
    {
        Chip<TimeControllerSwordAttack>(hud, SwordChip, new Vector2(20f, -104f), UiColors.Gold);
        Chip<time_controller_for_freez>(hud, FreezeChip, new Vector2(150f, -104f), Color.FromHex("#7fd8ff"));
        hud.AddComponent<time_controller>();
    }

    private static void Chip<T>(SceneObject hud, string name, Vector2 at, Color colour) where T : PowerCountdown, new()
    {
        // The timer lives on the HUD itself, so it counts on while its chip is hidden.
        var chip = UiKit.Card(hud, name, at, new Vector2(120f, 60f), UiColors.Chip, 30).SceneObject.Anchor(0f, 1f);
        UiKit.Icon(chip, "Icon", Icon.Star, new Vector2(-32f, 0f), 34f, colour);
        var countdown = hud.AddComponent<T>();
        countdown.Hurricane_Time = UiKit.Label(chip, "Seconds", new Vector2(18f, 0f), new Vector2(70f, 50f), "", 30, colour, bold: true);
        countdown.Badge = chip;
    }
}
