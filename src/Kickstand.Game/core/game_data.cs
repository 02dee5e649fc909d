namespace Kickstand.Game.Core;

/// <summary>
/// The level about to be played, the game mode and the selected weapon's stats, kept for the whole run;
/// rider, weapon and unlocked levels are read from the stored settings at the point of use.
/// </summary>
public class game_data : Singleton<game_data>
{
    public int ist_clip_size = 1;
    public int ist_damage = 1;
    public int zoom = 1;
    public int stability = 1;
    public int level_no = 1;
    public int ModeNo = 3;

    public static game_data Instance => mInstance;

    /// <summary>Selected rider number; 1 (and stored) on a fresh install.</summary>
    public int ist_character_no
    {
        get => StoredKeys.CharacterSelected.ReadOrCreate();
        set => StoredKeys.CharacterSelected.Value = value;
    }

    /// <summary>Selected weapon number; 1 (and stored) on a fresh install.</summary>
    public int ist_weapon_no
    {
        get => StoredKeys.WeaponSelected.ReadOrCreate();
        set => StoredKeys.WeaponSelected.Value = value;
    }

    /// <summary>Takes the stored stat levels of weapon <paramref name="weapon"/> (a missing key reads 0).</summary>
    public void take_weapon_values(int weapon)
    {
        ist_clip_size = StoredKeys.WeaponClipSize(weapon).Value;
        ist_damage = StoredKeys.WeaponDamage(weapon).Value;
        zoom = StoredKeys.WeaponZoom(weapon).Value;
        stability = StoredKeys.WeaponStability(weapon).Value;
    }

    /// <summary>Highest unlocked level of mode <paramref name="PrMode"/>; 1 (and stored) when never written.</summary>
    public int get_level_no(int PrMode) => StoredKeys.LevelsUnlocked(PrMode).ReadOrCreate();

    public void set_level_no(int PrMode, int level_no)
    {
        var key = StoredKeys.LevelsUnlocked(PrMode);
        key.Value = level_no;
    }
}
