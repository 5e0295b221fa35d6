/*
 * Checks what a saved game holds and how a board is rebuilt from it. Tests either play and then
 * pause or restart, or plant a saved text in the profile before the display hosts the board.
 * Hosting is the step that reads the save, so the profile and board size must be set before it.
 */
namespace Numora.Tests.BoardTests;

public class SavingTests : BoardTest
{
    /// <summary>
    /// The lower line is row 0, so dragging along row 0 joins 2, 2 and 4 into an 8.
    /// </summary>
    private const string Small = """
        64 64 512
        2  2  4
        """;

    private static IReadOnlyList<string> Events => LocalServices.Attribution.Journal.Names;

    [Fact]
    public void QuittingInTheMiddleOfAMergeKeepsItsResult()
    {
        // Stopping after 0.2 seconds catches the merge before it has settled; the rows read here
        // must come back after the restart.
        Play(Small).Drag((0, 0), (0, 1), (0, 2)).Run(0.2f);
        string[] rows = Game.BoardRows;

        Game.Restart();
        (Globals.boardSize_Rows, Globals.boardSize_Cols) = (2, 3);
        Display.Host(Game);

        Assert.Equal("64 64 8", rows[0]);
        Assert.Equal(rows, Game.BoardRows);
        // The 512 in the upper row is the highest block and has to wear the crown again.
        Assert.True(Board[(1, 2)]!.crownImg.Active);
    }

    [Fact]
    public void TheBackgroundSavesTheBoardAndIsNotPlayTime()
    {
        Play(Small).Run(5);

        Game.SetPaused(true);
        Assert.InRange(Json.Read<SavedGame>(Globals.userProfile.savedGame)!.time, 5, 7);
        // If the minute in the background counted, the final time would exceed 60 instead of lying
        // between 6 and 9.
        Game.Time.Advance(TimeSpan.FromMinutes(1));
        Game.SetPaused(false);
        Game.Run(2);

        Assert.InRange(Board.time, 6, 9);
    }

    [Fact]
    public void AnotherPlayersProfileIsNotOverwritten()
    {
        Play(Small);
        (Board.gameCanSave, Globals.userProfile.savedGame) = (false, "");

        Board.saveGame(saveOnServer: false);

        Assert.Equal("", Globals.userProfile.savedGame);
    }

    [Fact]
    public void BlocksBelowTheWindowLeaveWithoutEndingTheGame()
    {
        // The 2 and 4 have exponents 1 and 2, below the minimum 3, so they are replaced.
        Game.WithSavedBoard("2 4\n1024 2048", winMin: 3);
        Display.Host(Game);

        Assert.Equal(4, Board.Blocks.Count(block => block.ValueExp >= 3));
        // The replacements are drawn, so the board may or may not be lost; a report is expected
        // only if it is.
        Assert.Equal(Board.gameOver ? ["game over"] : Array.Empty<string>(), Display.Reports);
    }

    [Fact]
    public void AShortListWithGapsIsFilledUp()
    {
        // The list fills the cells from the bottom row on, and 0 marks a gap. Two of the 40 cells
        // keep their values, leaving 38 to be drawn from the window.
        Globals.userProfile.savedGame = """{"blocksList":[9,0,8],"winMin":1,"winMax":7,"maxBlockExp":9,"time":1}""";
        Display.Host(Game);

        Assert.Equal((9, 8), (Board[(0, 0)]!.ValueExp, Board[(0, 2)]!.ValueExp));
        Assert.Equal(38, Board.Blocks.Count(block => block.ValueExp is >= 1 and <= 7));
    }

    /// <summary>
    /// A usable maxBlockExp, such as 12 beside the invalid block 609, still supplies the start
    /// block; 9999 is out of range, so the profile's exp 5 is used. For a saved null the best game
    /// falls back to maxExp, with 1 as the least.
    /// </summary>
    [Theory]
    [InlineData("{ broken", 5, 9, true, "Exp_LM1", 5)]
    [InlineData("""{"blocksList":[609],"winMin":2,"winMax":8,"maxBlockExp":12}""", 5, 9, true, "Exp_LM1", 12)]
    [InlineData("""{"blocksList":[-1],"winMin":1,"winMax":7,"maxBlockExp":9999}""", 5, 9, true, "Exp_LM1", 5)]
    [InlineData("""{"blocksList":[1],"winMin":0,"winMax":6,"maxBlockExp":4}""", 1, 9, true, "Exp_LM1", 4)]
    [InlineData("null", 1, 9, true, "Exp_LM3", 9)]
    [InlineData("null", 1, 0, true, "Exp_LM3", 1)]
    [InlineData("null", 1, 9, false, "Exp_LM4", 1)]
    public void AnUnreadableSaveGivesABoardAroundTheBestKnownBlock(
        string saved, int exp, int maxExp, bool isBestGame, string reported, int startExp)
    {
        UserProfile profile = Globals.userProfile;
        (profile.savedGame, profile.exp, profile.maxExp) = (saved, exp, maxExp);
        // Equal score and maxScore mark the current game as the best one, which separates Exp_LM3
        // from Exp_LM4.
        profile.maxScore = isBestGame ? profile.score : AbbreviationUtility.ScoreBigIntToString(100);

        Display.Host(Game);

        Assert.Equal((40, startExp), (Board.Blocks.Count(), Board[(3, 2)]!.ValueExp));
        Assert.Equal(Board.winSize - 1, Board.winMax - Board.winMin);
        Assert.Equal([reported], Events.Where(name => name.StartsWith("Exp_", StringComparison.Ordinal)));
    }
}
