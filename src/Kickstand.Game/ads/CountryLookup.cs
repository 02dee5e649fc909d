using System.Collections;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Ads;

/// <summary>
/// The player's country from the geolocation service, stored under "which_country". Without an answer the
/// restricted country is stored, which keeps its rules on until a later lookup succeeds.
/// </summary>
public static class CountryLookup
{
    /// <summary>Asks the service and stores the answer; <paramref name="started"/> sees the download, to stop it early.</summary>
    public static IEnumerator Ask(Action<Download>? started = null)
    {
        var download = Web.GetText(CrossPromoSettings.GeolocationUrl);
        started?.Invoke(download);
        yield return download.UntilDone;
        if (!download.Succeeded)
        {
            Log.Warn($"Country lookup failed ({download.Error}); storing {Get_Data_From_Server.CountryWhenUnknown}");
            StoredKeys.WhichCountry.Value = Get_Data_From_Server.CountryWhenUnknown;
            yield break;
        }
        var country = PromoText.CountryOf(download.Text!);
        if (country is null)
        {
            Log.Warn($"Country answer from {download.Url} holds no country name in its fifth piece; the stored country stays");
            yield break;
        }
        StoredKeys.WhichCountry.Value = country;
    }
}
