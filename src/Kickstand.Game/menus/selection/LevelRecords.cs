using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Menus;

/// <summary>What the player has done on a level, as its tile shows it: the stars earned and the best race time.</summary>
public static class LevelRecords
{
    /// <summary>The fastest finish of level <paramref name="level"/> in the riding scene, in seconds; 0 until it is finished.</summary>
    public static StoredKey<float> BestTime(int level) => new(SceneNames.Airport + "_Level_" + level.ToString(CultureInfo.InvariantCulture) + "BestTime", 0f);

    public static int Stars(int level) => Math.Clamp(StoredKeys.LevelStars(level).Value, 0, 3);

    /// <summary>"1:07.4", or nothing for a level not finished yet.</summary>
    public static string BestTimeText(int level)
    {
        float seconds = BestTime(level).Value;
        if (seconds <= 0f) return "";
        int tenths = (int)MathF.Round(seconds * 10f);
        return (tenths / 600).ToString(CultureInfo.InvariantCulture) + ":" + (tenths / 10 % 60).ToString("00", CultureInfo.InvariantCulture)
            + "." + (tenths % 10).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// The face of an open level tile: its stars and best time, read each time it shows, and a pulsing ring while it
/// is the newest open level.
/// </summary>
public class LevelTile : Behaviour
{
    public const float PulsePerSecond = 1.6f;

    public int Level;

    /// <summary>Place in a mission's row (1 to 24) for a tile whose level follows the mission shown; 0 for a fixed level.</summary>
    public int Place;

    /// <summary>The level is the number in the tile's own name, as for the rows made from a first button.</summary>
    public bool LevelFromName;
    public Text? Number;
    public Text? BestTime;
    public Image?[] Stars = [];
    public Image? Glow;
    public Color EarnedStar = Color.FromHex("#F28C28");
    public Color MissingStar = new(0.1f, 0.13f, 0.19f, 0.2f);

    private Animator? _animator;

    protected override void OnEnable()
    {
        if (Place > 0) Level = LevelCount.LevelOf(main_menu_1.mission_no, Place);
        if (LevelFromName) Level = LevelButtonName.NumberOf(Name);
        if (Number is not null) Number.Value = Level.ToString(CultureInfo.InvariantCulture);
        int stars = LevelRecords.Stars(Level);
        for (int i = 0; i < Stars.Length; i++)
        {
            if (Stars[i] is { } star) star.Color = i < stars ? EarnedStar : MissingStar;
        }
        if (BestTime is not null) BestTime.Value = LevelRecords.BestTimeText(Level);
    }

    protected override void Update()
    {
        if (Glow is null) return;
        bool newest = (_animator ??= GetComponent<Animator>())?.GetBool(level_selection_locking.HighlightFlag) ?? false;
        if (Glow.SceneObject.ActiveSelf != newest) Glow.SceneObject.SetActive(newest);
        if (newest) Glow.Color = Glow.Color with { A = 0.55f + 0.45f * MathF.Sin(Time.RealTime * MathF.Tau * PulsePerSecond) };
    }
}
