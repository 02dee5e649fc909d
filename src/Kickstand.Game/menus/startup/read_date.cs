using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>
/// The release-date rule: interstitials stay off until the release date, and once it has passed outside the
/// restricted country they stay on for good, whatever the clock says later.
/// </summary>
public class read_date : Behaviour
{
    /// <summary>Interstitial ads may show.</summary>
    public static bool dev_release;

    public static int date;
    public static int month;
    public static int year;

    public int expected_date = 28;
    public int expected_month = 5;
    public int expected_year = 2016;

    protected override void Awake() => Check_For_Release();

    public void Check_For_Release()
    {
        StoredKeys.DevRelease.CreateIfAbsent(0);
        if (StoredKeys.DevRelease.Value != 0)
        {
            dev_release = true;
            return;
        }
        compare_to_release();
    }

    public void compare_to_release()
    {
        var today = App.UtcNow;
        (date, month, year) = (today.Day, today.Month, today.Year);
        if (Before(year, month, date, expected_year, expected_month, expected_date))
        {
            dev_release = false;
            return;
        }
        // In the restricted country the switch waits: a later start elsewhere may still throw it.
        if (StoredKeys.WhichCountry.Value == PlacementRules.RestrictedCountry && !preloadingscene.ignore_country) return;
        dev_release = true;
        StoredKeys.DevRelease.Value = 1;
    }

    private static bool Before(int y, int m, int d, int expectedYear, int expectedMonth, int expectedDay)
        => y < expectedYear || (y == expectedYear && (m < expectedMonth || (m == expectedMonth && d < expectedDay)));

}
