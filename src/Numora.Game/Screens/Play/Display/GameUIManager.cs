namespace Numora.Game.Screens;

/// <summary>
/// The display around the board, and the hub of a game's flow. This file holds its life cycle; the others each hold one concern.
/// </summary>
public sealed partial class GameUIManager : Node, IBoardDisplay
{
    private const float CoverDelay = 0.2f;
    private const float CoverFadeTime = 0.75f;
    private const float DragThreshold = 30;

    private readonly GameCore _board;

    public GameUIManager(GameCore board)
    {
        _board = board;
        _countUpSteps = new KeptSteps(CountUpStep);

        // Made here, and over at once, for each count-up to begin again.
        _countUp = this.StartRoutine([]);
        fbSharePopupManager = new FBShareInGameManager(screenShotManager);
        Singletons.Set(this);
        Build();
        updatePowerUpCosts(BlockValue.LowestExp);
        this.Listen(EvtType.VideoAdLoaded, onVideoAdloaded);
        this.Listen(EvtType.VideoAdExpired, onVideoAdloaded);
        this.Listen(EvtType.ReturnFromBG, onReturnFromBG);
    }

    public static GameUIManager? instance => Singletons.Find<GameUIManager>();

    private static AppManager App => AppManager.instance;

    private bool IsPastTutorial => _board.tutorialManager is not { CurrentState: < TutorialState.Phase1Finished };

    public void onSavedGameLoaded() => initialization();

    public void onTutorialFinished()
    {
        StartupMergesTracker.instance?.disableBlockScreen();
        initialization();
        ShowControls(true);
    }

    /// <summary>Readies the display for a board that can be played.</summary>
    public void initialization()
    {
        _adBreakClock ??= this.StartRoutine(updateGamePlayTime());
        initUserProgress();
        initPowerUpButtons();
        hideBottomStripForTutorial();
        onVideoAdloaded();
    }

    public void savePlayerProgress(bool onServer) => _board.saveGame(onServer);

    protected override void OnStart()
    {
        SoundController.instance.playGameOpenSfx();
        Input.DragThreshold = DragThreshold;
        initUserProgress();
        updateVideoRewardText();
        if (IsPastTutorial)
        {
            checkAndShowPopUpsAndDR();
        }

        mergeTextAnimStatus = App.isFeatureAvailable(FeaturesTypes.MergeTextAnim);
        mergeDaiamondAnimStatus = App.isFeatureAvailable(FeaturesTypes.MergeDiamondAnim);
        hideBottomStripForTutorial();
        gameStartImage.FadeTo(0, CoverFadeTime).After(CoverDelay).Then(() => gameStartImage.Active = false);

        // The dialogs that a merge opens are made with the scene, rather than in the frame of play that opens them.
        ScreensManager.instance.Prepare(ScreenType.RateUsScreen);
        ScreensManager.instance.Prepare(ScreenType.NewMileStoneAchievedScreen);
    }

    private void hideBottomStripForTutorial() => ShowControls(IsPastTutorial);

    private static void Push(ScreenType screen, object data) => ScreensManager.instance.pushScreen(screen, data);

    private static void PlayClick() => SoundController.instance.playClickEffects();
}
