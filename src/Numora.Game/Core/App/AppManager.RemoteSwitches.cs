/*
 * Copies numbers from the tags of feature rows into Globals as switches, costs and limits.
 * setupRemoteConfigs runs the readers in turn, one for each group of settings. NumberIn and
 * SwitchIn give null when there is no row, which leaves the fallback to the caller. Start-up calls
 * this after the profile is loaded and its install version is set, because one switch depends on
 * that version.
 */
namespace Numora.Game.Core;

// Carries the feature rows' switches and numbers into the shared state.
public sealed partial class AppManager
{
    private const int LastVersionWithOldSuffixes = 204;
    private const int DefaultShareRewardMultiplier = 3;

    /// <summary>
    /// A missing row puts its switches back to their defaults and leaves its numbers alone; an empty tag reads as 0.
    /// </summary>
    public void setupRemoteConfigs()
    {
        // One try covers all the readers, so an exception skips the rest of them: what was already
        // assigned stays, what follows keeps its earlier value, and start-up goes on.
        try
        {
            ReadAdSwitches();
            ReadPowerUpSwitches();
            ReadLookSwitches();
            ReadOfferSwitches();
        }
        catch (Exception exception)
        {
            Log.Error("Catched Exception:", exception);
        }
    }

    private void ReadAdSwitches()
    {
        Globals.adBreakMinMergeCount = NumberIn(FeaturesTypes.INTERSTITIAL_ADS, tag: 5) ?? Globals.adBreakMinMergeCount;
        Globals.doContinueGameOnRV = SwitchIn(FeaturesTypes.REWARDED_ADS, tag: 2) ?? false;
        Globals.isTopBanner = SwitchIn(FeaturesTypes.BANNERS_ADS, tag: 1) ?? false;
        Globals.isAdaptivebanner = SwitchIn(FeaturesTypes.BANNERS_ADS, tag: 2) ?? false;
    }

    private void ReadPowerUpSwitches()
    {
        Globals.openSwapXMinsAfterInstall = NumberIn(FeaturesTypes.POWER_UPS, tag: 2) ?? Globals.openSwapXMinsAfterInstall;
        Globals.openUndoXMinsAfterInstall = NumberIn(FeaturesTypes.POWER_UPS, tag: 3) ?? Globals.openUndoXMinsAfterInstall;
        Globals.isSwapFeatureActive = SwitchIn(FeaturesTypes.POWER_UPS, tag: 4) ?? true;
        Globals.isUndoFeatureActive = SwitchIn(FeaturesTypes.POWER_UPS, tag: 5) ?? true;
        if (GetFeaturesConfig(FeaturesTypes.PowerUpCosts) is { } costs)
        {
            Globals.hammerCostInc = costs.IntTag(1);
            Globals.swapCostInc = costs.IntTag(2);
            Globals.bombCostInc = costs.IntTag(3);
            Globals.block2xCostInc = costs.IntTag(4);
            Globals.shuffleCostInc = costs.IntTag(5);
        }
    }

    private void ReadLookSwitches()
    {
        Globals.isWallpaperFeatureActive = SwitchIn(FeaturesTypes.ColorThemes, tag: 5) ?? true;
        // While the feature is unavailable neither switch is assigned here, so both keep their
        // earlier values instead of going back to false.
        if (isFeatureAvailable(FeaturesTypes.BlockAbbreviation))
        {
            Globals.blockNumberCorrection = SwitchIn(FeaturesTypes.BlockAbbreviation, tag: 1) ?? false;
            Globals.isNewBlockTextAbbreviation = SwitchIn(FeaturesTypes.BlockAbbreviation, tag: 2) ?? false;
        }

        // Runs with or without the feature and can only turn the switch on: install version 205
        // forces it on, 204 leaves it as it was.
        Globals.isNewBlockTextAbbreviation |= Globals.userProfile.installVersion > LastVersionWithOldSuffixes;
    }

    private void ReadOfferSwitches()
    {
        Globals.isSpecialOfferActive = SwitchIn(FeaturesTypes.PopupFc, tag: 1) ?? true;
        Globals.isIntrusiveFbShareActive = SwitchIn(FeaturesTypes.PopupFc, tag: 2) ?? false;
        // Unlike the other numbers, this one goes to 3 without a row instead of keeping its value.
        Globals.fbShareRewardMultiplier = NumberIn(FeaturesTypes.PopupFc, tag: 4) ?? DefaultShareRewardMultiplier;
    }

    private int? NumberIn(int type, int tag) => GetFeaturesConfig(type)?.IntTag(tag);

    /// <summary>
    /// Keeps a missing row (null) apart from a tag of 0 or less (false), so a default of true
    /// applies only to the missing row.
    /// </summary>
    private bool? SwitchIn(int type, int tag) => NumberIn(type, tag) is { } number ? number > 0 : null;
}
