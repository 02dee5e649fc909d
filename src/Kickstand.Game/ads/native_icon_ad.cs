using Kickstand.Engine;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Ads;

/// <summary>
/// A promoted game's icon and name on a menu or panel, switching every few seconds while the panel shows. Its
/// card stays hidden until a downloaded game can be shown, so offline, with ads removed or before anything
/// arrived the panel simply has no icon.
/// </summary>
public sealed class native_icon_ad : PromotedGameRotation
{
    /// <summary>The icon's card: picture, name and the marking as an ad.</summary>
    public SceneObject? card;

    protected override SceneObject? VisiblePart => card;

    protected override void OnEnable()
    {
        HideGame();
        StartRotation();
    }

    protected override void OnDisable() => StopRotation();

    /// <summary>The privacy page for the promotion, beside its marking as an ad.</summary>
    public void open_sponsored_link() => App.OpenUrl(links.privacy_link);
}
