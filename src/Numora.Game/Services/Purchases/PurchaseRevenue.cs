/*
 * Sends each finished purchase to analytics and attribution and keeps two running totals, one in
 * the user profile and one in the user session. Both entry points report through ReportPurchase. A
 * product adds its price to the totals every time, a subscription only when the row it was ordered
 * from is known.
 */
using System.Globalization;

namespace Numora.Game.Services;

/// <summary>Tells analytics and attribution what a purchase earned, and adds it to the running totals.</summary>
internal static class PurchaseRevenue
{
    public static void ReportProduct(IAPProductDef row)
    {
        ReportPurchase(row, row.price, row.priceInt);
        // The diamonds must already be in the profile when this runs, because cih is worked back
        // from them: 500 held after a pack of 200 is sent as 300.
        Dictionary<string, string> details = new()
        {
            ["lvl"] = Globals.userProfile.exp.ToText(),
            ["cih"] = (Globals.userProfile.stars - row.qty).ToText(),
            ["dis"] = row.name,
            ["val"] = row.qty.ToText(),
            ["val2"] = row.priceInt.ToText(),
        };
        PlatformServices.Attribution.SendEvent("IAP", details);
        PlatformServices.Attribution.SendEvent(row.name, details);
        AddToTotals(row.priceInt);
    }

    /// <summary>Without <paramref name="orderedRow"/> it was not bought in this run, and its price is unknown.</summary>
    public static void ReportSubscription(IAPProductDef row, IAPProductDef? orderedRow)
    {
        // An unknown order is still reported, with a price of 0, but gets no event of its own and
        // leaves the totals alone.
        ReportPurchase(row, row.name, orderedRow?.priceInt ?? 0);
        if (orderedRow is not null)
        {
            PlatformServices.Attribution.SendEvent(orderedRow.name);
            AddToTotals(orderedRow.priceInt);
        }
    }

    private static void ReportPurchase(IAPProductDef row, string parameterName, int price)
    {
        PlatformServices.Analytics.LogEvent(AnalyticsEvents.Purchase, (parameterName, price));
        PlatformServices.Attribution.SendEvent("af_purchase", new Dictionary<string, string>
        {
            ["af_currency"] = "USD",
            ["af_revenue"] = price.ToText(),
            ["af_quantity"] = row.qty.ToText(),
            ["af_content_type"] = row.name,
            ["af_content_id"] = row.productId,
        });
    }

    private static void AddToTotals(int price)
    {
        Globals.userProfile.iapRev = Plus(Globals.userProfile.iapRev);
        AppManager.instance.updateUserProfile(Globals.userProfile, false);
        Globals.userSession.iapRev = Plus(Globals.userSession.iapRev);

        // The totals are kept as text, and text that is not a number counts as 0: "1200" plus 499
        // becomes "1699", while an unreadable total restarts at "499".
        string Plus(string total) =>
            ((int.TryParse(total, CultureInfo.InvariantCulture, out int known) ? known : 0) + price).ToText();
    }
}
