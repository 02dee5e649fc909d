using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Scenes;

/// <summary>The pieces every house ad is drawn with: the marking as an ad and a downloaded picture in a frame.</summary>
public static class HouseAdKit
{
    public const string AdCaption = "AD";
    public const string PlayNow = "PLAY NOW";

    /// <summary>A small gold chip saying it is an ad; with <paramref name="pressed"/> it is a button (the privacy page).</summary>
    public static SceneObject AdMark(SceneObject parent, Vector2 position, Vector2 size, Action? pressed = null)
    {
        var chip = UiKit.Card(parent, "AdMark", position, size, UiColors.Gold, (int)(size.Y / 2f) - 1);
        chip.RaycastTarget = false;
        if (pressed is not null) Pressable(chip, pressed);
        UiKit.Label(chip.SceneObject, "Caption", Vector2.Zero, size, AdCaption, (int)(size.Y * 0.6f), UiColors.Ink, bold: true).Localized();
        return chip.SceneObject;
    }

    /// <summary>A downloaded picture on a rimmed card of <paramref name="size"/>; the picture itself is filled in when shown.</summary>
    public static RawImage FramedPicture(SceneObject parent, string name, Vector2 position, Vector2 size, float rim)
    {
        var frame = UiKit.Card(parent, name, position, size, UiColors.CardRim, (int)MathF.Min(UiKit.Corner, rim + 8f));
        frame.RaycastTarget = false;
        var picture = UiKit.Rect(frame.SceneObject, "Picture", Vector2.Zero, size - new Vector2(rim * 2f)).AddComponent<RawImage>();
        picture.RaycastTarget = false;
        return picture;
    }

    /// <summary>Makes a graphic a button that runs <paramref name="pressed"/>.</summary>
    public static Button Pressable(Graphic graphic, Action pressed)
    {
        graphic.RaycastTarget = true;
        var button = graphic.SceneObject.AddComponent<Button>();
        button.TargetGraphic = graphic;
        button.OnClick.AddListener(pressed);
        return button;
    }
}
