/*
 * Checks the free grants: daily gift, wheel, daily reward, server gifts and the multiplier for ad
 * breaks. Time moves only through the manual clock, which starts at eight in the morning, so waits
 * decide whether midnight is crossed. Results are read from the stored profile where saving
 * matters, and a restart shows what lasts.
 */
namespace Numora.Tests.CoreTests;

public sealed partial class DailyGrantTests : EconomyTest
{
    [Fact]
    public void Gift_and_wheel_come_once_a_calendar_day_also_across_a_restart()
    {
        // The clock now shows 23:59, so two more minutes are enough for a new day. The balance of
        // 400 is the starting 300 plus 70 and 30.
        Wait(hours: 15, minutes: 59);
        Assert.True(App.isDailyGiftsAvailable());
        App.availDailyGift(new DailyGift { itemQty = 70 });
        Assert.True(App.isWheelAvailable());
        App.availWheelReward(30);

        Restart();
        Assert.Equal((400, 2), (Profile.stars, Profile.drCount));
        Assert.False(App.isDailyGiftsAvailable() || App.isWheelAvailable());

        Wait(minutes: 2);
        Assert.True(App.isDailyGiftsAvailable() && App.isWheelAvailable());
    }

    [Fact]
    public void No_grant_loses_the_score_made_since_the_last_save()
    {
        Action[] grants =
        [
            () => App.availDailyGift(new DailyGift { itemQty = 1 }),
            () => App.availWheelReward(1),
            () => App.availDailyQuestReward(1, DailyQuestTypes.Merge),
            App.checkAdfreeSubscriptionExpiry,
        ];
        foreach ((int index, Action grant) in grants.Index())
        {
            // The score is changed in memory only, so it reaches the store only if the grant saves
            // the profile. A different number for each grant keeps an earlier save from passing
            // for a later one.
            string score = Profile.score = (1000 + index).ToText();
            grant();
            Assert.Equal(score, Stored.score);
        }
    }

    [Fact]
    public void The_boxes_hold_one_amount_which_is_larger_with_a_video()
    {
        Profile.exp = 12;
        Assert.All(Amounts(), amount => Assert.InRange(amount, 60, 90));
        LoadVideo();
        Assert.All(Amounts(), amount => Assert.InRange(amount, 137, 212));

        static IEnumerable<int> Amounts() =>
            Enumerable.Range(0, 200).Select(_ => App.getDailyGifts().Select(gift => gift.itemQty).Distinct().Single());
    }

    [Fact]
    public void The_reward_reminder_waits_six_hours_and_ends_with_the_claim()
    {
        Assert.False(App.isNewDailyRewardAvailable(forPopup: true));
        // A positive answer starts the six hours by itself. The refused question at 5.9 hours does
        // not restart them, as the yes at 6.1 hours shows.
        Wait(minutes: 6);
        Assert.True(App.isNewDailyRewardAvailable(forPopup: true));
        Wait(hours: 5.9);
        Assert.False(App.isNewDailyRewardAvailable(forPopup: true));
        Wait(hours: 0.2);
        Assert.True(App.isNewDailyRewardAvailable(forPopup: true));

        Claim();
        // It is 21:12 on the same day, so the claim still holds for the pop-up and for the plain
        // question.
        Wait(hours: 7);
        Assert.False(App.isNewDailyRewardAvailable(forPopup: true) || App.isNewDailyRewardAvailable(forPopup: false));
    }

    /// <summary>
    /// Up to ten claims the reminder returns after 24 hours, from the eleventh after 48. The reward
    /// itself is available in all three cases.
    /// </summary>
    [Theory]
    [InlineData(10, 24, true)]
    [InlineData(11, 47, false)]
    [InlineData(11, 48, true)]
    public void A_regular_player_is_reminded_only_every_second_day(int claims, int hours, bool isReminded)
    {
        for (int claim = 0; claim < claims; claim++)
        {
            Claim();
        }

        Wait(hours: hours);
        Assert.True(App.isNewDailyRewardAvailable(forPopup: false));
        Assert.Equal(isReminded, App.isNewDailyRewardAvailable(forPopup: true));
    }

    /// <summary>
    /// A quantity of 1 leaves the 300 diamonds alone and switches the ads off, which the expiry
    /// check 400 days later must not undo; 250 is simply added.
    /// </summary>
    [Theory]
    [InlineData(1, 300, Status.YES)]
    [InlineData(250, 550, Status.NO)]
    public void A_server_gift_of_one_ends_the_ads_for_good(int quantity, int diamonds, int isAdFree)
    {
        App.giveGift(quantity);
        Wait(days: 400);
        App.checkAdfreeSubscriptionExpiry();
        Assert.Equal((diamonds, isAdFree), (Stored.stars, Stored.isAddFree));
    }

    /// <summary>
    /// The first draw raises the stored day count by one, so 79 tests day 80 and 80 tests day 81.
    /// The other 499 draws on the same day must not raise it again.
    /// </summary>
    [Theory]
    [InlineData(0, "2 3 4 5 6 7 8 9")]
    [InlineData(79, "11 12 13 14 15 16 17 18 19")]
    [InlineData(80, "-1")]
    [InlineData(221, "-1")]
    [InlineData(223, "2 3 4 5 6 7 8 9 11 12 13 14 15 16 17 18 19")]
    public void Ad_break_facts_change_with_the_days_and_not_within_one(int daysBefore, string factors)
    {
        PreferenceStore.SetInt(PrefKeys.TableDays, daysBefore);
        SortedSet<int> drawn = [.. Enumerable.Range(0, 500).Select(_ => App.getAdBreakMultiplier())];
        Assert.Equal(factors, string.Join(' ', drawn));
        Assert.Equal(daysBefore + 1, PreferenceStore.GetInt(PrefKeys.TableDays));
    }

    /// <summary>
    /// Stamps the claim with the current clock time, from which the later waits are measured.
    /// </summary>
    private static void Claim() =>
        App.AvailDailyReward(1, 0, new GrantRecord().Stamp(PrefKeys.lastDailyRewardGotDTKey, Clock.Now));
}
