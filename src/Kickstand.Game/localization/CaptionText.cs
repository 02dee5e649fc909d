using Kickstand.Engine;

namespace Kickstand.Game.Localization;

/// <summary>Puts a looked-up text on a label: Arabic, which arrives in display order, wraps from the right.</summary>
public static class CaptionText
{
    public static void Show(Text label, string text)
    {
        label.Value = text;
        label.RightToLeft = text.Any(RightToLeftOrder.IsRightToLeftScript);
    }
}
