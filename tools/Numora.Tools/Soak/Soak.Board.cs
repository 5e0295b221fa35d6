namespace Numora.Tools;

// Playing on the board, and finding the way back to it.
internal sealed partial class Soak
{
    private const int MostStepsBackToPlay = 300;
    private const int ChainsWeighed = 6;
    private const int MostCarelessMoves = 150;

    /// <summary>No merge, refill or doubling keeps the board from the player for longer.</summary>
    private const float LongestRest = 3;

    private static bool IsCovered => Screens.stackCount > 0 || Scenes.Persistent.OfType<SystemOverlay>().Any();

    private static bool IsInPlay => Scenes.ActiveName == GameScenes.Game && !IsCovered;

    /// <summary>
    /// A board that waits for a refill counts as not lost, also when nothing was taken from it; a move needs a pair.
    /// </summary>
    private bool IsOpenForMove => IsInPlay
        && _game.Board is { isBoardInit: true, IsAtRest: true, isPowerUpActive: false, gameOver: false } board
        && board.isAnyMovePossible()
        && HasPair(board)
        && HeadlessGame.CanReach(board[(0, 0)]!);

    private static bool HasPair(GameCore board) => board.Blocks.Any(block =>
        board.Blocks.Any(next => next != block && next.ValueExp == block.ValueExp && next.Cell.Touches(block.Cell)));

    private void MakeMove(Func<Cell[]> choose)
    {
        ReturnToPlay();
        Cell[] chain = choose();
        Do($"chain of {chain.Length}", () =>
        {
            // A pop-up that was due may open in the middle of the drag, and then no move is made.
            _game.Hold(chain);
            Require(!IsOpenForMove || _game.Board.selectedBlockList.Count > 0, "The board ignored a legal chain");
            Moves += GameCore.Instance?.selectedBlockList.Count >= ChainRule.ShortestChain ? 1 : 0;
            _game.Release();
            if (OneIn(10))
            {
                Hesitate();
            }
            else
            {
                _game.RunUntil(() => !IsInPlay || _game.Board.inputsEnabled, LongestRest);
            }
        });
    }

    /// <summary>The richest of a few random chains, which keeps a game going for a while but not for ever.</summary>
    private Cell[] ChooseChain()
    {
        GameCore board = _game.Board;
        Block[] blocks = [.. board.Blocks];
        Block[] starts = Array.FindAll(blocks, block => Links([block]).Length > 0);
        return Enumerable.Range(0, ChainsWeighed).Select(_ => Grow([Pick(starts)]))
            .MaxBy(chain => GameCore.getMergedBlockValueExponent([.. chain.Select(cell => board[cell]!)]))!;

        Cell[] Grow(List<Block> chain)
        {
            while (Links(chain) is { Length: > 0 } links)
            {
                chain.Add(Pick(links));
            }

            return [.. chain.Select(block => block.Cell)];
        }

        Block[] Links(List<Block> chain) => Array.FindAll(blocks, next => next.Cell.Touches(chain[^1].Cell)
            && ChainRule.CanExtend(chain.Count, chain[^1].ValueExp, next.ValueExp)
            && !chain.Contains(next));
    }

    /// <summary>Merges nothing but pairs, which soon runs the board out of moves.</summary>
    private void PlayCarelessly(int mostMoves)
    {
        for (int moves = 0; moves < mostMoves && GameCore.Instance is not { gameOver: true }; moves++)
        {
            MakeMove(() => ChooseChain()[..ChainRule.ShortestChain]);
        }
    }

    private void UsePowerUp()
    {
        ReturnToPlay();
        if (Reachable<PowerUpButton>() is { Length: > 0 } buttons)
        {
            Tap(Pick(buttons));
            for (int taps = _random.Next(4); taps > 0; taps--)
            {
                TapBlock();
            }
        }
    }

    private void TapBlock()
    {
        if (Reachable<Block>() is { Length: > 0 } blocks)
        {
            Tap(Pick(blocks));
        }
    }

    /// <summary>Gets from wherever the player is to a board that is open for a move, or fails.</summary>
    private void ReturnToPlay()
    {
        for (int steps = 0; !IsOpenForMove || !IsSettled(); steps++)
        {
            Require(steps < MostStepsBackToPlay, "There is no way back to play");
            StepTowardsPlay();
        }

        Check();
    }

    private void StepTowardsPlay()
    {
        if (Screens.IsBlocked)
        {
            Reinstall();
        }
        else if (IsCovered)
        {
            Pick<Action>([Escape, Escape, TapControl])();
        }
        else if (Scenes.ActiveName == GameScenes.Home)
        {
            PressPlay();
        }
        else if (Scenes.ActiveName == GameScenes.Splash)
        {
            Do("wait for the splash", () => Wait(1));
        }
        else if (_game.Board.isPowerUpActive)
        {
            Pick<Action>([TapBlock, TapBlock, TapControl, Escape])();
        }
        else if (_game.Board.tutorialManager is { CurrentState: < TutorialState.Phase1Finished } tutorial)
        {
            FollowTutorial(tutorial.CurrentState);
        }
        else if (GameUIManager.instance!.OfType<DropMenu>().Any(menu => menu.isMenuOpen))
        {
            TapAnywhere();
        }
        else
        {
            Do("wait for the board", () => Require(
                _game.RunUntil(() => !IsInPlay || IsOpenForMove, LongestRest), "The board takes no move, and nothing says why"));
        }
    }

    private void FollowTutorial(TutorialState state) => Do($"tutorial {state}", () =>
    {
        Cell[] chain = [.. TutorialStep.Of(state, _game.Board)?.Blocks.Select(piece => piece.Cell) ?? []];
        if (chain.Length > 0 && Array.TrueForAll(chain, cell => _game.Board[cell] is not null))
        {
            _game.Drag(chain);
        }

        Wait(2);
    });

    private void PressPlay() => Do("press PLAY", () =>
    {
        string saved = _game.Profile.savedGame;
        if (Reachable<KitButton>().FirstOrDefault(button => button.Text == "PLAY") is { } play)
        {
            _game.Click(play.WorldPosition);
        }

        if (_game.RunUntil(() => Scenes.ActiveName == GameScenes.Game, 1))
        {
            CheckBoardIs(saved);
        }
    });

    /// <summary>Takes the player to a game that would need days to reach: the only thing not done through input.</summary>
    private void StartFrom(int highestExp) => Do($"start from 2^{highestExp}", () =>
    {
        GameCore board = _game.Board;
        ValueWindow window = ValueWindow.Opening(board.winSize).After(highestExp, board.winSize, board.winUpdateLimit);
        List<int> exps = [highestExp, .. board.Cells.Skip(1).Select(_ => _random.Next(window.Min, window.Max + 1))];

        // A ladder that winds down to the highest block, as a good player would have left it.
        for (int rung = 1; highestExp - rung > window.Max; rung++)
        {
            (int row, int col) = Math.DivRem(rung, board.boardCols);
            exps[row * board.boardCols + (row % 2 == 0 ? col : board.boardCols - 1 - col)] = highestExp - rung;
        }

        var saved = new SavedGame { blocksList = exps, winMin = window.Min, winMax = window.Max, maxBlockExp = exps.Max() };
        (_game.Profile.savedGame, _game.Profile.exp, board.gameCanSave) = (Json.Write(saved), saved.maxBlockExp, false);
        AppManager.instance.updateUserProfile(_game.Profile, false);
        _game.EnterPlay();
    });
}
