using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Ads;

namespace Kickstand.Game.Scenes;

/// <summary>A native icon: a card with a promoted game's picture and name, marked as an ad, that opens the game's store page.</summary>
public static class NativeIconBuilder
{
    public const string ObjectName = "NativeIcon";
    public static readonly Vector2 Size = new(200f, 250f);

    public static native_icon_ad Build(SceneObject parent, Vector2 position)
    {
        var holder = UiKit.Rect(parent, ObjectName, position, Size);
        var ad = holder.AddComponent<native_icon_ad>();
        var card = UiKit.Panel(holder, "Card", Vector2.Zero, Size);
        ad.card = card;
        HouseAdKit.Pressable(card.GetComponent<Image>()!, ad.open_link);
        ad.icon = HouseAdKit.FramedPicture(card, "Icon", new Vector2(0f, 14f), new Vector2(144f), 4f);
        ad.game_name = UiKit.Label(card, "Name", new Vector2(0f, -92f), new Vector2(184f, 56f), "", 22, UiColors.Paper, bold: true);
        HouseAdKit.AdMark(card, new Vector2(-28f, 106f), new Vector2(124f, 26f), ad.open_sponsored_link);
        card.SetActive(false);
        return ad;
    }
}
