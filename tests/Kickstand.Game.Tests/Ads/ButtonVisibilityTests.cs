/*
 * Checks the rule component can_enable, which switches its own button off when the button becomes
 * active. Button builds one button per Kind, and the tests vary the stored RemoveAds value, the
 * stored country and two replaceable functions in PlacementRules. The result is read from
 * ActiveSelf right after activation. Calling disable_obj by hand is covered separately.
 */
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Ads;

/// <summary>Which menu buttons hide themselves when they become active.</summary>
public sealed class ButtonVisibilityTests : AdsFixture
{
    public enum Kind { Ordinary, Language, Remove, UndatedOrdinary }

    /// <summary>
    /// The PlacementRules functions are static and would carry over into later tests, so both are
    /// set to return false again.
    /// </summary>
    public override void Dispose()
    {
        PlacementRules.DevRelease = static () => false;
        PlacementRules.IgnoreCountry = static () => false;
        base.Dispose();
    }

    private static SceneObject Button(Kind kind)
    {
        var button = new SceneObject("Button");
        // The button is inactive while the rule is added and its flags are set. The rule runs on
        // activation, so with an active button it would decide before the flags had their values.
        button.SetActive(false);
        var rule = button.AddComponent<can_enable>();
        rule.is_language_changer_button = kind == Kind.Language;
        rule.is_remove_button = kind == Kind.Remove;
        rule.can_show_without_date = kind != Kind.UndatedOrdinary;
        button.SetActive(true);
        return button;
    }

    /// <summary>
    /// RemoveAds hides the kinds other than Language. An unreleased build hides only the kind whose
    /// can_show_without_date is false. Pakistan hides even a language button once released, unless
    /// the country is ignored.
    /// </summary>
    [Theory]
    // kind, "RemoveAds", released, country, ignore country, stays visible
    [InlineData(Kind.Ordinary, 0, true, "", false, true)]
    [InlineData(Kind.Ordinary, 1, true, "", false, false)]
    [InlineData(Kind.Language, 1, true, "", false, true)]
    [InlineData(Kind.Remove, 1, true, "", false, false)]
    [InlineData(Kind.Remove, 0, false, "Pakistan", false, true)]
    [InlineData(Kind.UndatedOrdinary, 0, false, "", false, false)]
    [InlineData(Kind.UndatedOrdinary, 0, true, "", false, true)]
    [InlineData(Kind.Language, 0, false, "", false, true)]
    [InlineData(Kind.Ordinary, 0, true, "Pakistan", false, false)]
    [InlineData(Kind.Language, 0, true, "Pakistan", false, false)]
    [InlineData(Kind.Ordinary, 0, true, "Pakistan", true, true)]
    public void A_button_hides_by_the_remove_ads_date_and_country_rules(Kind kind, int removeAds, bool released, string country, bool ignoreCountry, bool visible)
    {
        // Rows with 0 leave the key unwritten instead of storing a zero.
        if (removeAds != 0) StoredKeys.RemoveAds.Value = removeAds;
        StoredKeys.WhichCountry.Value = country;
        PlacementRules.DevRelease = () => released;
        PlacementRules.IgnoreCountry = () => ignoreCountry;

        Assert.Equal(visible, Button(kind).ActiveSelf);
    }

    [Fact]
    public void The_rule_runs_again_at_every_activation_and_never_shows_a_button()
    {
        var button = Button(Kind.Ordinary);
        Assert.True(button.ActiveSelf);
        StoredKeys.RemoveAds.Value = 1;
        button.SetActive(false);
        // The changed value counts only at this activation, during which the button switches
        // itself off again.
        button.SetActive(true);
        Assert.False(button.ActiveSelf);

        StoredKeys.RemoveAds.Value = 0;
        // Clearing the value and running frames does not bring the button back, as the rule only
        // hides.
        Frames(2);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void disable_obj_hides_all_but_language_buttons_once_ads_are_removed()
    {
        var ordinary = Button(Kind.Ordinary).GetComponent<can_enable>()!;
        var language = Button(Kind.Language).GetComponent<can_enable>()!;
        // With ads not removed the call does nothing. After the value is set it hides the ordinary
        // button immediately, without a new activation.
        ordinary.disable_obj();
        Assert.True(ordinary.SceneObject.ActiveSelf);

        StoredKeys.RemoveAds.Value = 1;
        ordinary.disable_obj();
        language.disable_obj();
        Assert.False(ordinary.SceneObject.ActiveSelf);
        Assert.True(language.SceneObject.ActiveSelf);
    }
}
