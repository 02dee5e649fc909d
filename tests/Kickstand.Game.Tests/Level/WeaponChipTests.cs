/*
 * Starts a race in the real riding scene and reads the weapon chip's panel, texts and colour.
 * Level 4 shows the chip and level 1 hides it, and the caption must follow a language change made
 * during the race.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Level;

/// <summary>The HUD's weapon chip in the riding scene itself, headless.</summary>
public sealed class WeaponChipTests : LevelFlowFixture
{
    public WeaponChipTests() : base(realScene: true) { }

    private WeaponChip StartRace(int level)
    {
        LoadLevel(level);
        Press(WaitForStartPanel());
        return SceneObject.FindObjectOfType<WeaponChip>()!;
    }

    [Fact]
    public void In_the_level_with_soldiers_the_chip_shows_the_clip_in_the_chosen_language_and_in_other_levels_none()
    {
        // The clip size is stored before the level loads, so the chip can open with 3/3.
        StoredKeys.WeaponClipSize(1).Value = 3;
        var chip = StartRace(4);
        Assert.True(chip.Panel!.ActiveInHierarchy);
        Assert.Equal(("3/3", "THROW (T)"), (chip.Clip!.Value, chip.Caption!.Value));
        // Nobody within reach at the start: the chip waits in grey.
        Assert.Equal(UiColors.Muted, chip.Clip.Color);

        LanguageChoice.Store(4);
        Frames();
        Assert.Equal("БРОСОК (T)", chip.Caption.Value);

        // Starting another race loads a new level, so the chip is fetched again.
        chip = StartRace(1);
        Assert.False(chip.Panel!.ActiveSelf);
    }
}
