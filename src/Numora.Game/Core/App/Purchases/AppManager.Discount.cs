namespace Numora.Game.Core;

// The timed discount. Once its window has opened it runs to its end, whatever becomes of the conditions.
public sealed partial class AppManager
{
    private const int DaysSinceUnrecordedDiscount = 30;

    /// <summary>Whether the discount is on, opening a new window when one is due.</summary>
    public bool isIAPDiscAvailable()
    {
        try
        {
            Globals.IAPDiscExpiryTime = Clock.Now.AddDays(-1);
            if (!DatabaseManager.instance.GetIAPProductList().Exists(product => product.isDiscAvailable > 0))
            {
                return false;
            }

            Globals.IAPDiscExpiryTime = DateTicksText.Get(PrefKeys.DiscountExpiry) ?? Globals.IAPDiscExpiryTime;
            return Globals.IAPDiscExpiryTime > Clock.Now
                || (GetFeaturesConfig(FeaturesTypes.isIAPDiscAvailable) is { } rules && TryOpenDiscount(rules));
        }
        catch (Exception exception)
        {
            Log.Error("The discount rules could not be applied", exception);
            return false;
        }
    }

    private static bool TryOpenDiscount(FeaturesConfig rules)
    {
        (int daysBetween, int minutes) = (rules.IntTag(1), rules.IntTag(3));
        double daysSinceLast = DateTicksText.Since(PrefKeys.LastDiscount)?.TotalDays ?? DaysSinceUnrecordedDiscount;
        if (daysSinceLast < daysBetween)
        {
            return false;
        }

        // Without conditions the discount is simply on, and needs no window.
        if (Json.Read<List<IAPDiscSqls>>(rules.tag5) is not { Count: > 0 } conditions)
        {
            return true;
        }

        if (!conditions.TrueForAll(condition => condition.status <= 0 || DatabaseManager.instance.RunBoolSql(condition.sqlText)))
        {
            return false;
        }

        Globals.IAPDiscExpiryTime = Clock.Now.AddMinutes(minutes);
        DateTicksText.Set(PrefKeys.DiscountExpiry, Globals.IAPDiscExpiryTime);
        DateTicksText.SetNow(PrefKeys.LastDiscount);
        PreferenceStore.SetInt(PrefKeys.SessionsSinceDiscount, 0);
        return true;
    }
}
