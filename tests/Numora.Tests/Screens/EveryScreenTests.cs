/*
 * Opens every screen in the template table with a suitable payload and checks that the player can
 * get out of it again. Screens turns the table's rows into test cases, OpenAndLeave does one
 * round, and PayloadOf finds the data by asking the dormant payloads first and the live ones
 * after. Screens outside OnlyInPlay are tried from home as well as in play.
 */
namespace Numora.Tests.ScreensTests;

/// <summary>Walks the template table, so a screen that is added without a payload here fails.</summary>
public sealed partial class EveryScreenTests
{
    /// <summary>Screens that only the board and its display open.</summary>
    private static readonly ScreenType[] OnlyInPlay =
    [
        ScreenType.PauseScreen, ScreenType.BlockDoubleUpSreen, ScreenType.TileEliminationScreen,
        ScreenType.NextGoalScreen, ScreenType.FBShareDialog,
    ];

    /// <summary>
    /// Read from the table itself, so a new row becomes a case without any change here.
    /// </summary>
    public static TheoryData<ScreenType> Screens => [.. ScreenTemplates.prefabsclass.Select(row => row.type)];

    /// <summary>
    /// Guards the other direction: a screen class without a row in the table would give no test
    /// case and go unnoticed.
    /// </summary>
    [Fact]
    public void EveryScreenClassHasItsTemplate()
    {
        using TestGame game = TestGame.AtHome();
        IEnumerable<Type> classes = typeof(ScreenBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ScreenBase)) && !type.IsAbstract);

        // Each row's screen is really built, and its exact type is compared, so a row for a base
        // class does not cover the classes derived from it.
        Assert.Empty(classes.Except(ScreenTemplates.prefabsclass.Select(row => row.obj().GetType())));
    }

    /// <summary>
    /// Up to three rounds in one game: from home where allowed, then twice in play.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void AScreenOpensAndThePlayerCanLeaveIt(ScreenType screen)
    {
        using TestGame game = TestGame.AtHome();
        if (!OnlyInPlay.Contains(screen))
        {
            OpenAndLeave(game, screen);
        }

        game.EnterPlay();
        OpenAndLeave(game, screen);

        // Most screens are kept and used again.
        OpenAndLeave(game, screen);
    }

    private static void OpenAndLeave(TestGame game, ScreenType screen)
    {
        // Taken before opening, so the final check also catches a screen that leaves the player in
        // another scene.
        string scene = Scenes.ActiveName;
        // No wait, so the screen is checked as open before time can pass and close it.
        game.Open(screen, PayloadOf(screen, game), wait: 0);
        Assert.True(ScreensManager.instance.IsOpen(screen));

        // Some take several presses: a second page, a countdown before the result, a message on top.
        game.Settle();
        // Stops as soon as no screen is on top, and after four presses at the latest. The consent
        // screen is left by its Accept button, the others by going back.
        for (int presses = 0; presses < 4 && game.TopScreen is { } top; presses++)
        {
            (top == ScreenType.GDPRScreen ? game.Tap("Accept") : game.Back()).Settle();
        }

        // A screen still open after the last press makes the second value differ from null and
        // fails the test.
        Assert.Equal((scene, null), (Scenes.ActiveName, game.TopScreen));
    }

    private static object PayloadOf(ScreenType screen, TestGame game)
    {
        // Must be set beforehand: where the partial method has no body, the call below vanishes
        // and null leads on to the live payloads.
        object? payload = null;
        DormantPayloadOf(screen, game, ref payload);
        return payload ?? LivePayloadOf(screen, game);
    }

    /// <summary>Payloads of the screens that no flow opens at present; a build without them leaves the call out.</summary>
    static partial void DormantPayloadOf(ScreenType screen, TestGame game, ref object? payload);

    /// <summary>
    /// A screen without an arm throws, which is how a missing payload shows up. The arm for
    /// FBShareDialog matches only while a GameUIManager exists, so it too throws outside play; the
    /// wallet's condition always holds and only gives the wallet a name.
    /// </summary>
    private static object LivePayloadOf(ScreenType screen, TestGame game) => screen switch
    {
        ScreenType.Settings => new SettingsData(),
        ScreenType.LeaderBoard => new LeaderboardData(LeaderBoardTypes.GLOBAL),
        ScreenType.GameOverScreen => new GameOverScreenData(90, 12345),
        ScreenType.Loader => new LoaderData(),
        ScreenType.InfoDialog or ScreenType.InfoDialogSmall => new InfoData("Title", "Text"),
        ScreenType.FBScreen => new FBScreenData("Title", "Text", FBAction.LoginDialog),
        ScreenType.Profile => new ProfileData(game.Profile.userId),
        ScreenType.ChoiceDialogSmallTwoBtns =>
            new ChoiceDialogSmallTwoBtnsData("Title", "Text", ["Yes", "No"], [ButtonColor.Green, ButtonColor.Red], [null, null]),
        ScreenType.InputDialogSmall => new InputDialogData("Title", "", 1, 9, []),
        ScreenType.ShopManager => new ShopData(),
        ScreenType.VideoAd => new VideoAdData(null, AdPlacements.BlockSelection),
        ScreenType.DailyRewardManager => new DailyRewardData(),
        ScreenType.AdBreakScreen => new AdBreakScreenData(),
        ScreenType.AdsPopup or ScreenType.RateUsScreen =>
            new AdsPopupData(null, AppManager.instance.GetPopUpByType(PopUpType.APP_REVIEW)),
        ScreenType.GDPRScreen => new GDPRScreenData(),
        ScreenType.DeveloperOptionScreen => new DeveloperOptionScreenData(),
        ScreenType.DeveloperSoundScreen => new DeveloperSoundScreenData(),
        ScreenType.DeveloperVibrationScreen => new DeveloperVibrationScreenData(),
        ScreenType.MiniMilestoneScreen => new MiniMilestoneScreenData(17, Milestone(17)),
        ScreenType.DiamondGrantScreen => new DiamondGrantData("Title", "Text", 20, game.Find<Wallet>().Icon, game.Find<Wallet>().Count),
        ScreenType.DiamondsColletionScreen => new DiamondsColletionScreenData(default, new Vector2(50), game.Find<Wallet>().Count, 20),
        ScreenType.BlockSelectionScreen => new BlockSelectionScreenData(null, [1, 10], [0, 100]),
        ScreenType.PowerUpDestroyDialog => new PowerUpDestroyDialogData(12),
        ScreenType.ThemeSelector => new ThemeSelectorData(1),
        ScreenType.BackgroundSelectorScreen => new BackgroundSelectorData(),
        ScreenType.HelpScreen => new HelpScreenData("Title", "Text"),
        ScreenType.PlayHelpScreen => new PlayHelpScreenData(),
        ScreenType.PowerupsHelpScreen => new PowerupsHelpScreenData(),
        ScreenType.ScoringHelpScreen => new ScoringHelpScreenData(),
        ScreenType.DailyGiftScreen => new DailyGiftScreenData(coinsText: game.Find<Wallet>().Count),
        ScreenType.DevDialogsTestScreen => new DevDialogsTestScreenData(),
        ScreenType.MutiMergeInfoScreen => new MutiMergeInfoScreenData(),
        ScreenType.PauseScreen => new PauseScreenData(),
        ScreenType.NewMileStoneAchievedScreen => new NewMileStoneAchievedScreenData(9, Milestone(9)),
        ScreenType.DiamondsAnimScreen when game.Find<Wallet>() is var wallet =>
            new DiamondsAnimScreenData(wallet, wallet.Icon, wallet.Count, 20),
        ScreenType.NewBlockUnlockScreen => new NewBlockUnlockScreenData(1, 8),
        ScreenType.FortuneWheelScreen => new FortuneWheelScreenData(),
        ScreenType.DailyQuestScreen => new DailyQuestScreenData(),
        ScreenType.SpecialOfferScreen => new SpecialOfferScreenData(null, SpecialOfferType.Currency),
        ScreenType.CardsCollectionSubMenu => new CardCollectionSubMenuData(),
        ScreenType.CardCollectionCardView => new CardCollectionCardViewData(null, 0),
        ScreenType.CardCollectionCardPopup => new CardCollectionCardPopupData(null, 0),
        ScreenType.NameAndAvatarSelectionScreen => new NameAndAvatarSelectionScreenData("", 3, 20, []),
        ScreenType.DevDBScreen => new DevDBScreenData(),
        ScreenType.FBShareDialog when GameUIManager.instance is { } display =>
            new FBShareDialogData(null, display.fbSharePopupManager, display.screenShotManager),
        _ => throw new ArgumentOutOfRangeException(nameof(screen), screen, "No payload is known for this screen"),
    };

    /// <summary>
    /// The argument is looked up as the definition's id. The mark at the end only quiets the
    /// compiler, so an id without a definition would pass null on to the screen.
    /// </summary>
    private static MilestoneDef Milestone(int exp) => DatabaseManager.instance.GetMileStoneDefById(exp)!;
}
