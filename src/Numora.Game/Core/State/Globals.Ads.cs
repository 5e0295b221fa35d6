namespace Numora.Game.Core;

// The state of ads and offers.
public sealed partial class GlobalState
{
    /// <summary>Set while an ad or an in-game dialog is on screen.</summary>
    public bool blockInterstitialAds { get; set; }

    public DateTime lastIntShownDT { get; set; } = Clock.Now;

    public bool IS_INT_REQUESTED { get; set; }

    public DateTime INT_REQUEST_DT { get; set; } = LongAgo;

    public bool IS_RV_REQUESTED { get; set; }

    public DateTime RV_REQUEST_DT { get; set; } = LongAgo;

    /// <summary>Banners shown since the last profile save.</summary>
    public int bnr { get; set; }

    /// <summary>Rewarded videos watched since the last profile save.</summary>
    public int rv { get; set; }

    /// <summary>Interstitials shown since the last profile save.</summary>
    public int ints { get; set; }

    public double adRevForFirebase { get; set; }

    /// <summary>Whether the ad service asks for the player's consent.</summary>
    public bool isMaxConsentApply { get; set; }

    public bool isTopBanner { get; set; }

    public bool isAdaptivebanner { get; set; }

    /// <summary>The shortest chain that an ad break may follow.</summary>
    public int adBreakMinMergeCount { get; set; }

    public int adbreakRewardQty { get; set; } = 5;

    /// <summary>Whether a rewarded video continues a lost game.</summary>
    public bool doContinueGameOnRV { get; set; }

    // Offers

    /// <summary>The end of the running discount.</summary>
    public DateTime IAPDiscExpiryTime { get; set; } = Clock.Now.AddDays(-1);

    public bool isSpecialOfferActive { get; set; } = true;

    /// <summary>How many minutes a special offer runs.</summary>
    public float specialOfferTotalTimeMinu { get; set; } = 60;

    /// <summary>The seconds left on the running special offer.</summary>
    public float specialOfferExpiryTime { get; set; } = 3600;

    public bool purchaseFromSpecialOffer { get; set; }
}
