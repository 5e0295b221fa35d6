/*
 * Checks the colour tables of the five themes and the fallback: where looks repeat, what the last
 * exponent, 608, looks like, and whether values near each other can be told apart.
 */
namespace Numora.Tests.MetaTests;

public class ThemeDefinitionTests
{
    public static TheoryData<int> Positions => [0, 1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(Positions))]
    public void HighLooksRepeatAndInfinityHasItsOwn(int position)
    {
        Theme theme = ThemesStringDef.AllThemesDef.themes[position];

        Assert.Equal(608, theme.blockThemes.Count);
        Assert.Equal(42, theme.blockThemes.Take(42).Distinct().Count());
        // From 43 on, looks recur every 17 exponents. The range has 548 entries, 43 to 590, so the
        // furthest comparison is 590 with 607 and leaves out 608.
        Assert.All(Enumerable.Range(43, 607 - 42 - 17), exp => Assert.Equal(theme.LookOf(exp), theme.LookOf(exp + 17)));
        Assert.Equal((new SKColor(249, 69, 101), SKColors.White), (theme.LookOf(608).bgColor, theme.LookOf(608).textColor));
    }

    [Theory]
    [MemberData(nameof(Positions))]
    public void ValuesThatShareABoardDifferInColour(int position)
    {
        Theme theme = ThemesStringDef.AllThemesDef.themes[position];
        // Each exponent is compared with the 14 above it, fewer than the 17 after which looks
        // repeat by design.
        var alike =
            from exp in Enumerable.Range(1, 60)
            from other in Enumerable.Range(exp + 1, 14)
            where Vector3.Distance(Channels(theme.LookOf(exp).bgColor), Channels(theme.LookOf(other).bgColor)) < 26
            select (exp, other);

        Assert.Empty(alike);
    }

    [Fact]
    public void TheFallbackRepeatsItsLooksUpToInfinity()
    {
        Theme fallback = ThemesStringDef.Fallback;

        Assert.Equal(fallback.LookOf(44), fallback.LookOf(61));
        // Here 608 has no look of its own: 47 + 33 × 17 = 608.
        Assert.Equal(fallback.LookOf(47), fallback.LookOf(608));
        Assert.Throws<ArgumentOutOfRangeException>(() => fallback.LookOf(609));
    }

    private static Vector3 Channels(SKColor color) => new(color.Red, color.Green, color.Blue);
}
