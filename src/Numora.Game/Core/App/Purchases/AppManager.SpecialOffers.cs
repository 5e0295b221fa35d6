namespace Numora.Game.Core;

// One offer every two days, ad-free and diamonds in turn. A player who is rid of ads gets only the diamonds.
public sealed partial class AppManager
{
    private static readonly TimeSpan FirstOfferAfter = TimeSpan.FromMinutes(600);
    private static readonly TimeSpan FirstOfferIconAfter = TimeSpan.FromMinutes(10);

    private static bool SeesAds => Globals.userProfile.isAddFree < 0;

    /// <summary>Starts the offer that is due and returns its <see cref="SpecialOfferType"/>; 0 when none starts now.</summary>
    public int doShowSpecialOffer()
    {
        if (!Globals.isSpecialOfferActive || Pacing.SinceInstall < FirstOfferAfter
            || SpecialOffer.Diamonds.Resume() || SpecialOffer.AdFree.Resume())
        {
            return SpecialOfferType.None;
        }

        SpecialOffer? next = SeesAds
            ? SpecialOffer.Of(PreferenceStore.GetInt(PrefKeys.nextSpecialOfferKey, SpecialOfferType.ADFREE))
            : SpecialOffer.Diamonds;
        if (next is not { IsDue: true })
        {
            return SpecialOfferType.None;
        }

        if (SeesAds)
        {
            // This offer sits out a turn, and the wait for the other begins.
            SpecialOffer other = next == SpecialOffer.AdFree ? SpecialOffer.Diamonds : SpecialOffer.AdFree;
            next.Open(Clock.Now + SpecialOffer.Interval);
            DateTicksText.SetNow(other.ReferenceKey);
            PreferenceStore.SetInt(PrefKeys.nextSpecialOfferKey, other.Type);
        }
        else
        {
            Log.Info($"Currency offer: {DateTicksText.Get(next.ReferenceKey)}");
            next.Open(Clock.Now);
        }

        return next.Type;
    }

    /// <summary>The <see cref="SpecialOfferType"/> that is running, or 0. Starts nothing.</summary>
    public int doShowSpecialOfferIcon()
    {
        if (!Globals.isSpecialOfferActive || Pacing.SinceInstall < FirstOfferIconAfter)
        {
            return SpecialOfferType.None;
        }

        bool isAdFreeOfferOpen = SpecialOffer.AdFree.Resume();
        if (isAdFreeOfferOpen && !SeesAds)
        {
            return SpecialOfferType.None;
        }

        return SpecialOffer.Diamonds.Resume() ? SpecialOfferType.Currency
            : isAdFreeOfferOpen ? SpecialOfferType.ADFREE
            : SpecialOfferType.None;
    }

    public void specialOfferAvailed(int type)
    {
        logAnalyticsEvents($"SpecialOffer_Buy_{type}", true);
        SpecialOffer.Of(type)?.Close();
    }
}
