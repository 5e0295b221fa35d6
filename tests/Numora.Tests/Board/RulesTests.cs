/*
 * Pins the board's arithmetic without a running game: chains, merging, the window of new values,
 * weighted draws, the end of a game, block sizes and the saved text. Blocks are given as exponents
 * of two, so 3 means 8. The tests are independent and call the rule types directly.
 */
namespace Numora.Tests.BoardTests;

public class RulesTests
{
    /// <summary>
    /// With one block chosen only an equal one may follow. Later the next may repeat or be one
    /// exponent higher, but not lower (2 to 1) or two higher (2 to 4).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, true)]
    [InlineData(1, 1, 2, false)]
    [InlineData(2, 1, 2, true)]
    [InlineData(3, 2, 1, false)]
    [InlineData(3, 2, 4, false)]
    public void AChainOpensWithAPairThenRepeatsOrDoubles(int length, int last, int next, bool allowed) =>
        Assert.Equal(allowed, ChainRule.CanExtend(length, last, next));

    /// <summary>
    /// The exponents 2, 2, 3, 3 add up to 4+4+8+8 = 24, which rounds up to 32 (5) or down to 16
    /// (4). Results stop at 608, even for three blocks of 608.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, 2, 2)]
    [InlineData(new[] { 1, 1, 2 }, 3, 3)]
    [InlineData(new[] { 2, 2, 3, 3 }, 5, 4)]
    [InlineData(new[] { 300, 300, 300 }, 302, 301)]
    [InlineData(new[] { 607, 607 }, 608, 608)]
    [InlineData(new[] { 608, 608, 608 }, 608, 608)]
    public void AChainMergesIntoItsSum(int[] chain, int roundedUp, int roundedDown)
    {
        Assert.Equal(roundedUp, ChainRule.MergedExp(chain, roundUp: true));
        Assert.Equal(roundedDown, ChainRule.MergedExp(chain, roundUp: false));
    }

    /// <summary>
    /// From minimum 1, making 10 changes nothing, 11 moves the window one step and 20 moves it to
    /// 7. The width of seven values is kept.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 1)]
    [InlineData(1, 11, 2)]
    [InlineData(1, 14, 2)]
    [InlineData(2, 12, 2)]
    [InlineData(2, 14, 3)]
    [InlineData(3, 16, 3)]
    [InlineData(3, 17, 4)]
    [InlineData(1, 20, 7)]
    [InlineData(7, 17, 7)]
    public void TheWindowClimbsBehindTheHighestBlock(int min, int made, int newMin) =>
        Assert.Equal(new ValueWindow(newMin, newMin + 6), new ValueWindow(min, min + 6).After(made, size: 7, distance: 7));

    [Fact]
    public void OnlyTheValueDrawnLastIsLessLikely()
    {
        var draw = new WeightedDraw([100, 94, 88, 82, 76, 70, 64]);
        // Tuple items are evaluated left to right, so the total is read before and after the draw.
        // Value 0 covers 0 to 99; once drawn its weight halves, and 574 becomes 524.
        Assert.Equal((574, 0, 524), (draw.TotalWeight, draw.Pick(99), draw.TotalWeight));
        // Value 0 now covers only 0 to 49, so 50 falls to value 1. That draw gives value 0 its
        // full weight back.
        Assert.Equal(1, draw.Pick(50));
        Assert.Equal((6, 542), (draw.Pick(draw.TotalWeight - 1), draw.TotalWeight));
    }

    [Fact]
    public void AGameIsOverOnAFullBoardWithoutAPair()
    {
        Assert.False(MoveRule.IsAnyMovePossible(new[,] { { 1, 2, 1 }, { 3, 4, 3 }, { 1, 2, 1 } }));
        // The 4 in the corner meets the 4 in the centre diagonally, which counts as a move. An
        // empty cell, as in the next case, also keeps the game going.
        Assert.True(MoveRule.IsAnyMovePossible(new[,] { { 1, 2, 1 }, { 3, 4, 3 }, { 1, 2, 4 } }));
        Assert.True(MoveRule.IsAnyMovePossible(new[,] { { 1, 2, 1 }, { 3, MoveRule.Empty, 3 }, { 1, 2, 1 } }));
    }

    [Fact]
    public void BlocksShrinkUntilTheGridFits()
    {
        // The sizes agree with 1.2 block sizes per row or column, rounded down: 8 × 1.2 × 145 =
        // 1392 fits into 1400, while 146 would need 1401.6.
        Assert.Equal(145, BoardGeometry.Fit(8, 5, new Vector2(1400, 1400)).BlockSize);
        Assert.Equal(114, BoardGeometry.Fit(10, 7, new Vector2(960, 1400)).BlockSize);
        Assert.Equal(new Vector2(1364, 2156), new BoardGeometry(8, 5, 220).BorderSize);
    }

    [Fact]
    public void TheSavedFormIsStable()
    {
        // Names, order and number format must survive reading and writing, since games already
        // saved depend on them.
        const string json = """{"blocksList":[3,1,2,4,2,1],"winMin":1,"winMax":7,"maxBlockExp":4,"time":95.2}""";
        Assert.Equal(json, Json.Write(Json.Read<SavedGame>(json)));
    }
}
