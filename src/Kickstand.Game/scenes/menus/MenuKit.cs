using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Scenes;

/// <summary>
/// What every menu scene is made of: a canvas the keys and a gamepad can move through, the sky backdrop, the
/// camera that clicks, the menu music, coin chips and full-screen panels with a title and a way back.
/// </summary>
public static class MenuKit
{
    public const string MusicPiece = "MainMenuBG";
    public static readonly Color SkyTop = Color.FromHex("#3C7BD6");
    public static readonly Color SkyBottom = Color.FromHex("#182238");
    public static readonly Color Hill = Color.FromHex("#22345A");
    public static readonly Color HillNear = Color.FromHex("#17243F");

    public static SceneObject Canvas(string name)
    {
        var canvas = new SceneObject(name);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<KeyboardNavigation>();
        return canvas;
    }

    /// <summary>The sky with two rows of hills, the look behind every menu.</summary>
    public static void Backdrop(SceneObject canvas)
    {
        var sky = UiKit.Layer(canvas, "Backdrop").AddComponent<Image>();
        (sky.Sprite, sky.RaycastTarget) = (Sprites.VerticalGradient(SkyTop, SkyBottom), false);
        Hills(canvas, "FarHills", Hill, -250f, 520f, [-520f, 60f, 640f]);
        Hills(canvas, "NearHills", HillNear, -330f, 420f, [-260f, 330f]);
    }

    private static void Hills(SceneObject canvas, string name, Color color, float y, float size, float[] xs)
    {
        var row = UiKit.Layer(canvas, name);
        for (int i = 0; i < xs.Length; i++)
        {
            var hill = UiKit.Rect(row, name + i, new Vector2(xs[i], y), new Vector2(size * 1.9f, size)).AddComponent<Image>();
            (hill.Sprite, hill.Color, hill.RaycastTarget) = (Sprites.Circle, color, false);
            hill.SceneObject.Anchor(0.5f, 0f);
        }
    }

    /// <summary>The main camera, which plays the buttons' click.</summary>
    public static void ClickingCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Where the window's shape leaves a margin round the menu, the margin matches the sky's foot.
        var view = camera.AddComponent<Camera>();
        (view.ClearFlags, view.BackgroundColor) = (CameraClearFlags.SolidColor, SkyBottom);
        var source = camera.AddComponent<AudioSource>();
        (source.PlayOnAwake, source.Volume) = (false, 0.6f);
        camera.AddComponent<music_sound_on_off>();
        var fx = camera.AddComponent<playFX>();
        fx.click = SoundCatalogue.TryGet(SingleShotSounds.Click, out var click) ? click : null;
    }

    /// <summary>The menu's music, silent while the music switch is off.</summary>
    public static void Music()
    {
        var music = new SceneObject("MenuMusic");
        var source = music.AddComponent<AudioSource>();
        (source.Loop, source.Volume, source.PlayOnAwake) = (true, 0.45f, true);
        source.Clip = SoundCatalogue.TryGet(MusicPiece, out var piece) ? piece : null;
        music.AddComponent<music_sound_on_off>().isMusic = true;
    }

    /// <summary>Height kept clear at the bottom of every menu screen for the banner.</summary>
    public const float BannerRoom = 100f;

    /// <summary>A chip in the top right corner showing a stored count (the coins by default), refreshed whenever it shows.</summary>
    public static SceneObject CoinChip(SceneObject parent, string name, show_values.value_type kind = show_values.value_type.coins)
    {
        var chip = CoinChipShape(parent, name);
        var values = chip.AddComponent<show_values>();
        (values.type, values.text) = (kind, chip.Transform.Find("Value")!.SceneObject.GetComponent<Text>());
        return chip;
    }

    /// <summary>The coin chip's look: a coin and an amount in a dark pill at the top right corner.</summary>
    public static SceneObject CoinChipShape(SceneObject parent, string name)
    {
        var chip = UiKit.Card(parent, name, new Vector2(-28f, -24f), new Vector2(210f, 64f), UiColors.Chip, 32).SceneObject.Anchor(1f, 1f);
        UiKit.Icon(chip, "Icon", Icon.Coin, new Vector2(-68f, 0f), 42f, UiColors.Gold);
        UiKit.Label(chip, "Value", new Vector2(34f, 0f), new Vector2(130f, 56f), "0", 30, UiColors.Gold, TextAnchor.MiddleLeft, bold: true);
        return chip;
    }

    /// <summary>A full-screen panel over the menu: the sky, a title at the top and a back button at the top left.</summary>
    public static SceneObject Screen(SceneObject canvas, string name, string title, Action? back = null, string backName = "Back")
    {
        var screen = UiKit.Layer(canvas, name);
        var sky = screen.AddComponent<Image>();
        sky.Sprite = Sprites.VerticalGradient(SkyTop, SkyBottom);
        Header(screen, title, backName, back);
        return screen;
    }

    /// <summary>A screen's title at the top, with the round back button in the top left corner.</summary>
    public static void Header(SceneObject screen, string title, string backName, Action? back)
    {
        UiKit.Title(screen, "Title", new Vector2(0f, -22f), new Vector2(760f, 76f), title, 46, UiColors.Paper).Localized().SceneObject.Anchor(0.5f, 1f);
        UiKit.RoundButton(screen, backName, Icon.ArrowLeft, new Vector2(28f, -20f), 72f, UiColors.Paper, back).Named().SceneObject.Anchor(0f, 1f);
    }

    /// <summary>A big rounded button whose caption and icon read from across the room.</summary>
    /// <param name="localize">The caption is a constant text shown in the player's language; false when a component writes it.</param>
    public static Button BigButton(SceneObject parent, string name, string caption, Icon icon, Vector2 position, Vector2 size, Color color, Action? pressed = null,
        int fontSize = 34, bool localize = true)
    {
        var button = UiKit.Button(parent, name, caption, position, size, color, pressed, icon, fontSize).Named();
        if (localize && caption.Length > 0) button.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!.Localized();
        return button;
    }

    /// <summary>Makes a control the one keys and a gamepad start from when its panel opens.</summary>
    public static T First<T>(this T control) where T : Selectable
    {
        control.SceneObject.AddComponent<FirstSelected>();
        return control;
    }
}
