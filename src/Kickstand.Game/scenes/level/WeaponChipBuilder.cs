using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Level;

namespace Kickstand.Game.Scenes;

/// <summary>The HUD's weapon chip at the top right, under the store button: the chosen weapon's picture, the balls left in its clip, and the throw key or the reload.</summary>
public static class WeaponChipBuilder
{
    public const string ChipName = "WeaponChip";

    public static void Build(SceneObject hud)
    {
        var panel = UiKit.Card(hud, ChipName, new Vector2(-20f, -196f), new Vector2(250f, 72f), UiColors.Chip, 36).SceneObject.Anchor(1f, 1f);
        var chip = hud.AddComponent<WeaponChip>();
        chip.Panel = panel;
        chip.Picture = UiKit.Rect(panel, "Picture", new Vector2(-78f, 0f), new Vector2(70f, 52f)).AddComponent<Image>();
        (chip.Picture.PreserveAspect, chip.Picture.RaycastTarget, chip.Picture.Color) = (true, false, UiColors.Paper);
        chip.Clip = UiKit.Label(panel, "Clip", new Vector2(42f, 13f), new Vector2(150f, 34f), "", 28, UiColors.Gold, TextAnchor.MiddleLeft, bold: true);
        chip.Caption = UiKit.Label(panel, "Caption", new Vector2(42f, -18f), new Vector2(150f, 26f), "", 17, UiColors.Gold, TextAnchor.MiddleLeft, bold: true);
        chip.Pictures = Enumerable.Range(0, WeaponPanelBuilder.Names.Length).Select(n => n == 0 ? null : ShopIcons.Weapon(n)).ToArray();
        (chip.Lit, chip.Dim) = (UiColors.Gold, UiColors.Muted);
        panel.SetActive(false);
    }
}
