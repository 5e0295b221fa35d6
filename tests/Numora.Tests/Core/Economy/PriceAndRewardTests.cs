/*
 * Checks how stars are earned and spent: power-up prices, video rewards, milestone offers and the
 * counting of merged blocks. The tests set the live profile, a global or a configuration row, call
 * the game's manager, and compare the answer with what is stored or reported. The expected
 * balances build on the 300 stars a test starts with.
 */
namespace Numora.Tests.CoreTests;

public sealed partial class PriceAndRewardTests : EconomyTest
{
    /// <summary>
    /// The code 999 of the last row keeps the price of 100 although both the block and the
    /// multiplier are high.
    /// </summary>
    [Theory]
    [InlineData(PowerUpTypes.HAMMER, 9, 1f, 100)]
    [InlineData(PowerUpTypes.HAMMER, 10, 1f, 100)]
    [InlineData(PowerUpTypes.SWAP, 20, 1f, 200)]
    [InlineData(PowerUpTypes.BOMB, 25, 1.5f, 487)]
    [InlineData(PowerUpTypes.BLOCK_2X, 400, 1f, 5000)]
    [InlineData(999, 400, 1.5f, 100)]
    public void Prices_rise_with_the_highest_block_up_to_a_cap(int code, int exp, float multiplier, int price)
    {
        Globals.powerupCostMulti = multiplier;
        Assert.Equal(price, App.getPowerUpCost(exp, code));
    }

    [Fact]
    public void Only_a_paid_use_is_booked_and_it_is_reported_before_the_debit()
    {
        // A use that costs 0 leaves no trace: the counter below ends at 1 and the journal has one
        // entry, both from the second call.
        App.PowerUpUsed(0, PowerUpTypes.BLOCK_2X, atGameEnd: false);
        App.PowerUpUsed(120, PowerUpTypes.BLOCK_2X, atGameEnd: true);

        Assert.Equal((180, 1), (Stored.stars, Stored.x2));
        JournalEntry use = Assert.Single(Attribution.Named("X2"));
        // The reported 300 is the balance before the 120 was taken; the stored 180 is the balance
        // after it.
        Assert.Equal(("game end", "120", "300", "1"), (use["dis"], use["val"], use["cih"], use["x2"]));
        Assert.Equal("120", Assert.Single(Analytics.Named(AnalyticsEvents.SpendVirtualCurrency))["Block_2x"]);
    }

    /// <summary>
    /// Block 8 adds nothing to the hints, 9 adds 9 and 12 adds 12. The amount is replaced in the
    /// message as a whole number, so 100 becomes 112 while 1000 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(8, 100, "+100 now, 100 in all", 100, "+100 now, 100 in all")]
    [InlineData(12, 100, "+100 now, 100 of 1000", 112, "+112 now, 112 of 1000")]
    [InlineData(9, 50, "+50 Diamonds", 59, "+59 Diamonds")]
    [InlineData(9, 50, "+XXX Diamonds", 59, "+59 Diamonds")]
    [InlineData(9, 50, "Thanks +", 59, "Thanks +")]
    public void A_reward_grows_with_the_game_and_says_what_it_pays(int exp, int hints, string msg, int paid, string told)
    {
        Configure(FeaturesTypes.RewardDef, row => row.tag1 = AnyJson.Write(new[] { new { type = 40, hints, msg } }));
        Profile.exp = exp;

        App.getReward(RewardTypes.VIDEOAD);
        Assert.Equal(told, App.giveReward(RewardTypes.VIDEOAD)!.msg);
        // SHARE was not asked for through getReward, so giving it returns null and adds nothing to
        // the balance.
        Assert.Null(App.giveReward(RewardTypes.SHARE));
        Assert.Equal(300 + paid, Stored.stars);
    }

    [Theory]
    [InlineData(10, "A", 30)]
    [InlineData(11, "A", 31)]
    [InlineData(11, "B", 30)]
    [InlineData(25, "B", 37)]
    [InlineData(25, "C", 35)]
    [InlineData(25, "D", 34)]
    [InlineData(25, "E", 32)]
    [InlineData(25, "F", 45)]
    public void A_milestone_reward_follows_the_block_and_the_test_group(int exp, string group, int reward)
    {
        (Profile.abTest, Profile.abTestId) = (ABTests.PUPriceChange, $"{ABTests.PUPriceChange}_{group}");
        Assert.Equal(reward, App.getMileStoneDef(exp)!.reward);
    }

    [Fact]
    public void A_milestone_pays_once_then_sells_a_doubling_that_uses_up_the_next_reward()
    {
        App.MileStoneOffered(App.getMileStoneDef(11)!, isAvailed: true);
        // Availing the first offer pays the reward three times: 300 + 3 * 31 = 393.
        Assert.Equal(300 + 3 * 31, Stored.stars);

        MilestoneDef doubling = App.getMileStoneDef(11)!;
        App.MileStoneOffered(doubling, isAvailed: true);
        Assert.Null(App.getMileStoneDef(11));

        // The doubling bought for block 11 has already used up one offer of block 12, so a single
        // refusal leaves none.
        App.MileStoneOffered(App.getMileStoneDef(12)!, isAvailed: false);
        Assert.Equal((393 - doubling.duCost, 1), (Stored.stars, Stored.du));
        Assert.Null(App.getMileStoneDef(12));
    }

    [Fact]
    public void The_infinity_block_and_a_bought_start_block_have_one_offer_less()
    {
        App.MileStoneOffered(App.getMileStoneDef(Constants.infinityExp)!, isAvailed: false);
        Assert.Null(App.getMileStoneDef(Constants.infinityExp));

        App.StartUpPowerUpUsed(50, 12);
        Assert.Equal(1, App.getMileStoneDef(12)!.offers);
        Assert.Equal(300 + 628 - 50, Stored.stars);
    }

    /// <summary>
    /// Stored text that cannot be parsed counts as no counts; the blocks are then listed in the
    /// order of their first merge, 4 before 3.
    /// </summary>
    [Theory]
    [InlineData("""[{"block":3,"count":5}]""", """[{"block":3,"count":6},{"block":4,"count":2}]""")]
    [InlineData("", """[{"block":4,"count":2},{"block":3,"count":1}]""")]
    [InlineData("[{", """[{"block":4,"count":2},{"block":3,"count":1}]""")]
    public void Merges_are_added_to_the_stored_counts_once(string stored, string totals)
    {
        Profile.blocks = stored;
        Array.ForEach([4, 3, 4], App.onSingleMerge);
        App.onMergeCycleComplete();
        // The first call has used up the pending merges, so the second must add nothing: block 3
        // goes from 5 to 6, not 7.
        App.onMergeCycleComplete();
        Assert.Equal(totals, Json.Write(Globals.userBlocksCollected));
    }
}
