/*
 * Drives the home screen through a headless game and checks where its buttons lead, what it shows
 * of the saved profile, and what opens by itself when a player returns. xUnit builds a new
 * instance of the class for each test, so each test begins with its own game at home, and Dispose
 * ends it. The tests act by taps, waits and skipped time on that game, then read the outcome from
 * the shown texts, the profile and the singletons that the running game shares with them.
 */
namespace Numora.Tests.ScreensTests;

public sealed class HomeTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();

    /// <summary>
    /// Taken from the label and not from the profile, so that a reward has to reach the screen to
    /// count. Single throws if the home screen holds no wallet or more than one.
    /// </summary>
    private string Diamonds => _game.Find<HomeUIManager>().Descendants().OfType<Wallet>().Single().Count.Text;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryButtonOpensItsScreenAndBackReturns()
    {
        (Sprite Icon, ScreenType Screen)[] buttons =
        [
            (Icons.Plus, ScreenType.ShopManager), (Icons.User, ScreenType.Profile), (Icons.Gear, ScreenType.Settings),
            (Icons.Crown, ScreenType.LeaderBoard), (Icons.Shop, ScreenType.ShopManager), (Icons.Trophy, ScreenType.LeaderBoard),
            (Icons.Palette, ScreenType.ThemeSelector), (Icons.Cards, ScreenType.CardsCollectionSubMenu),
            (Icons.Calendar, ScreenType.DailyRewardManager), (Icons.Gift, ScreenType.DailyGiftScreen),
            (Icons.Target, ScreenType.DailyQuestScreen), (Icons.Wheel, ScreenType.FortuneWheelScreen),
        ];
        foreach ((Sprite icon, ScreenType screen) in buttons)
        {
            // The first open screen is compared, not the top one, since a dialog may lie above it.
            // The second Back closes such a dialog's screen and must do no harm where there was
            // none.
            _game.Tap(icon, wait: 2);
            Assert.Equal((screen, true), (ScreensManager.instance.OpenScreens[0].Type, Globals.blockInterstitialAds));

            // A screen may have opened a dialog of its own.
            Assert.Null(_game.Back().Back().TopScreen);
        }
    }

    [Fact]
    public void ShowsTheSavedGamesHighestBlockAndSurvivesAnUnreadableOne()
    {
        _game.WithSavedBoard("512 2\n2 4").Restart();
        // 512 is 2 to the power 9, and the block shows the highest exponent on the board. With an
        // unreadable save it falls back to 1, the block of 2.
        Assert.Equal(9, _game.Find<BlockDummy>().ValueExp);

        _game.Profile.savedGame = "{ broken";
        // The broken text has to be handed over before the restart, because the restarted game
        // loads its profile anew.
        AppManager.instance.updateUserProfile(_game.Profile, false);
        _game.Restart();
        _game.ExpectError("Exception in loading Saved Game");
        Assert.Equal(1, _game.Find<BlockDummy>().ValueExp);
        Assert.Contains("LGE_Home", LocalServices.Attribution.Journal.Names);
    }

    [Fact]
    public void AnotherPlayerReloadsTheSceneWithoutTheTutorial()
    {
        // Going back with the same player keeps the scene, which shows that the reload further
        // down comes from the changed user id and not from leaving a screen.
        Node? scene = Scenes.Active;
        _game.Tap(Icons.Palette).Back();
        Assert.Same(scene, Scenes.Active);

        _game.Tap(Icons.Palette).Profile.userId = "someone else";
        _game.Back();
        Assert.NotSame(scene, Scenes.Active);
        Assert.Equal(10, PreferenceStore.GetInt(PrefKeys.tutorialStateKey));
    }

    [Fact]
    public void AWatchedVideoPaysItsReward()
    {
        // Worked out before the video is watched, since the reward raises the stars that it starts
        // from.
        int expected = _game.Profile.stars + AppManager.instance.getReward(RewardTypes.VIDEOAD)!.hints;
        _game.Until(() => AdsManager.instance.isRewardedVideoAvailable()).Tap(Icons.Video);
        _game.Until(() => _game.Shows("REWARD")).Settle().Tap("Collect");
        Assert.Equal(Wallet.Format(expected), Diamonds);
    }

    [Fact]
    public void TheStreakOpensByItselfAndHoldsTheOfferBack()
    {
        ComeBackAfter(TimeSpan.FromDays(3));
        Assert.Equal([ScreenType.DailyRewardManager], ScreensManager.instance.OpenScreens.Select(screen => screen.Type));
        Assert.Equal(SpecialOfferType.None, AppManager.instance.doShowSpecialOfferIcon());
    }

    [Fact]
    public void ANewOfferOpensAtOnceAndItsButtonCountsDown()
    {
        // With the daily reward switched off, the same three days' absence brings up the offer,
        // which the streak otherwise holds back.
        Globals.isDRFeatureActive = false;
        ComeBackAfter(TimeSpan.FromDays(3));
        Assert.Equal(ScreenType.SpecialOfferScreen, _game.TopScreen);

        // The text breaks off before the last digit, so any moment from 00:59:50 to 00:59:59
        // passes. Two skips of thirty minutes then use up the hour, and the button goes.
        Assert.True(_game.Back().Shows("00:59:5"));
        Assert.True(_game.Skip(TimeSpan.FromMinutes(30)).Shows("00:29:5"));
        Assert.False(_game.Skip(TimeSpan.FromMinutes(30)).Shows("OFFER"));
    }

    [Fact]
    public void AdFreeIsSoldOnlyOnce()
    {
        _game.Tap("NO ADS").Tap("Confirm", wait: 3);
        Assert.Equal(Status.YES, _game.Profile.isAddFree);
        Assert.False(ScreensManager.instance.IsOpen(ScreenType.Loader));

        _game.Tap("NO ADS");
        Assert.True(_game.Shows("You already are a VIP AdFree Player."));
        // One open screen is the message alone: the second tap has started no further purchase.
        Assert.Equal(1, ScreensManager.instance.stackCount);
    }

    /// <summary>
    /// The clock moves first and the scene is reloaded after it, so that the home screen starts
    /// with the absence already behind it. Waiting for a rewarded video in between keeps its
    /// loading out of the result, and the last three seconds give screens that open by themselves
    /// time to come.
    /// </summary>
    private void ComeBackAfter(TimeSpan time)
    {
        _game.Skip(time).Until(() => AdsManager.instance.isRewardedVideoAvailable(), seconds: 40);
        Scenes.Reload();
        _game.Settle(3);
    }
}
