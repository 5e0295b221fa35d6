namespace Numora.Game.Core;

// A milestone is offered twice in a game: as a reward for a new highest block, and as a paid doubling when it is made again.
public sealed partial class AppManager
{
    private const int LowestMilestoneReward = 30;
    private const int LastFlatRewardExp = 10;

    /// <summary>The offer for a block, with its reward filled in; null when it has none left.</summary>
    public MilestoneDef? getMileStoneDef(int exp)
    {
        // The infinity block cannot be doubled, so it has only the first offer.
        int offersAllowed = exp switch
        {
            < Constants.infinityExp => 2,
            Constants.infinityExp => 1,
            _ => 0,
        };
        if (DatabaseManager.instance.GetMileStoneDefById(exp) is not { } milestone || milestone.offers >= offersAllowed)
        {
            return null;
        }

        logAnalyticsEvents("Du_Shown", true);
        milestone.reward = MilestoneReward(exp, Globals.userProfile);
        return milestone;
    }

    /// <summary>Settles an offer.</summary>
    /// <param name="milestone">The offer, as <see cref="getMileStoneDef"/> gave it.</param>
    /// <param name="isAvailed">Whether the player won the video multiplier (first offer) or paid to double (second).</param>
    public void MileStoneOffered(MilestoneDef milestone, bool isAvailed)
    {
        Log.Info($"Exp: {milestone.blockExp}isAvailed: {isAvailed}block: {milestone.offers}");
        UserProfile profile = Globals.userProfile;
        if (milestone.offers == 0)
        {
            profile.stars += milestone.reward * (isAvailed ? Globals.rewardMulti : 1);
        }
        else if (isAvailed)
        {
            profile.stars -= milestone.duCost;
            profile.du++;
            DatabaseManager.instance.UnlockNextMileStone(milestone.blockExp);
        }

        milestone.availed += isAvailed ? 1 : 0;
        milestone.offers++;
        DatabaseManager.instance.SaveMileStone(milestone);
        updateUserProfile(profile, false);
        if (isAvailed)
        {
            logAnalyticsEvents("Du_Avail", true);
        }
    }

    /// <summary>The highest block of a game that arrives from the server has been rewarded already.</summary>
    public void updateMilestoneForFBLogin(int exp) => CountMilestoneOffer(exp);

    /// <summary>The first milestone above <paramref name="exp"/>, or 0 when there is none.</summary>
    public int getNextMileStoneExp(int exp) => DatabaseManager.instance.GetNextMileStoneDef(exp)?.blockExp ?? 0;

    private static void CountMilestoneOffer(int exp)
    {
        if (DatabaseManager.instance.GetMileStoneDefById(exp) is { } milestone)
        {
            milestone.offers++;
            DatabaseManager.instance.SaveMileStone(milestone);
        }
    }

    private static int MilestoneReward(int exp, UserProfile profile)
    {
        (double share, int flat) = (profile.abTest, ABGroups.Of(profile)) switch
        {
            (ABTests.PUPriceChange, ABGroup.B) => (0.5, 25),
            (ABTests.PUPriceChange, ABGroup.C) => (0.3, 28),
            (ABTests.PUPriceChange, ABGroup.D) => (0.2, 29),
            (ABTests.PUPriceChange, ABGroup.E) => (0.1, 30),
            _ => (1.0, 20),
        };
        return exp <= LastFlatRewardExp ? LowestMilestoneReward : Math.Max((int)(exp * share) + flat, LowestMilestoneReward);
    }
}
