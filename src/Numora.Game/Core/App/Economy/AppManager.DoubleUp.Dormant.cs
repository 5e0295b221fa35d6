/*
 * Works out the offer from the highest block, the time since install and a feature row, and paces
 * it through a stored date. onBlockDoubleUpOfferShown moves that date ahead, and getDoubleUpOffer
 * reads the row only once it has passed.
 */
namespace Numora.Game.Core;

// The offer, made on the board itself, to double a block just below the highest.
public sealed partial class AppManager
{
    private static readonly TimeSpan FirstDoubleUpAfter = TimeSpan.FromMinutes(5);

    public DoubleUpOffer getDoubleUpOffer()
    {
        int highest = Globals.userProfile.exp;
        var offer = new DoubleUpOffer { exp = highest - 1 };
        if (Pacing.SinceInstall < FirstDoubleUpAfter)
        {
            return offer;
        }

        if (Pacing.Since(PrefKeys.NextDoubleUpOffer) > TimeSpan.Zero
            && GetFeaturesConfig(FeaturesTypes.DoubleUpFeature) is { } row)
        {
            // With a highest exponent of 12 and a first tag of 2, the offer is for block 10.
            offer = new DoubleUpOffer
            {
                isActive = row.status > 0 || UIGlobals.isBlockDoubleUpTestActive,
                exp = highest - row.IntTag(1),
                timerSec = row.IntTag(2),
                timeIntvlSec = row.IntTag(3),
            };
        }

        // The price is that of a hammer at the highest block, not at the block on offer.
        return offer with { cost = getPowerUpCost(highest, PowerUpTypes.HAMMER) };
    }

    public void onBlockDoubleUpOfferShown(DoubleUpOffer offer)
    {
        logAnalyticsEvents("DU_Offers", true);
        DateTicksText.Set(PrefKeys.NextDoubleUpOffer, Clock.Now.AddSeconds(offer.timeIntvlSec));
    }

    public void onBlockDoubleUp() => logAnalyticsEvents("GP_Doubleup", true);
}
