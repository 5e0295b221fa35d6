namespace Numora.Game.Screens;

/// <summary>Teaches the game on three fixed boards. Any merge ends a step, and a new game follows the last.</summary>
public sealed partial class TutorialManager : Node, IBoardTutorial
{
    private const float StepPause = 1;
    private const float NewGameDelay = 1.8f;
    private const float HolePadding = 10;

    private readonly GameCore _board;
    private readonly List<Block> usedBlocks = [];
    private TutorialState m_currentState = TutorialState.None;
    private DelayedCall? _nextStep;

    public TutorialManager(GameCore board)
    {
        (_board, Size, Active) = (board, Screen.Size, false);
        Build();
    }

    /// <summary>Every change is stored at once.</summary>
    public TutorialState CurrentState
    {
        get => m_currentState < TutorialState.Step0 ? m_currentState = loadStateFromPrefs() : m_currentState;
        set
        {
            m_currentState = value;
            PreferenceStore.SetInt(PrefKeys.tutorialStateKey, (int)value);
        }
    }

    /// <summary>Builds the current step, or ends the tutorial after the last.</summary>
    public void Setup()
    {
        Active = true;
        clearBoard();
        if (TutorialStep.Of(CurrentState, _board) is { } step)
        {
            Show(step);
        }
        else if (CurrentState == TutorialState.Phase1Finished)
        {
            Finish();
        }
    }

    public void onMerge()
    {
        stopHandAnimation();
        CurrentState = CurrentState switch
        {
            TutorialState.Step0 => TutorialState.Step1,
            TutorialState.Step1 => TutorialState.Step2,
            TutorialState.Step2 or TutorialState.Step3 => TutorialState.Phase1Finished,
            _ => CurrentState,
        };
        tutorialMask.HideCutout();
        FadeTextsOut();
        _nextStep = this.Delay(StepPause, Setup);
    }

    /// <summary>An interrupted tutorial starts again from its first step.</summary>
    private static TutorialState loadStateFromPrefs()
    {
        if (!PreferenceStore.HasKey(PrefKeys.tutorialStateKey))
        {
            PlatformServices.Analytics.LogEvent(AnalyticsEvents.TutorialBegin);
        }

        var stored = (TutorialState)PreferenceStore.GetInt(PrefKeys.tutorialStateKey);
        return stored < TutorialState.Phase1Finished ? TutorialState.Step0 : stored;
    }

    private void Show(TutorialStep step)
    {
        foreach ((Cell cell, int exp, Vector2 position) in step.Blocks)
        {
            usedBlocks.Add(_board.tut_generateBlockAt(cell.Row, cell.Col, exp, position));
        }

        // The steps do not keep to the board's frame.
        _board.boardBorderRect.Active = false;
        tutorialMask.Set(step.HoleCentre, step.HoleSize + new Vector2(HolePadding), isCircular: false);
        StartHandDemo(step.HandPath, step.LegSeconds);
        float holeTop = tutorialMask.getTextYPos();
        setTexts(StepTexts[(int)CurrentState], holeTop + step.TextRise.Head, holeTop + step.TextRise.Sub);
    }

    private void Finish()
    {
        tutorialMask.Hide();
        ShowFarewell();
        this.Delay(NewGameDelay, () =>
        {
            _board.boardBorderRect.Active = true;
            _board.startNewGame();
        });
        PlatformServices.Analytics.LogEvent(AnalyticsEvents.TutorialComplete);
        PlatformServices.Attribution.SendEvent("af_tutorial_completion", new Dictionary<string, string>());
    }

    private void onBtnSkipClick()
    {
        CurrentState = TutorialState.Phase1Finished;
        stopHandAnimation();
        tutorialMask.Hide();
        Active = false;
        GameUIManager.instance?.onTutorialFinished();
        AppManager.instance.logAnalyticsEvents("Tutorial_Skip", true);

        // A step that is already on its way finds the tutorial over and starts a new game. Otherwise play goes on here.
        if (_nextStep is not { IsRunning: true })
        {
            _board.FillTutorialBoard();
        }
    }

    private void clearBoard()
    {
        // The blocks that the merge took are back in the pool already.
        foreach (Block block in usedBlocks.Where(static block => block.row >= 0))
        {
            _board[block.Cell] = null;
            _board.returnBlockToPool(block);
        }

        usedBlocks.Clear();
    }
}
