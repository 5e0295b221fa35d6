/*
 * Takes a day's four rewards through the game's own screens, then signs out, changes account or
 * spoils the preference file, and checks which rewards are open. ClaimTheDay does the taking,
 * WhatIsOpen reads the four states from the managers, and Everything builds the tuple to compare
 * them with. The 75 diamonds paid a day later show that the streak went on to its second day, as a
 * streak begun afresh would pay 50.
 */
using Numora.Tests.OnlineTests;
using static Numora.Game.Meta.DailyQuestTypes;

namespace Numora.Tests.MetaTests;

/// <summary>
/// What a player has been paid today, and where their streak stands, belong to the player: they outlive a sign-out and a
/// damaged preference file, and they never stand in another player's way.
/// </summary>
public sealed class PlayersDayTests
{
    public enum Damage
    {
        RandomBytes,
        CutInHalf,
        ReplacedByFolder,
    }

    private static AppManager App => AppManager.instance;

    private static DailyQuestData MergeQuest => DailyQuestManager.instance.getToadayQuest().Single(quest => quest.type == Merge);

    [Fact]
    public void SigningOutAndBackInFindsTheDayTakenAndTheStreakWhereItWas()
    {
        using var game = TestGame.AtHome();
        game.SignIn("Ada");
        string ada = game.Profile.userId;
        ClaimTheDay(game);

        // The second round shows that coming back once does not use up what was remembered. In
        // each round the signed-out player has another id and an open day, and Ada's day is closed
        // again on her return, before and after a restart.
        for (int cycle = 0; cycle < 2; cycle++)
        {
            game.OpenProfile().Tap("Sign out of Facebook").Settle(3).Back();
            Assert.NotEqual(ada, game.Profile.userId);
            Assert.Equal(Everything(open: true), WhatIsOpen());

            game.OpenProfile().Tap("Sign in with Facebook").ChooseAccount("Ada").Back();
            // The balance is read once the sign-in has settled, so that the restart below is
            // compared with Ada's final amount.
            int before = game.Settle().Profile.stars;
            Assert.Equal(ada, game.Profile.userId);
            Assert.Equal(Everything(open: false), WhatIsOpen());
            Assert.True(OnceADayTests.OpenStreak(game).Shows("NEXT REWARD IN"));
            game.Back();
            Assert.Equal(before, game.Restart().Profile.stars);
            Assert.Equal(Everything(open: false), WhatIsOpen());
        }

        // The next day goes on from the second day of the streak.
        game.Restart(TimeSpan.FromDays(1));
        int start = game.Profile.stars;
        OnceADayTests.OpenStreak(game).Tap("Claim");
        Assert.Equal(start + 75, game.Profile.stars);
    }

    [Fact]
    public void AnotherAccountHasADayOfItsOwn()
    {
        using var game = TestGame.AtHome();
        // Bob's account is made before the day is taken, so the signed-out player's claims fall
        // between Bob's two sign-ins and must not count as his.
        game.SignIn("Bob").SignOut();
        ClaimTheDay(game);

        game.Settle().Open(ScreenType.FBScreen, new FBScreenData("", "", FBAction.Login)).ChooseAccount("Bob").Settle();
        Assert.Equal(Everything(open: true), WhatIsOpen());
        ClaimTheDay(game);
        Assert.Equal(Everything(open: false), WhatIsOpen());
    }

    [Theory]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.CutInHalf)]
    [InlineData(Damage.ReplacedByFolder)]
    public void ADamagedPreferenceFilePaysTheDayNoMore(Damage damage)
    {
        using var game = TestGame.AtHome();
        ClaimTheDay(game);
        int paid = game.Profile.stars;

        string preferences = Path.Combine(game.Folder, "preferences.json");
        // The file is spoiled through the callback, between the run that wrote it and the run that
        // reads it. Two minutes away is meant to stay within the same day.
        game.Relaunch(TimeSpan.FromMinutes(2), meanwhile: () => Spoil(preferences, damage)).ReachHome();

        Assert.Equal(Everything(open: false), WhatIsOpen());
        Assert.True(OnceADayTests.OpenStreak(game).Shows("NEXT REWARD IN"));
        Assert.Equal(paid, game.Profile.stars);

        // The next start finds the preferences written again, not lost once more.
        game.Restart(TimeSpan.FromDays(1));
        // File.Exists is false for a folder, so in the ReplacedByFolder case this also proves that
        // the folder has given way to a real file.
        Assert.True(File.Exists(preferences));
        OnceADayTests.OpenStreak(game).Tap("Claim");
        Assert.Equal(paid + 75, game.Profile.stars);
    }

    private static void Spoil(string path, Damage damage)
    {
        switch (damage)
        {
            case Damage.RandomBytes:
                // The bytes follow from a formula and are the same on each run, so a failure can
                // be repeated.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 7919 % 251))]);
                break;
            case Damage.CutInHalf:
                byte[] whole = File.ReadAllBytes(path);
                // The division rounds down: of 101 bytes the first 50 are kept.
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            default:
                // The file has to go first, since a folder can't be created under the name of an
                // existing file.
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>Takes the streak, the gift, the wheel and the merge quest, as a player does; returns what they paid.</summary>
    private static int ClaimTheDay(TestGame game)
    {
        int before = game.Profile.stars;
        OnceADayTests.OpenStreak(game).Tap("Claim").Tap("Collect").Back();
        // The gift is paid for with a video, so one must be loaded before its tile is tapped; the
        // wheel needs another, hence the second wait below.
        game.Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 120);

        game.Tap("GIFT").Tap(game.Find<GiftBox>()).Tap("Claim", wait: 0).EndVideo(isWatched: true).Settle();
        game.Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 120).Tap("WHEEL");
        Vector2 spin = game.Find<Label>(label => label.Text == "Spin").WorldPosition;
        game.Click(spin);
        game.EndVideo(isWatched: true).Until(() => game.Shows("Claim")).Tap("Claim").Settle();

        // Adding the quest's own target finishes it in one step, whatever that target is today.
        DailyQuestManager.instance.updateDailyQuestData(Merge, MergeQuest.target);
        game.Tap("QUESTS").Tap(game.Find<DailyQuestUIComponent>(row => row.Quest.type == Merge).buttonClaim).Tap("Collect").Back();

        Assert.Equal(Everything(open: false), WhatIsOpen());
        return game.Profile.stars - before;
    }

    /// <summary>
    /// A quest counts as open until its reward is collected, so one that is still in progress is
    /// open too.
    /// </summary>
    private static (bool Streak, bool Gift, bool Wheel, bool Quest) WhatIsOpen() => (
        App.isNewDailyRewardAvailable(false),
        App.isDailyGiftsAvailable(),
        App.isWheelAvailable(),
        MergeQuest.status != DailyQuestStatus.Collected);

    private static (bool, bool, bool, bool) Everything(bool open) => (open, open, open, open);
}
