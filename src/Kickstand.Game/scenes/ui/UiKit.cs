using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The building blocks of the level's interface, made in code: rectangles, rounded cards, labels, icons and
/// buttons in the level's style. Positions are anchored positions in the parent (y up), sizes in interface units.
/// </summary>
public static class UiKit
{
    public const int Corner = 18;

    /// <summary>The band along the bottom that a banner ad takes: controls shown with one stay above it.</summary>
    public const float BannerBand = 90f;

    public static SceneObject Rect(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<RectTransform>();
        (rect.SizeDelta, rect.AnchoredPosition) = (size, position);
        return obj;
    }

    /// <summary>Fills the parent: a full-screen layer.</summary>
    public static SceneObject Layer(SceneObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    /// <summary>A full-screen dimmer that also keeps clicks from reaching what lies under it.</summary>
    public static SceneObject Modal(SceneObject parent, string name, Color? dim = null)
    {
        var obj = Layer(parent, name);
        obj.AddComponent<Image>().Color = Color.Clear;
        // In a window of another shape the layout is letterboxed: the shade reaches on past it to the window's edges.
        var shade = Layer(obj, Shade);
        shade.GetComponent<RectTransform>()!.SizeDelta = new Vector2(ShadeReach * 2f);
        var image = shade.AddComponent<Image>();
        (image.Color, image.RaycastTarget) = (dim ?? UiColors.Dim, false);
        return obj;
    }

    /// <summary>The child of a modal that dims what lies under it.</summary>
    public const string Shade = "Shade";

    /// <summary>How far past the layout a modal's shade reaches each way, in layout units: beyond any window's shape.</summary>
    private const float ShadeReach = 4000f;

    public static Image Card(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, int radius = Corner)
    {
        var obj = Rect(parent, name, position, size);
        var image = obj.AddComponent<Image>();
        (image.Color, image.Sprite, image.Type) = (color, Sprites.RoundedPanel(radius), ImageType.Sliced);
        return image;
    }

    /// <summary>A card with a lighter rim, the look of every panel.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var card = Card(parent, name, position, size, UiColors.Card).SceneObject;
        var rim = Rect(card, "Rim", Vector2.Zero, Vector2.Zero);
        rim.GetComponent<RectTransform>()!.Stretch();
        var rimImage = rim.AddComponent<Image>();
        (rimImage.Color, rimImage.Sprite, rimImage.Type, rimImage.RaycastTarget) = (UiColors.CardRim, Sprites.RoundedPanel(Corner, 3), ImageType.Sliced, false);
        return card;
    }

    public static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, string value, int fontSize,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = Rect(parent, name, position, size).AddComponent<Text>();
        (text.Value, text.FontSize, text.Color, text.Alignment) = (value, fontSize, color ?? UiColors.Paper, alignment);
        (text.RaycastTarget, text.HorizontalOverflow) = (false, HorizontalWrapMode.Wrap);
        if (bold) text.FontStyle = FontStyle.Bold;
        return text;
    }

    /// <summary>A title with a soft shadow, readable over any part of the course.</summary>
    public static Text Title(SceneObject parent, string name, Vector2 position, Vector2 size, string value, int fontSize, Color? color = null)
    {
        var text = Label(parent, name, position, size, value, fontSize, color, bold: true);
        (text.Effect, text.EffectColor, text.EffectDistance) = (TextEffect.Shadow, new Color(0f, 0f, 0f, 0.45f), new Vector2(2f, -2f));
        return text;
    }

    /// <summary>A label that counts up to the numbers it is given.</summary>
    public static Text CountingLabel(SceneObject parent, string name, Vector2 position, Vector2 size, int fontSize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleRight)
    {
        var text = Label(parent, name, position, size, "0", fontSize, color, alignment, bold: true);
        text.SceneObject.AddComponent<CountUpText>().Label = text;
        return text;
    }

    /// <summary>A bar that fills from the left, centred in its track.</summary>
    public static Image Bar(SceneObject track, string name, Vector2 size, Color color)
    {
        var bar = Rect(track, name, Vector2.Zero, size).AddComponent<Image>();
        (bar.Type, bar.Color, bar.FillMethod, bar.FillOrigin, bar.RaycastTarget) = (ImageType.Filled, color, FillMethod.Horizontal, (int)OriginHorizontal.Left, false);
        return bar;
    }

    public static Image Icon(SceneObject parent, string name, Icon icon, Vector2 position, float size, Color? color = null)
    {
        var image = Rect(parent, name, position, new Vector2(size)).AddComponent<Image>();
        (image.Sprite, image.Color, image.PreserveAspect, image.RaycastTarget) = (Sprites.For(icon), color ?? UiColors.Paper, true, false);
        return image;
    }

    /// <summary>A coin and an amount beside it, counting up; <paramref name="position"/> is the coin's centre.</summary>
    public static Text CoinAmount(SceneObject parent, string name, Vector2 position, float coinSize, int fontSize, float width = 200f)
    {
        Icon(parent, name + "Coin", Engine.Icon.Coin, position, coinSize, UiColors.Gold);
        var at = position + new Vector2(coinSize / 2f + 12f + width / 2f, 0f);
        return CountingLabel(parent, name, at, new Vector2(width, coinSize * 1.3f), fontSize, UiColors.Gold, TextAnchor.MiddleLeft);
    }

    /// <summary>A rounded button with a caption and an optional icon; <paramref name="pressed"/> runs on a click.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Color color,
        Action? pressed = null, Icon? icon = null, int fontSize = 26, Color? ink = null)
    {
        var image = Card(parent, name, position, size, color, Math.Min(Corner, (int)(size.Y / 2f) - 2));
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (pressed is not null) button.OnClick.AddListener(pressed);
        Focus(button, size);
        var textColor = ink ?? UiColors.Ink;
        float iconSize = size.Y * 0.5f;
        float captionShift = 0f;
        if (icon is Icon shape)
        {
            bool alone = caption.Length == 0;
            float x = alone ? 0f : -size.X / 2f + 18f + iconSize / 2f;
            Icon(image.SceneObject, "Icon", shape, new Vector2(x, 0f), iconSize, textColor);
            captionShift = alone ? 0f : iconSize / 2f + 6f;
        }
        if (caption.Length > 0)
        {
            Label(image.SceneObject, "Caption", new Vector2(captionShift, 0f), new Vector2(size.X - 24f - captionShift * 2f, size.Y), caption, fontSize, textColor, bold: true);
        }
        return button;
    }

    /// <summary>A gold ring just outside a control, shown while keys or a gamepad have it selected.</summary>
    public static void Focus(Selectable control, Vector2 size)
    {
        var ring = Rect(control.SceneObject, "Focus", Vector2.Zero, size + new Vector2(14f));
        var image = ring.AddComponent<Image>();
        (image.Color, image.RaycastTarget) = (UiColors.Gold, false);
        (image.Sprite, image.Type) = (Sprites.RoundedPanel(Math.Min(Corner + 7, (int)(size.Y / 2f) + 5), 5), ImageType.Sliced);
        ring.SetActive(false);
        control.SceneObject.AddComponent<FocusRing>().Ring = ring;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static Button RoundButton(SceneObject parent, string name, Icon icon, Vector2 position, float size, Color color, Action? pressed = null, Color? ink = null)
    {
        var button = Button(parent, name, "", position, new Vector2(size), color, pressed, icon, ink: ink);
        var image = (Image)button.TargetGraphic!;
        (image.Sprite, image.Type) = (Sprites.Circle, ImageType.Simple);
        var ring = button.Transform.Find("Focus")!.SceneObject.GetComponent<Image>()!;
        (ring.Sprite, ring.Type) = (Sprites.RoundedPanel((int)(size / 2f) + 7, 5), ImageType.Sliced);
        return button;
    }

    /// <summary>Makes a button announce its object's name on release, for the components that act on button names.</summary>
    public static Button Named(this Button button)
    {
        button.SceneObject.AddComponent<ZelkButton>().SelectedButtonType = ButtonType.EventGenerator;
        return button;
    }

    /// <summary>The button's caption shows the translation of its text, a key of the language files.</summary>
    public static Button Localized(this Button button)
    {
        button.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<Text>()?.Localized();
        return button;
    }

    /// <summary>Anchors an element to a point of its parent (fractions, 0 to 1), keeping its anchored position as the offset.</summary>
    public static SceneObject Anchor(this SceneObject obj, float x, float y)
    {
        var rect = obj.GetComponent<RectTransform>()!;
        var position = rect.AnchoredPosition;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(x, y);
        rect.AnchoredPosition = position;
        return obj;
    }
}
