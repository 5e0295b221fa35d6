/*
 * Checks, as tables of input and expected text, three rules the leaderboards use: blocks estimated
 * from scores, names made fit for a row, and block counts gathered into bands.
 */
namespace Numora.Tests.OnlineTests;

public sealed class LeaderboardRulesTests
{
    /// <summary>
    /// The second argument is the index of the player's own row, which gets the known exponent:
    /// index 3 gives 10 in the first case. A 0 there becomes 1, and -1 means no own row.
    /// </summary>
    [Theory]
    [InlineData("30000 10001 10000 10000 12000 500 3", 3, 10, "15 11 14 10 9 8 3")]
    [InlineData("9 0 0", 1, 0, "3 1 3")]
    [InlineData("9 5", 1, 607, "608 607")]
    [InlineData("5 0", 0, 400, "400 199")]
    [InlineData("5000 rubbish -7", -1, 10, "12 1 1")]
    public void BlocksAreEstimatedFromScores(string scores, int own, int maxExp, string exponents) => Assert.Equal(
        exponents, string.Join(' ', BlockEstimate.calculateRankExp([.. scores.Split(' ').Select(ScoreText.Parse)], own, maxExp)));

    /// <summary>
    /// Fifteen characters fit, sixteen are cut to thirteen and three dots. The emoji case stops at
    /// twelve, as the thirteenth would split a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("Guest 1234567890", true, "Guest... 7890")]
    [InlineData("Guest 123456789", false, "Guest 123456789")]
    [InlineData("abcdefghijklmnop", true, "abcdefghijklm...")]
    [InlineData("abcdefghijkl😀😀", true, "abcdefghijkl...")]
    [InlineData("two\nlines", true, "two lines")]
    [InlineData(null, true, "")]
    public void NamesAreMaskedAndShortened(string? name, bool masksGuests, string shown) =>
        Assert.Equal(shown, PlayerNames.ForBoard(name, masksGuests));

    /// <summary>
    /// Blocks 10 and 19 share band 0, giving 3 + 2 = 5, and 25 falls in band 1; 9 is too low to
    /// count. Block 607 is still in band 59, but 608 has band 60 to itself.
    /// </summary>
    [Theory]
    [InlineData("""[{"block":9,"count":7},{"block":10,"count":3},{"block":19,"count":2},{"block":25,"count":1}]""", "0:5 1:1")]
    [InlineData("""[{"block":600,"count":2},null,{"block":607,"count":2},{"block":608,"count":1}]""", "59:4 60:1")]
    [InlineData("""{"block":""", "")]
    [InlineData(null, "")]
    public void BlocksAreCountedByBand(string? blocks, string bands) => Assert.Equal(
        bands,
        string.Join(' ', BlockBands.Tally(blocks).Index().Where(band => band.Item > 0).Select(band => $"{band.Index}:{band.Item}")));
}
