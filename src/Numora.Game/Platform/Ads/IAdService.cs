namespace Numora.Game.Platform;

/// <summary>Whether the ad service's consent rules apply to this player.</summary>
public enum ConsentRules
{
    NotDetermined,
    Apply,
    DoNotApply,
}

/// <summary>The game's key at the ad service, and its one ad unit of each format.</summary>
public readonly record struct AdAccount(string Key, string BannerUnitId, string InterstitialUnitId, string RewardedUnitId);

/// <summary>One shown ad and what it earned, in US dollars.</summary>
public readonly record struct AdImpression(string UnitId, double Revenue, string NetworkName, string Placement = "");

/// <summary>The ad-mediation service. Every callback arrives on the main thread.</summary>
public interface IAdService
{
    /// <summary>Raised for impressions of all three formats.</summary>
    event Action<AdImpression>? RevenuePaid;

    bool IsInitialized { get; }

    IBannerAd Banner { get; }

    IFullScreenAd Interstitial { get; }

    IRewardedAd Rewarded { get; }

    void Initialize(AdAccount account, string userId, Action<ConsentRules> onCompleted);

    void SetAgeRestrictedUser(bool isRestricted);

    void SetUserConsent(bool hasConsent);

    void SetDoNotSell(bool doNotSell);

    void SetMuted(bool isMuted);

    void ShowDebugger();
}
