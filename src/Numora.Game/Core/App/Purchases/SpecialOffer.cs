namespace Numora.Game.Core;

/// <summary>One of the two special offers, and its window in the preferences, which runs on while the game is closed.</summary>
/// <param name="Type">One of <see cref="SpecialOfferType"/>.</param>
/// <param name="ProductId">The store product that it sells.</param>
/// <param name="ReferenceKey">The time from which the wait for its next window is counted.</param>
/// <param name="ExpiryKey">The end of its latest window.</param>
internal sealed record SpecialOffer(int Type, string ProductId, string ReferenceKey, string ExpiryKey)
{
    public static readonly TimeSpan Interval = TimeSpan.FromHours(48);

    public static readonly SpecialOffer AdFree =
        new(SpecialOfferType.ADFREE, "vorenta1", PrefKeys.adfreeSpShowDtKey, PrefKeys.adfreeSpExpireDtKey);

    public static readonly SpecialOffer Diamonds =
        new(SpecialOfferType.Currency, "vorenta3", PrefKeys.currencySpShowDtKey, PrefKeys.currencySpExpireDtKey);

    public bool IsDue => Pacing.Since(ReferenceKey) > Interval;

    public static SpecialOffer? Of(int type) => type == AdFree.Type ? AdFree : type == Diamonds.Type ? Diamonds : null;

    /// <summary>Whether the window is open; if it is, the countdown is set to the time left.</summary>
    public bool Resume()
    {
        if (!Pacing.IsAhead(ExpiryKey))
        {
            return false;
        }

        Globals.specialOfferExpiryTime = (float)-Pacing.Since(ExpiryKey).TotalSeconds;
        return true;
    }

    /// <summary>Opens the window. The wait for the next one starts at <paramref name="reference"/>.</summary>
    public void Open(DateTime reference)
    {
        TimeSpan length = TimeSpan.FromMinutes(Globals.specialOfferTotalTimeMinu);
        DateTicksText.Set(ReferenceKey, reference);
        DateTicksText.Set(ExpiryKey, Clock.Now + length);
        Globals.specialOfferExpiryTime = (float)length.TotalSeconds;
    }

    public void Close()
    {
        DateTicksText.SetNow(ReferenceKey);
        DateTicksText.Set(ExpiryKey, Clock.Now.AddHours(-1));
    }
}
