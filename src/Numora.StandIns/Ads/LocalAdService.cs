/*
 * Serves ads from the game's own tips through one banner and two full-screen units. The units are
 * built with callbacks into the service: one makes the page with the next tip, the other reports
 * an impression as revenue under the unit's identifier. Initialize must come first for those
 * identifiers to be known; the privacy and mute setters only record what they are told.
 */
namespace Numora.StandIns;

/// <summary>An ad service whose ads are the game's own tips.</summary>
public sealed class LocalAdService : IAdService
{
    public const string NetworkName = "Local tips";

    private AdAccount _account;
    private int _tipsShown;

    public LocalAdService()
    {
        // The account is read when an impression is paid, not here, so the units can be built
        // before Initialize supplies it.
        Banner = new LocalBanner(() => PayFor(_account.BannerUnitId));
        Interstitial =
            new LocalFullScreenAd(unit => new TipInterstitial(unit, NextTip()), () => PayFor(_account.InterstitialUnitId));
        Rewarded = new LocalFullScreenAd(unit => new TipVideo(unit, NextTip(), IsMuted), () => PayFor(_account.RewardedUnitId));
    }

    public event Action<AdImpression>? RevenuePaid;

    public LocalBanner Banner { get; }

    public LocalFullScreenAd Interstitial { get; }

    public LocalFullScreenAd Rewarded { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>Makes the start-up never complete.</summary>
    public bool FailsToStart { get; set; }

    /// <summary>What the start-up reports. Tips use no personal data, so by default the rules do not apply.</summary>
    public ConsentRules ConsentRules { get; set; } = ConsentRules.DoNotApply;

    /// <summary>What each impression reports as earned, in US dollars. Tips earn nothing.</summary>
    public double RevenuePerImpression { get; set; }

    public bool? IsAgeRestrictedUser { get; private set; }

    public bool? HasUserConsent { get; private set; }

    public bool? DoNotSell { get; private set; }

    public bool IsMuted { get; private set; }

    IBannerAd IAdService.Banner => Banner;

    IFullScreenAd IAdService.Interstitial => Interstitial;

    IRewardedAd IAdService.Rewarded => Rewarded;

    public void Initialize(AdAccount account, string userId, Action<ConsentRules> onCompleted)
    {
        _account = account;
        MainThread.Post(() =>
        {
            // Tested when the posted action runs, so a change made between the call and that
            // moment still counts.
            if (!FailsToStart)
            {
                IsInitialized = true;
                onCompleted(ConsentRules);
            }
        });
    }

    public void SetAgeRestrictedUser(bool isRestricted) => IsAgeRestrictedUser = isRestricted;

    public void SetUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public void SetMuted(bool isMuted) => IsMuted = isMuted;

    public void ShowDebugger() => new AdDebugger(this).Open();

    /// <summary>
    /// Both full-screen units advance the same counter, so they take turns through the list: with 3
    /// tips the indexes run 0, 1, 2, 0.
    /// </summary>
    private Tip NextTip() => Tip.All[_tipsShown++ % Tip.All.Count];

    private void PayFor(string unitId) => RevenuePaid?.Invoke(new AdImpression(unitId, RevenuePerImpression, NetworkName));
}
