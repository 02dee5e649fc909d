using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Effects;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Level;

/// <summary>
/// The HUD's chip of the rider's weapon in a level with soldiers: its picture, the balls left in the clip and
/// whether it reloads; lit while a soldier stands within reach. Hidden in a level without a fight. Its texts are
/// written only when what they say changes.
/// </summary>
public sealed class WeaponChip : Behaviour
{
    public const string ThrowCaption = "THROW ({0})", ReloadingCaption = "RELOADING";

    public SceneObject? Panel;
    public Image? Picture;
    public Text? Clip, Caption;

    /// <summary>The weapons' pictures by number, from 1.</summary>
    public Sprite?[] Pictures = [];

    public Color Lit = Color.White, Dim = Color.White;

    private RiderWeapon? _weapon;
    private (int Loaded, bool Reloading, bool InReach)? _shown;

    protected override void OnEnable() => Language_Changer_Manager.LanguageChanged += ShowAgain;

    protected override void OnDisable() => Language_Changer_Manager.LanguageChanged -= ShowAgain;

    /// <summary>Writes the chip afresh at the next frame, in the language now chosen.</summary>
    private void ShowAgain() => _shown = null;

    protected override void Start()
    {
        _weapon = SceneObject.FindObjectOfType<RiderWeapon>();
        Panel?.SetActive(_weapon is not null);
        if (_weapon is null) return;
        if (Picture is not null && _weapon.Weapon >= 1 && _weapon.Weapon < Pictures.Length) Picture.Sprite = Pictures[_weapon.Weapon];
    }

    protected override void Update()
    {
        if (_weapon is null || _weapon.IsDestroyed) return;
        var now = (Loaded: _weapon.Loaded, _weapon.Reloading, InReach: _weapon.Target() is not null);
        if (now == _shown) return;
        _shown = now;
        var colour = now.InReach && !now.Reloading ? Lit : Dim;
        if (Clip is not null) (Clip.Value, Clip.Color) = ($"{now.Loaded.ToString(CultureInfo.InvariantCulture)}/{_weapon.Stats.Throws.ToString(CultureInfo.InvariantCulture)}", colour);
        if (Caption is null) return;
        if (now.Reloading) CaptionText.ShowTranslated(Caption, ReloadingCaption);
        else CaptionText.ShowTranslated(Caption, ThrowCaption, RidingKeys.Names(RidingAction.Throw));
        Caption.Color = colour;
    }
}
