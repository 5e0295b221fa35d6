/*
 * Checks how the day's quests are chosen, advanced, paid, saved and replaced. Progress goes in
 * through updateDailyQuestData or the profile's block, and TryClaim turns a finished quest into
 * stars. Restart and Wait then show what survives a new start and what ends at midnight.
 */
using Numora.Tests.CoreTests;
using static Numora.Game.Meta.DailyQuestTypes;

namespace Numora.Tests.MetaTests;

public sealed class DailyQuestTests : EconomyTest
{
    private static DailyQuestManager Quests => DailyQuestManager.instance;

    /// <summary>
    /// On weekdays a board at 9 asks for block 13, four higher; on the weekend rows it asks for 15.
    /// From 604 the goal is 608, but 605 would need 609, so the block quest is disabled and the
    /// first quest, which counts the others, asks for 3 instead of 4.
    /// </summary>
    [Theory]
    [InlineData(0, 8, "4/150 400/100 14/100 2/100 2/100")]
    [InlineData(0, 9, "4/150 400/100 13/100 2/100 2/100")]
    [InlineData(0, 604, "4/150 400/100 608/100 2/100 2/100")]
    [InlineData(0, 605, "3/150 400/100 2/100 2/100")]
    [InlineData(2, 9, "4/150 400/100 13/100 2/100 1/50")]
    [InlineData(5, 9, "4/150 400/150 15/100 2/100 3/100")]
    [InlineData(6, 9, "4/150 800/125 15/100 2/100 3/100")]
    public void The_set_follows_the_weekday_and_the_saved_board(int daysAfterMonday, int maxBlockExp, string targetsAndRewards)
    {
        Wait(days: daysAfterMonday);
        Profile.savedGame = Json.Write(new SavedGame { maxBlockExp = maxBlockExp });
        IEnumerable<DailyQuestData> offered = Quests.getToadayQuest().Where(quest => quest.status != DailyQuestStatus.Disable);
        Assert.Equal(targetsAndRewards, string.Join(' ', offered.Select(quest => $"{quest.target}/{quest.reward}")));
    }

    [Fact]
    public void A_full_day_pays_every_quest_once_and_nothing_before_it_is_done()
    {
        Quests.init(9);
        Quests.updateDailyQuestData(Merge, 399);
        Quests.updateDailyQuestData(DailyQuestTypes.Block, 12);
        Quests.updateDailyQuestData(DailyQuestTypes.Block, 10);
        // TryClaim serves as the predicate, so this really attempts to claim each quest and
        // expects every attempt to be refused. Merges stand at 399 of 400, and block 12 is one
        // short of 13.
        Assert.DoesNotContain(Quests.getToadayQuest(), Quests.TryClaim);
        Assert.False(Quests.isAnyDailyQuestCompleted());

        // Merge is reported again after its target is passed, and 13 exceeds the targets of 2, so
        // progress must stop at the target.
        Array.ForEach([Merge, Merge, DailyQuestTypes.Block, powerups, Video], type => Quests.updateDailyQuestData(type, 13));
        Assert.True(Quests.isAnyDailyQuestCompleted());
        Assert.All(Quests.getToadayQuest(), quest => Assert.Equal(quest.target, quest.progress));
        Assert.All(Quests.getToadayQuest(), quest => Assert.True(Quests.TryClaim(quest)));

        Restart();
        Assert.DoesNotContain(Quests.getToadayQuest(), Quests.TryClaim);
        // The balance was 300; the quest for all others pays 150 and the other four pay 100 each.
        Assert.Equal(300 + 150 + 4 * 100, Profile.stars);
        Assert.Single(Attribution.Named("DailyQuest"));
    }

    [Fact]
    public void A_block_on_the_board_can_be_claimed_and_a_new_start_block_sets_the_quest_anew()
    {
        Quests.init(9);
        Profile.exp = 13;
        Assert.Equal(
            (13, DailyQuestStatus.InProgress), (Quest(DailyQuestTypes.Block).progress, Quest(DailyQuestTypes.Block).status));
        Assert.Equal(
            (true, false), (Quests.TryClaim(Quest(DailyQuestTypes.Block)), Quests.TryClaim(Quest(DailyQuestTypes.Block))));
        // The block quest was still in progress at 13 of 13, so it was the claim that completed it
        // and counted it here.
        Assert.Equal(1, Quest(All).progress);

        // The assignment also hands 11 to the manager, whose new goal is 11 + 4 = 15.
        Quests.resetMaxBlock(Profile.exp = 11);
        Assert.Equal(
            (15, 0, false), (Quests.getTargetBlockExp(), Quest(All).progress, Quests.CanClaim(Quest(DailyQuestTypes.Block))));
    }

    [Fact]
    public void Saved_progress_lasts_until_midnight_or_a_change_of_player()
    {
        Quests.updateDailyQuestData(Video, 1);
        Assert.Contains(
            """{"type":70,"target":2,"reward":100,"progress":1,"status":0,"title":"Watch 2 videos"}]}""",
            PreferenceStore.GetString(PrefKeys.dailyQuestDataKey));
        Restart();
        Quests.updateDailyQuestData(Video, 1);
        DailyQuestData yesterdays = Quest(Video);
        Assert.True(Quests.CanClaim(yesterdays));

        // The wait must pass midnight. The quest object kept from yesterday was claimable, yet
        // must be refused once a new set stands.
        Wait(hours: 16);
        Quests.init(1);
        Assert.Equal((0, false), (Quest(Video).progress, Quests.TryClaim(yesterdays)));

        Quests.updateDailyQuestData(Video, 1);
        Quests.onFBEvent();
        Quests.init(1);
        Assert.Equal(0, Quest(Video).progress);
    }

    /// <summary>
    /// The rows are JSON cut short, a missing list, an empty list and a list holding null.
    /// </summary>
    [Theory]
    [InlineData("{\"DailyQuestDataList\":[{")]
    [InlineData("{}")]
    [InlineData("{\"DailyQuestDataList\":[]}")]
    [InlineData("{\"DailyQuestDataList\":[null]}")]
    public void An_unreadable_set_is_built_anew(string stored)
    {
        Quests.init(1);
        PreferenceStore.SetString(PrefKeys.dailyQuestDataKey, stored);
        Restart();
        Assert.Equal([All, Merge, DailyQuestTypes.Block, powerups, Video], Quests.getToadayQuest().Select(quest => quest.type));
    }

    /// <summary>
    /// Looks the quest up afresh each time, since a reset or restart may replace the objects;
    /// Single fails if a type is missing or doubled.
    /// </summary>
    private static DailyQuestData Quest(int type) => Quests.getToadayQuest().Single(quest => quest.type == type);
}
