/*
 * Plays the game from the splash screen to the start of a second game by taps and drags, checking
 * score, diamonds and board on the way. The one test calls its stages in order, and each needs the
 * board and profile that the stage before it left. PlayUntil repeats moves from a given chooser of
 * chains and notes what they earned; after each move Dismiss taps away prompts and records the
 * screens it met, which the climb later checks.
 */
namespace Numora.Tests;

/// <summary>
/// A new player's first sitting, through the pointer alone: no board is staged and no screen is opened for them.
/// </summary>
public sealed class JourneyTests : IDisposable
{
    /// <summary>
    /// Turns a goal that is never reached into a failure instead of an endless loop.
    /// </summary>
    private const int MostMoves = 600;
    /// <summary>
    /// Bounds the recursion in Longest, whose number of paths grows steeply with the length of the
    /// chain.
    /// </summary>
    private const int LongEnough = 10;

    /// <summary>
    /// A label must equal one of these exactly. Their order here is no priority, since WayOn goes
    /// by the order in which the labels are found.
    /// </summary>
    private static readonly string[] WaysOn = ["No thanks", "Not now", "Claim", "Collect", "OK"];

    private readonly TestGame _game = new();
    private readonly HashSet<ScreenType> _screensSeen = [];
    private bool _wasPraised;
    private bool _earnedDiamonds;

    private GameCore Board => _game.Board;

    private int Diamonds => _game.Profile.stars;

    private bool IsOutOfMoves => _game.TopScreen == ScreenType.PowerUpDestroyDialog;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FromTheSplashToTheStartOfASecondGame()
    {
        LearnTheGame();
        ClimbUntilTheWindowMoves();
        WatchAVideoAndBuyDiamonds();
        SmashABlock(_game.Find<PowerUpButton>(button => button.Code == PowerUpTypes.HAMMER));
        TakeABreak();

        PlayUntil(() => IsOutOfMoves, HighestPair);
        SmashABlock(_game.Find<RescueOffer>(offer => offer.Look == PowerUpLook.Hammer));
        Assert.Equal(2, _game.Profile.hammer);

        PlayUntil(() => IsOutOfMoves, HighestPair);
        GiveUpAndStartFromABoughtBlock();
    }

    private void LearnTheGame()
    {
        _game.Step();
        Assert.Equal(GameScenes.Splash, Scenes.ActiveName);

        _game.ReachHome().Tap("PLAY").PlayTutorial();
        // The tutorial must leave a full board, with one block for each cell.
        Assert.Equal(Board.Cells.Count(), Board.Blocks.Count());
    }

    private void ClimbUntilTheWindowMoves()
    {
        // The two flags are set inside PlayUntil, so climbing goes on until some move has brought
        // praise and some move diamonds, even if the window has moved already.
        PlayUntil(() => Board.winMin > BlockValue.LowestExp && _wasPraised && _earnedDiamonds, LongestChain);

        Assert.Contains(ScreenType.NewMileStoneAchievedScreen, _screensSeen);
        Assert.Contains(ScreenType.NewBlockUnlockScreen, _screensSeen);
        Assert.All(Board.Blocks, block => Assert.True(block.ValueExp >= Board.winMin));
    }

    private void WatchAVideoAndBuyDiamonds()
    {
        // The reward also gives the text of the button to look for, so the test follows the
        // configured amount.
        int reward = AppManager.instance.getReward(RewardTypes.VIDEOAD)!.hints;
        int before = Diamonds;

        _game.Until(() => _game.Shows($"+{reward}"), seconds: 120).Settle(1).Tap($"+{reward}");
        _game.Until(() => _game.Shows("REWARD"), seconds: 20).Settle(1).Tap("Collect");
        Assert.Equal(before + reward, Diamonds);

        _game.Tap(Icons.Shop).Tap("$0.99").Tap("Confirm");
        GetBackToTheBoard();
        Assert.Equal(before + reward + 500, Diamonds);
        Assert.Equal(Wallet.Format(Diamonds), GameUIManager.instance!.coinText.Text);
    }

    private void SmashABlock(Node hammerButton)
    {
        // Worked out before the smash, because the price depends on the highest block on the
        // board, which the smash may change.
        int left = Diamonds - AppManager.instance.getPowerUpCost(Board.maxBlockExp, PowerUpTypes.HAMMER);

        _game.Tap(hammerButton).Tap(Board[(0, 0)]!).Until(() => !Board.isPowerUpActive);

        Assert.Equal(left, Diamonds);
        GetBackToTheBoard();
    }

    private void TakeABreak()
    {
        string[] rows = _game.BoardRows;
        Assert.True(_game.Tap(Icons.Pause).Shows("PAUSED"));

        _game.Tap("Resume");
        GetBackToTheBoard();
        Assert.Equal(rows, _game.BoardRows);
    }

    private void GiveUpAndStartFromABoughtBlock()
    {
        // Read before giving up, to show at the end that a new game resets the score but not the
        // best.
        string best = _game.Profile.maxScore;
        Assert.True(_game.Tap(Icons.Close).Tap("YES", wait: 2).Shows("GAME OVER"));
        Dismiss(until: () => _game.TopScreen == ScreenType.GameOverScreen);
        _game.Tap("Play again");
        Dismiss(until: () => _game.TopScreen == ScreenType.BlockSelectionScreen);
        // Read only now, because the prompts tapped away above may have paid out diamonds.
        int before = Diamonds;

        _game.Tap(_game.Find<BlockDummy>(block => block.ValueExp == 10)).Tap("PLAY", wait: 2);

        Assert.Equal((10, before - 100), (Board[(3, 2)]!.ValueExp, Diamonds));
        Assert.Equal((0, best), (_game.Score, _game.Profile.maxScore));
        Assert.True(Board.IsAtRest);
    }

    private void PlayUntil(Func<bool> isDone, Func<IEnumerable<Block>> chooseChain)
    {
        for (int move = 0; !isDone(); move++)
        {
            // A goal other than running out of moves fails here as soon as the board is stuck,
            // before a chooser is asked for a chain that does not exist.
            Assert.True(move < MostMoves && !IsOutOfMoves, $"The goal was not reached in {move} moves");
            (BigInteger score, int diamonds) = (_game.Score, Diamonds);

            // A screen may open before the board comes to rest, so either one ends the wait.
            _game.Drag([.. chooseChain().Select(block => block.Cell)]).Until(() => Board.IsAtRest || _game.TopScreen is not null);

            Assert.True(_game.Score > score);
            // Compared before the prompts are tapped away, so that diamonds claimed from them do
            // not count as earned by the move.
            _earnedDiamonds |= Diamonds > diamonds;
            _wasPraised |= _game.Settle(0.2f).Shows("Combo x");
            GetBackToTheBoard();
        }
    }

    private void GetBackToTheBoard() => Dismiss(until: () => IsOutOfMoves || (_game.TopScreen is null && Board.IsAtRest));

    /// <summary>
    /// Taps through whatever opens by itself, until the condition has held for as long as a prompt may be delayed.
    /// </summary>
    private void Dismiss(Func<bool> until)
    {
        // A system overlay counts as an interruption even when the condition holds.
        bool IsInterrupted() => !until() || HeadlessHost.Shown<SystemOverlay>().Any();

        // The loop ends when 2.2 seconds pass without an interruption; each round otherwise deals
        // with one.
        for (int tries = 0; _game.RunUntil(IsInterrupted, seconds: 2.2f); tries++)
        {
            Assert.True(tries < 40, $"No way on from: {string.Join(" | ", _game.ShownTexts.TakeLast(20))}");
            _game.Settle(1.1f);
            if (_game.TopScreen is { } screen)
            {
                _screensSeen.Add(screen);
            }

            // Asked again because the interruption may have passed while settling. A tap on a
            // close icon after that could begin giving up the game, as
            // GiveUpAndStartFromABoughtBlock does on purpose.
            if (IsInterrupted() && WayOn() is { } control)
            {
                _game.Tap(control, wait: 0.1f);
            }
        }
    }

    /// <summary>
    /// Labels come before icons, so a named button wins over closing or going back. Null means that
    /// nothing is within reach yet, and Dismiss tries again in its next round.
    /// </summary>
    private static Node? WayOn() =>
        HeadlessHost.Shown<Label>().Where(label => WaysOn.Contains(label.Text))
            .Concat<Node>(HeadlessHost.Shown<Picture>().Where(icon => icon.Sprite == Icons.Close || icon.Sprite == Icons.Back))
            .FirstOrDefault(HeadlessGame.CanReach);

    private IEnumerable<Block> LongestChain() => Board.Blocks.Select(block => Longest([block])).MaxBy(chain => chain.Length)!;

    /// <summary>Leaves the small blocks lying, which soon chokes the board.</summary>
    private IEnumerable<Block> HighestPair() =>
        Board.Blocks.SelectMany(block => Extensions([block])).MaxBy(pair => pair[0].ValueExp)!;

    /// <summary>
    /// Searches depth first and returns the first longest chain it finds. MaxBy gives null when
    /// nothing extends the chain, which is then itself the longest.
    /// </summary>
    private Block[] Longest(Block[] chain) =>
        chain.Length == LongEnough ? chain : Extensions(chain).Select(Longest).MaxBy(longer => longer.Length) ?? chain;

    /// <summary>
    /// Gives one new chain for each block that touches the last one, fits the rule and is not in
    /// the chain yet. The rule gets the length as well as both values, so it can judge the first
    /// link differently.
    /// </summary>
    private IEnumerable<Block[]> Extensions(Block[] chain) => Board.Blocks
        .Where(next => next.Cell.Touches(chain[^1].Cell) && ChainRule.CanExtend(chain.Length, chain[^1].ValueExp, next.ValueExp))
        .Except(chain).Select(Block[] (next) => [.. chain, next]);
}
