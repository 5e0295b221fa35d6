/*
 * Drives the developer screens as a user would: a test opens a screen on a headless TestGame, taps
 * captions or icons, and then reads what is shown, played or stored. Tests that restart the game
 * check what outlives the session. The test page is run both at home and in play, because some of
 * its buttons depend on a running game.
 */
namespace Numora.Tests.ServicesTests;

public sealed partial class DeveloperMenuTests
{
    [Fact]
    public void AListedAccountReachesTheDumpWhichHidesItsTokens()
    {
        // The id is known only once the game has started. The callback captures the variable, so
        // the first start lists "nobody" and the restart lists the real id.
        string? developer = null;
        using TestGame game = TestGame.AtHome(new() { Deploy = settings => settings.DeveloperIds = [developer ?? "nobody"] });
        developer = game.Profile.userId;
        game.Restart().Profile.pushDeviceToken = "secret-token";
        game.Profile.emailId = "secret-apple-id";
        AppManager.instance.updateUserProfile(game.Profile, false);

        game.Open(ScreenType.Profile, new ProfileData(developer)).Tap(Icons.Code).Tap("Options").Tap("Database").Tap("Profile");

        Assert.True(game.Shows($"userId: {developer}\n"));
        // A token that is set shows as asterisks, while an empty one shows as empty.
        Assert.True(game.Shows("pushDeviceToken: ********\nfbAccessToken: \n"));
        // Both planted values begin with "secret-", so this one check covers the token and the
        // Apple id.
        Assert.False(game.Shows("secret-"));
    }

    [Fact]
    public void AVolumeStepsAllTheWayToSilenceAndIsRestoredWhenTheScreenOpens()
    {
        using TestGame game = TestGame.AtHome();
        VolumeRow click = game.Open(ScreenType.DeveloperSoundScreen, new DeveloperSoundScreenData()).Find<Column>(
            column => column.OfType<VolumeRow>().Any()).OfType<VolumeRow>().First();
        // Presses the icon inside the first volume row only, as other rows may show the same
        // icons, and returns the volume the sound source then has.
        float After(Sprite icon, int presses)
        {
            for (int i = 0; i < presses; i++)
            {
                game.Tap(game.Find<Picture>(picture => picture.Sprite == icon && picture.IsWithin(click)), wait: 0.1f);
            }

            return SoundController.instance.clickSource.Volume;
        }

        // The calls run in order, each from where the last one stopped: up to 1, ten steps down to
        // 0, one more that stays at 0, then three steps of 0.1 up to 0.3.
        Assert.Equal(
            [1, 0, 0, 0.3f], [After(Icons.Plus, 1), After(Icons.Minus, 10), After(Icons.Minus, 1), After(Icons.Plus, 3)]);

        // The volume is read after the screen has opened, since opening it is what brings the
        // saved value back.
        game.Back().Restart().Open(ScreenType.DeveloperSoundScreen, new DeveloperSoundScreenData());
        Assert.Equal(0.3f, SoundController.instance.clickSource.Volume);
        Assert.Equal(1, PreferenceStore.GetFloat(PrefKeys.dev_mergKey));
    }

    [Fact]
    public void TheOptionsChangeTheHapticAndTheStoredWeights()
    {
        using TestGame game = TestGame.AtHome();
        game.Open(ScreenType.DeveloperOptionScreen, new DeveloperOptionScreenData()).Tap("Vibration");
        game.Tap(game.Find<Dropdown>()).Tap("Warning").Tap("Test");
        // Test plays the chosen pattern without adopting it: the game's own stays at LightImpact
        // until Select is tapped.
        Assert.Equal(
            (HapticPattern.Warning, HapticPattern.LightImpact), (LocalServices.Haptics.Played.Last(), UIGlobals.hapticType));
        game.Tap("Select").Back();
        Assert.Equal(HapticPattern.Warning, UIGlobals.hapticType);

        game.Tap("Prob Values").Find<TextField>().Text = "9,8,7";
        game.Tap(Texts.ButtonsTexts.save);
        Assert.Equal("9,8,7", AppManager.instance.GetFeaturesConfig(FeaturesTypes.PiecesProbabs)?.tag2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTestPageOpensEachDialog(bool isInPlay)
    {
        (string Button, ScreenType Screen)[] dialogs =
        [
            ("New Block", ScreenType.NewMileStoneAchievedScreen), ("Double Up", ScreenType.MiniMilestoneScreen),
            ("Block Window", ScreenType.NewBlockUnlockScreen), ("Start Block", ScreenType.BlockSelectionScreen),
            ("Rescue 100", ScreenType.PowerUpDestroyDialog), ("Slow Loader", ScreenType.Loader),
            ("Daily Reward", ScreenType.DailyRewardManager), ("Daily Gift", ScreenType.DailyGiftScreen),
            ("New Card", ScreenType.CardCollectionCardPopup), ("Ad-Free Offer", ScreenType.SpecialOfferScreen),
            ("Diamond Offer", ScreenType.SpecialOfferScreen), ("Flight", ScreenType.DiamondsAnimScreen),
            ("Rate Us", ScreenType.AdsPopup), ("Tell Friends", ScreenType.AdsPopup), ("Sign In", ScreenType.AdsPopup),
            ("Go Ad-Free", ScreenType.AdsPopup), ("Consent", ScreenType.GDPRScreen), ("Ad Break", ScreenType.AdBreakScreen),
            ("Game Over", ScreenType.GameOverScreen),
        ];
        using TestGame game = isInPlay ? TestGame.InPlay() : TestGame.AtHome();
        game.Open(ScreenType.DevDialogsTestScreen, new DevDialogsTestScreenData());
        // Each dialog is popped before the next tap, so that the button is looked for on the test
        // page again.
        foreach ((string button, ScreenType screen) in dialogs)
        {
            Assert.Equal(screen, game.Tap(button, wait: 0.4f).TopScreen);
            ScreensManager.instance.popScreen(screen);
            game.Settle(0.5f);
        }

        // The share card opens only in play. At home the tap leaves the test page on top. It comes
        // last because nothing closes it.
        Assert.Equal(isInPlay ? ScreenType.FBShareDialog : ScreenType.DevDialogsTestScreen, game.Tap("Share Card").TopScreen);
    }

    [Fact]
    public void TheTestPageOpensNoMilestoneDialogOnceItsRowIsUsedUp()
    {
        using TestGame game = TestGame.InPlay();
        // Two declined offers use up the row of milestone 32, after which neither milestone button
        // finds anything to open.
        for (int offer = 0; offer < 2; offer++)
        {
            AppManager.instance.MileStoneOffered(AppManager.instance.getMileStoneDef(32)!, isAvailed: false);
        }

        game.Open(ScreenType.DevDialogsTestScreen, new DevDialogsTestScreenData()).Tap("New Block").Tap("Double Up");

        Assert.Equal(ScreenType.DevDialogsTestScreen, game.TopScreen);
    }

    [Fact]
    public void TheTestPageSwitchesWhatItNames()
    {
        using TestGame game = TestGame.InPlay();
        // The caption carries the current value, so the tap must name "light Blue", and the change
        // shows as a new caption.
        game.Open(
            ScreenType.DevDialogsTestScreen, new DevDialogsTestScreenData()).Tap("Anim Type: light Blue").Tap("Table Day 80");
        Assert.True(game.Shows("Anim Type: Green"));
        Assert.Equal(80, PreferenceStore.GetInt(PrefKeys.TableDays));

        bool wasTop = Globals.isTopBanner;
        game.Tap("Banner Side").Settle();
        // Switching the side also closes the page, leaving no screen on top, which is why the page
        // is opened again below.
        Assert.Equal((!wasTop, null), (Globals.isTopBanner, game.TopScreen));

        game.Open(ScreenType.DevDialogsTestScreen, new DevDialogsTestScreenData()).Tap("Delete Preferences").Settle();
        // The key was set to 80 above, so its absence proves the wipe.
        Assert.False(PreferenceStore.HasKey(PrefKeys.TableDays));
    }
}
