/*
 * Checks what the game passes to the ad service and how it reacts to it: consent and muting, the
 * revenue of impressions, and loads that go wrong. The tests set the local service's switches, run
 * the game's clock, and read the state left in the service, the profile and the journals.
 */
namespace Numora.Tests.ServicesTests;

public class MediationTests
{
    private static LocalAdService Service => LocalServices.Ads;

    /// <summary>
    /// Under the California preference the answer becomes a do-not-sell flag, true for -100 and
    /// false for 100, and consent stays unset. Elsewhere it is the reverse: -100 gives consent
    /// false, 0 gives true.
    /// </summary>
    [Theory]
    [InlineData(false, -100, false, null)]
    [InlineData(false, 0, true, null)]
    [InlineData(true, -100, null, true)]
    [InlineData(true, 100, null, false)]
    public void ConsentTakesTheFormOfThePlayersRegion(bool inCalifornia, int adConsent, bool? consent, bool? doNotSell)
    {
        using var game = ServicesRun.Start();
        Globals.userProfile.adConsent = adConsent;
        if (inCalifornia)
        {
            PreferenceStore.SetInt(PrefKeys.Ccpa, Status.YES);
        }

        ApplovinManager.instance.updateApplovinConsent();

        Assert.Equal((consent, doNotSell), (Service.HasUserConsent, Service.DoNotSell));
    }

    [Theory]
    [InlineData(ConsentRules.Apply, 1, true, false)]
    [InlineData(ConsentRules.DoNotApply, 0, null, true)]
    public void TheStartPassesDueConsentAndMutesASilentGame(ConsentRules rules, int sounds, bool? consent, bool isMuted)
    {
        using var game = ServicesRun.Start(() =>
        {
            Service.ConsentRules = rules;
            PreferenceStore.SetInt(PrefKeys.PrivacyDone, Status.YES);
            PreferenceStore.SetInt(PrefKeys.Sounds, sounds);
        });

        Assert.Equal((consent, isMuted), (Service.HasUserConsent, Service.IsMuted));
        Assert.Equal(rules == ConsentRules.Apply, Globals.isMaxConsentApply);
    }

    [Fact]
    public void SmallEarningsAddUpBeforeTheyAreReported()
    {
        using var game = ServicesRun.Start();
        // The first two impressions add up to 0.00008 and stay pending. The third brings the sum
        // to 0.00011, which causes the single event and empties the pending amount, while profile
        // and session keep the total.
        foreach (double revenue in new[] { 0.00004, 0.00004, 0.00003 })
        {
            Service.RevenuePerImpression = revenue;
            ApplovinManager.instance.showInterstitial(AdPlacements.OnAdBreak);
            game.Run(0.5f);
            Service.Interstitial.Close();
            game.Run(0.5f);
        }

        Assert.Equal("3E-05", Assert.Single(LocalServices.Analytics.Journal.Named("custom_ad_impression"))["value"]);
        Assert.Equal(("0.00011", "0.00011"), (DatabaseManager.instance.GetUserProfile()!.adRev, Globals.userSession.adRev));
        Assert.Equal(0, Globals.adRevForFirebase);
    }

    [Theory]
    [InlineData(false, 2, 4)]
    [InlineData(true, 170, 50)]
    public void ALoadThatFailsOrStallsIsAskedForAgain(bool stalls, float quietSeconds, float retrySeconds)
    {
        using var game = ServicesRun.Start();
        LocalFullScreenAd[] units = [Service.Interstitial, Service.Rewarded];
        foreach (LocalFullScreenAd unit in units)
        {
            (unit.FailsToLoad, unit.StallsLoading) = (!stalls, stalls);
            // Discards the ad already loaded, so that the calls below have to load a new one.
            unit.Expire();
        }

        ApplovinManager.instance.LoadInterstitial();
        ApplovinManager.instance.LoadRewardedAd();
        game.Run(0.1f);
        // The first attempt has met the fault by now. Clearing it lets a repeated attempt succeed,
        // and the test asks for none itself.
        Array.ForEach(units, unit => unit.FailsToLoad = unit.StallsLoading = false);

        // A failed load is still missing after about 2 seconds and there by 6. A stalled one is
        // missing after 170 and there by 220.
        game.Run(quietSeconds);
        Assert.All(units, unit => Assert.False(unit.IsReady));
        game.Run(retrySeconds);
        Assert.All(units, unit => Assert.True(unit.IsReady));
    }
}
