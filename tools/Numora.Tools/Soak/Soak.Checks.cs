using System.Globalization;

namespace Numora.Tools;

// What has to hold whatever the player does.
internal sealed partial class Soak
{
    /// <summary>Drawing costs more than all else, so only one step in so many is drawn.</summary>
    private const int StepsPerPicture = 40;

    private (string? UserId, BigInteger Score) _best;

    private static void Require(bool promise, string failure)
    {
        if (!promise)
        {
            throw new SoakFailure(failure);
        }
    }

    private static BigInteger Parse(string score) => BigInteger.Parse(score, CultureInfo.InvariantCulture);

    private static List<int> ExponentsIn(string savedGame) =>
        savedGame.Length == 0 ? [] : Json.Read<SavedGame>(savedGame)!.blocksList;

    private void Check()
    {
        bool isNewScreen = Singletons.Find<ScreensManager>()?.Top is { } top && ScreensSeen.Add(top.Type);
        if (isNewScreen || Steps % StepsPerPicture == 0)
        {
            Capture.OfScreen().Dispose();
        }

        if (_errorsAtCut is { } lastBeforeDeath)
        {
            _game.Errors.RemoveRange(lastBeforeDeath, _game.Errors.Count - lastBeforeDeath);
        }

        Require(_game.Errors.Count == 0, "An error was logged: " + _game.Errors.FirstOrDefault());
        if (!Globals.HasProfile)
        {
            return;
        }

        UserProfile profile = _game.Profile;
        BigInteger best = Parse(profile.maxScore);
        Require(profile.stars >= 0, $"The player has {profile.stars} diamonds");
        Require(profile.userId != _best.UserId || best >= _best.Score, $"The best score fell from {_best.Score} to {best}");
        _best = (profile.userId, best);
        HighestExp = Math.Max(HighestExp, GameCore.Instance?.maxBlockExp ?? 0);
    }

    /// <summary>Waits for the last blocks to land. False if something came between; a board that stays wrong is a failure.</summary>
    private bool IsSettled()
    {
        Require(_game.RunUntil(() => !IsOpenForMove || FindFlaw() is null, LongestRest), "The board is wrong: " + FindFlaw());
        return IsOpenForMove;
    }

    /// <summary>How what is drawn differs from the board, if it does.</summary>
    private string? FindFlaw()
    {
        GameCore? board = GameCore.Instance;
        return board?.Cells.Select(FlawAt).FirstOrDefault(flaw => flaw is not null)
            ?? (board?.blocksContainerRect.OfType<Block>().Count(block => block.Active) == board?.blockMatrix.Length
                ? null
                : "a block that belongs to no cell is shown");

        string? FlawAt(Cell cell) => board[cell] switch
        {
            null => $"{cell} is empty",
            { Active: false } or { Alpha: < 1 } or { Glyph.Color.Alpha: 0 } => $"{cell} is hidden",
            { Scale: < 0.99f or > 1.01f } block => $"{cell} has the scale {block.Scale}",
            var block when block.Cell != cell => $"{cell} holds the block of {block.Cell}",
            var block when Vector2.Distance(block.Position, board.PositionOf(cell)) > 1 => $"{cell} is drawn at {block.Position}",
            var block when block.valueText.Text != block.getValueString() => $"{cell} reads {block.valueText.Text}",
            _ => null,
        };
    }

    /// <summary>The board that has just been loaded is the saved one. Blocks below the value window are on their way out.</summary>
    private void CheckBoardIs(string savedGame) => Require(
        _game.Board.Cells.Zip(ExponentsIn(savedGame))
            .All(saved => saved.Second < _game.Board.winMin || _game.Board[saved.First]?.ValueExp == saved.Second),
        "The board is not the saved one: " + savedGame);

    private Belongings TakeStock()
    {
        UserProfile profile = _game.Profile;
        List<int>? board = Scenes.ActiveName != GameScenes.Game ? ExponentsIn(profile.savedGame)
            : _game.Board is { isBoardInit: true, IsAtRest: true, gameOver: false, gameCanSave: true }
                ? [.. _game.Board.Blocks.Select(block => block.ValueExp)]
                : null;
        return new Belongings(profile.userId, profile.stars, Parse(profile.score), board);
    }

    private void CheckRestored(Belongings before)
    {
        Belongings after = TakeStock();
        Require(after.UserId == before.UserId, $"Player {before.UserId} came back as {after.UserId}");

        // The store may deliver a purchase at the start.
        Require(after.Diamonds >= before.Diamonds, $"{before.Diamonds} diamonds came back as {after.Diamonds}");
        if (before.Board is not null)
        {
            Require(before.Board.SequenceEqual(after.Board!), "The board came back changed");
            Require(after.Score == before.Score, $"A score of {before.Score} came back as {after.Score}");
        }
    }

    /// <summary>What a player would miss after a restart. There is no board while it is lost or in motion.</summary>
    private sealed record Belongings(string UserId, int Diamonds, BigInteger Score, List<int>? Board);
}
