/*
 * Adds each impression's revenue to the totals of the profile and of the session, both kept as
 * text, and hands the profile over for updating. A separate running sum in
 * Globals.adRevForFirebase holds back the analytics event until the threshold is passed, then
 * starts again from 0.
 */
using System.Globalization;

namespace Numora.Game.Services;

// What the ads earn, in US dollars.
public sealed partial class ApplovinManager
{
    /// <summary>Impressions are reported to analytics only once they add up to more than this.</summary>
    private const double ReportingThreshold = 0.0001;

    private const int RevenueDecimals = 6;

    private static void OnAdRevenuePaidEvent(AdImpression impression)
    {
        string previous = Globals.userProfile.adRev;
        string total = AddRevenue(previous, impression.Revenue);
        Globals.userProfile.adRev = total;
        AppManager.instance.updateUserProfile(Globals.userProfile, false);
        Globals.userSession.adRev = AddRevenue(Globals.userSession.adRev, impression.Revenue);
        Log.Info(string.Create(
            CultureInfo.InvariantCulture,
            $"Previous Rev UP: {previous}, impRev:{impression.Revenue}, newTotalRev:{total}, UP Ad Rev: {total}"));

        Globals.adRevForFirebase += impression.Revenue;
        // Impressions of 0.00006 and 0.00003 make 0.00009 and log nothing; a third of 0.00002
        // makes 0.00011 and triggers the event.
        if (Globals.adRevForFirebase > ReportingThreshold)
        {
            PlatformServices.Analytics.LogEvent(
                "custom_ad_impression",
                ("ad_platform", "AppLovin"),
                ("ad_source", impression.NetworkName),
                ("ad_unit_name", impression.UnitId),
                ("ad_format", impression.Placement),
                ("value", impression.Revenue),
                ("currency", "USD"));
            Globals.adRevForFirebase = 0;
        }
    }

    private static string AddRevenue(string total, double revenue)
    {
        // Missing or unreadable text counts as 0. The invariant culture lets text written under
        // one locale be read under another. For example, "1.25" plus 0.0000014 is rounded to
        // "1.250001".
        double known = double.TryParse(total, CultureInfo.InvariantCulture, out double parsed) ? parsed : 0;
        return Math.Round(known + revenue, RevenueDecimals).ToString("0.######", CultureInfo.InvariantCulture);
    }
}
