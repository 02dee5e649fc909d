using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The keys of riding, each action with its two keys and its gamepad button: a key's button waits for the key to
/// give it; the defaults put every key back. Opened from the settings; back (or Escape) first stops a wait, then
/// closes the screen.
/// </summary>
public static class KeyBindingsScreen
{
    public const string Name = "KeysScreen", DefaultsButton = "DefaultKeys", BackButton = "KeysBack";

    public static string KeyButton(RidingAction action, int slot) => $"Key{action}{slot}";

    /// <summary>The actions listed, with their captions and the gamepad's part in them.</summary>
    public static readonly (RidingAction Action, string Caption, string Pad)[] Rows =
    [
        (RidingAction.Throttle, "Ride", "RT  ·  stick ↑"),
        (RidingAction.Reverse, "Back up", "LT  ·  stick ↓"),
        (RidingAction.LeanBack, "Lean back", "stick ←  ·  d-pad ←"),
        (RidingAction.LeanForward, "Lean forward", "stick →  ·  d-pad →"),
        (RidingAction.Pause, "Pause the race", "Start  ·  B"),
        (RidingAction.Restart, "Start again", "Y"),
        (RidingAction.Overview, "Course overview", "X"),
        (RidingAction.Throw, "Throw", "RB"),
    ];

    public const string Title = "KEYS";
    public const string Prompt = "Press a key for {0} · Esc cancels";
    public const string Defaults = "DEFAULT KEYS";
    public const string Gamepad = "GAMEPAD";

    public static SceneObject Build(SceneObject canvas)
    {
        SceneObject screen = null!;
        screen = MenuKit.Screen(canvas, Name, Title, () => Back(screen), BackButton);
        var rebinder = screen.AddComponent<KeyRebinder>();
        rebinder.NameOf = action => Language_Changer_Manager.Instance?.GetText(Caption(action)) ?? Caption(action);

        // Its foot, where a waiting key asks for its key, stays above the banner along the bottom.
        var card = UiKit.Panel(screen, "KeysCard", Vector2.Zero, new Vector2(1000f, 530f));
        UiKit.Label(card, "PadHeader", new Vector2(330f, 232f), new Vector2(260f, 40f), Gamepad, 22, UiColors.Muted, bold: true).Localized();
        for (int i = 0; i < Rows.Length; i++)
        {
            var (action, caption, pad) = Rows[i];
            float y = 180f - i * 52f;
            UiKit.Label(card, "Does" + action, new Vector2(-300f, y), new Vector2(360f, 46f), caption, 24, UiColors.Paper, TextAnchor.MiddleLeft).Localized();
            for (int slot = 0; slot < RidingKeys.Slots; slot++)
            {
                int s = slot;
                bool fixedKey = RidingKeys.IsFixed(action, slot);
                var button = UiKit.Button(card, KeyButton(action, slot), "", new Vector2(-30f + slot * 150f, y), new Vector2(136f, 44f), fixedKey ? UiColors.Inset : UiColors.Paper, () => rebinder.Begin(action, s));
                var name = UiKit.Label(button.SceneObject, "Key", Vector2.Zero, new Vector2(126f, 40f), "", 22, fixedKey ? UiColors.Muted : UiColors.Ink, bold: true);
                var label = name.SceneObject.AddComponent<RidingKeyLabel>();
                (label.Action, label.Slot, label.Rebinder) = (action, slot, rebinder);
                if (i == 0 && slot == 0) button.First();
            }
            UiKit.Label(card, "Pad" + action, new Vector2(330f, y), new Vector2(260f, 46f), pad, 20, UiColors.Gold, bold: true);
        }
        var prompt = UiKit.Label(card, "Prompt", new Vector2(0f, -240f), new Vector2(900f, 40f), "", 24, UiColors.Gold, bold: true).Localized(Prompt, "");
        prompt.SceneObject.SetActive(false);
        rebinder.Prompt = prompt;
        UiKit.Button(card, DefaultsButton, Defaults, new Vector2(-340f, 232f), new Vector2(270f, 48f), UiColors.Orange, rebinder.Defaults, Icon.Restart, 20).Localized();

        screen.AddComponent<KeyboardNavigation>();
        screen.SetActive(false);
        return screen;
    }

    public static string Caption(RidingAction action) => Array.Find(Rows, r => r.Action == action).Caption ?? action.ToString();

    /// <summary>Back from the keys: a wait for a key stops first; otherwise the screen closes.</summary>
    public static void Back(SceneObject screen)
    {
        if (screen.GetComponent<KeyRebinder>()?.Cancel() == true) return;
        screen.SetActive(false);
    }
}
