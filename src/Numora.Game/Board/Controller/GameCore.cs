namespace Numora.Game.Board;

/// <summary>
/// The board of the game scene. This file holds its life cycle; the others each hold one concern, and leave the rules
/// themselves to <see cref="ChainRule"/>, <see cref="ValueWindow"/> and <see cref="MoveRule"/>.
/// </summary>
public sealed partial class GameCore : Node
{
    public const float frameTime = 0.016667f;

    /// <summary>The pause between a board's appearing and its first cycle end, which opens it for play.</summary>
    private const float OpeningDelay = 0.2f;

    private readonly ComplexityManager _complexity = new();
    private DateTime lastTime = Clock.UtcNow;

    public GameCore()
    {
        _cycle = new MergeCycle(this, onMergeCycleCompletion);
        _mergeSteps = new KeptSteps(MergeStep);

        // Made here, and over at once, for each merge to begin again.
        _merge = this.StartRoutine([]);
        Singletons.Set(this);
        Size = Screen.Size;
        _blockPool = new Pool<Block>(blocksContainerRect, () => new Block(this));
        gameBoardRect.AddRange(boardBorderRect, _lines, blocksContainerRect, _bursts);
        AddRange(background, gameBoardRect, newBlockPreview, inputBlockingPanel, _complexity, new StartupMergesTracker(this));
    }

    public static GameCore? Instance => Singletons.Find<GameCore>();

    public IBoardDisplay? Display { get; set; }

    public IBoardTutorial? tutorialManager { get; set; }

    /// <summary>Seconds played in this game.</summary>
    public double time { get; private set; }

    public bool gameOver { get; private set; }

    public bool isGamePaused { get; private set; }

    /// <summary>A board is in place and may be saved.</summary>
    public bool isBoardInit { get; private set; }

    private bool IsInTutorial => tutorialManager?.CurrentState < TutorialState.Phase1Finished;

    protected override void OnCreated()
    {
        if (tutorialManager is not null && PreferenceStore.HasKey(PrefKeys.DemoShown))
        {
            tutorialManager.CurrentState = TutorialState.Finished;
        }
    }

    protected override void OnEnabled() => EventBusManager.subscribe(EvtType.ThemeChange, ApplyTheme);

    protected override void OnDisabled() => EventBusManager.unSubscribe(EvtType.ThemeChange, ApplyTheme);

    protected override void OnStart()
    {
        (boardRows, boardCols, winSize) = (Globals.boardSize_Rows, Globals.boardSize_Cols, _complexity.getWinSize());
        AppManager.LoadBlockTotals();
        setupDevSettings();
        disableInputs();
        setupGame();
        if (IsInTutorial)
        {
            tutorialSetup();
            tutorialManager!.Setup();
            DailyQuestManager.instance.init(BlockValue.LowestExp);
            enableInputs();
        }
        else if (loadGame())
        {
            isBoardInit = true;
            DailyQuestManager.instance.init(maxBlockExp);
            Display?.onSavedGameLoaded();
            checkNUpdateExpWindow(maxBlockExp, showWinDialog: false);
            RenderPreviewsAhead(winMin);
            _cycle.EndAfter(OpeningDelay);
        }
        else
        {
            startNewGame();
            DailyQuestManager.instance.init(BlockValue.LowestExp);
        }

        this.StartRoutine(CountPlayTime());
    }

    protected override void OnApplicationPause(bool paused)
    {
        (isGamePaused, lastTime) = (paused, Clock.UtcNow);
        if (paused && gameOver && gameCanSave)
        {
            // A lost board is not saved, but its score must be: the profile is read back on the return.
            AppManager.instance.updateUserProfile(Globals.userProfile, false);
        }
        else if (paused)
        {
            DropChain();
            saveGame(saveOnServer: false);
        }
    }

    protected override void OnApplicationQuit()
    {
        if (gameOver)
        {
            AppManager.instance.deleteSavedGame();
        }
        else
        {
            saveGame(saveOnServer: true);
        }
    }

    private IEnumerable<Wait> CountPlayTime()
    {
        yield return Wait.Seconds(1);
        while (!gameOver)
        {
            DateTime now = Clock.UtcNow;
            time += isGamePaused ? 0 : Math.Max((now - lastTime).TotalSeconds, 0);
            lastTime = now;
            yield return Wait.Seconds(1);
        }
    }
}
