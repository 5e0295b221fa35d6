/*
 * Checks how block values and scores are shortened for display, events and shared texts. The
 * result depends on static switches and the current culture, which the tests change as they go.
 * Dispose therefore puts the culture back and resets the singletons, so that no setting reaches
 * the next test.
 */
using System.Globalization;

namespace Numora.Tests.CoreTests;

public sealed partial class AbbreviationTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        Singletons.Reset();
    }

    /// <summary>
    /// Digits are cut, not rounded: 2^29 is 536,870,912 and shows 536. With the correction on, the
    /// number drops to the nearest power of two below, 512.
    /// </summary>
    [Theory]
    [InlineData(13, "8192", "8192", "8192")]
    [InlineData(16, "65|K", "64|K", "65|K")]
    [InlineData(29, "536|M", "512|M", "536|M")]
    [InlineData(40, "1|a", "1|a", "1|T")]
    [InlineData(100, "1|g", "1|g", "1|N")]
    [InlineData(150, "1|L", "1|L", "1|L")]
    [InlineData(300, "2|aa", "2|aa", "2|aa")]
    [InlineData(607, "531|be", "512|be", "531|be")]
    public void BlockFacesFollowTheSwitches(int exp, string plain, string snapped, string oldList)
    {
        Assert.Equal(plain, Face());
        Globals.blockNumberCorrection = true;
        Assert.Equal(snapped, Face());
        (Globals.blockNumberCorrection, Globals.isNewBlockTextAbbreviation) = (false, false);
        Assert.Equal(oldList, Face());

        // The bar keeps the expected texts short by standing for the label's spacing tag.
        string Face() => AbbreviationUtility.AbbreviateNumber(Math.Pow(2, exp)).Replace("<space=.07em>", "|");
    }

    [Fact]
    public void TextsOutsideLabelsCarryNoTagAndSharesAreNeverSnapped()
    {
        Globals.blockNumberCorrection = true;

        Assert.Equal("64K", AbbreviationUtility.AbbreviateNumberForEvents(65_536));
        Assert.Equal("64K", AbbreviationUtility.AbbreviateNumberInSideText(65_536));
        Assert.Equal("65K", AbbreviationUtility.AbbreviateNumberForShareText(65_536));
    }

    /// <summary>
    /// At most six digits are shown: 1,234,567,890 would still need seven in thousands, so it moves
    /// on to 1,234 M.
    /// </summary>
    [Theory]
    [InlineData(999_999, "999,999")]
    [InlineData(1_000_000, "1,000<space=.07em>K")]
    [InlineData(1_234_567_890, "1,234<space=.07em>M")]
    public void StoredScoresKeepSixDigits(long score, string expected)
    {
        // The thousands separators follow the culture, so a fixed one is needed for the commas.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        string stored = AbbreviationUtility.ScoreBigIntToString(score);

        Assert.Equal(128, stored.Length);
        Assert.Equal(expected, AbbreviationUtility.AbbreviateScore(stored, 6));
    }
}
