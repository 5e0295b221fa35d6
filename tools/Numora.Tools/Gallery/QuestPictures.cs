/*
 * Pictures the daily streak and then the daily quests in one game. TakeStreak ends by going back
 * to home, where TakeQuests finds its button, so the order matters. Each claim is followed through
 * its reward, the flight of diamonds and the screen afterwards.
 */
namespace Numora.Tools;

internal sealed class QuestPictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.AtHome().Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 40);
        TakeStreak(gallery, game);
        TakeQuests(gallery, game);
    }

    private static void TakeStreak(Gallery gallery, HeadlessGame game)
    {
        const string name = nameof(ScreenType.DailyRewardManager);
        game.Tap("DAILY", wait: 1.5f);
        gallery.Save(name + "-first-day");
        // Claims the first and second days, moving the clock on a day after each, so the next
        // picture shows the third day ready to claim.
        game.Tap("Claim").Tap("Collect").Skip(TimeSpan.FromDays(1)).Tap("Claim").Tap("Collect").Skip(TimeSpan.FromDays(1))
            .Settle(3);
        gallery.Save(name);
        game.Tap("Claim", wait: 1);
        gallery.Save(name + "-reward");
        // 0.45 seconds catches the diamonds in the air; the Settle below lets them land.
        game.Tap("Collect", wait: 0.45f);
        gallery.Save(name + "-flight");
        game.Settle(2.5f);
        gallery.Save(name + "-claimed");
        game.Back();
    }

    private static void TakeQuests(Gallery gallery, HeadlessGame game)
    {
        const string name = nameof(ScreenType.DailyQuestScreen);
        DailyQuestManager quests = DailyQuestManager.instance;
        // Progress is given straight to the manager before the screen opens, so there is a quest
        // to claim without 400 merges being played. It comes after the streak's two skipped days,
        // so it counts for the current one.
        quests.updateDailyQuestData(DailyQuestTypes.Merge, 400);
        quests.updateDailyQuestData(DailyQuestTypes.powerups, 1);
        game.Tap("QUESTS", wait: 1);
        gallery.Save(name);
        game.Tap("Claim", wait: 1);
        gallery.Save(nameof(ScreenType.DiamondGrantScreen) + "-quest");
        game.Tap("Collect", wait: 0.45f);
        gallery.Save(name + "-flight");
        game.Settle(1);
        gallery.Save(name + "-claimed");
    }
}
