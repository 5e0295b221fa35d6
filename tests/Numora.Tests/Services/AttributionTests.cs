/*
 * Starts the services with one set of conversion data, reports a later app open, and checks that
 * the profile in memory and the stored one agree on the result.
 */
namespace Numora.Tests.ServicesTests;

public class AttributionTests
{
    /// <summary>
    /// "Organic" empties campaign and site even though the data names a campaign. A paid report
    /// without a campaign keeps "spring". A missing status or a numeric site id voids the whole
    /// report, so "radio" is not taken.
    /// </summary>
    [Theory]
    [InlineData("""{"af_status":"Organic","media_source":"x","campaign":"y"}""", "Organic", "", "")]
    [InlineData("""{"af_status":"Paid","media_source":"radio"}""", "radio", "spring", "7")]
    [InlineData("""{"media_source":"radio"}""", "poster", "spring", "7")]
    [InlineData("""{"af_status":"Paid","media_source":"radio","af_siteid":9}""", "poster", "spring", "7")]
    [InlineData("rubbish", "poster", "spring", "7")]
    [InlineData(null, "poster", "spring", "7")]
    public void LaterDataReplacesOnlyWhatItSoundlyNames(string? appOpenData, string network, string campaign, string siteId)
    {
        using var game = ServicesRun.Start(() => LocalServices.Attribution.ConversionData =
            """{"af_status":"Paid","media_source":"poster","campaign":"spring","af_siteid":"7"}""");

        LocalServices.Attribution.ReportAppOpen(appOpenData);

        Assert.All([Globals.userProfile, DatabaseManager.instance.GetUserProfile()!], profile => Assert.Equal(
            (network, campaign, siteId, LocalServices.Attribution.DeviceId),
            (profile.network, profile.campaign, profile.siteId, profile.afId)));
    }
}
