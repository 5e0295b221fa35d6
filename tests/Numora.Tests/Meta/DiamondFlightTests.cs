/*
 * Tests the two screens that fly diamonds to a counter, the wallet they feed and the curve type
 * EvenCurve. Flight builds the data either screen expects, so most cases run the same steps on
 * both. The flight only changes the counter's text; the balance is paid separately, and isPaid
 * tells the screen whether it already holds the added amount. When the screen closes, its callback
 * runs once and can write the final figure.
 */
namespace Numora.Tests.MetaTests;

public class DiamondFlightTests
{
    /// <summary>
    /// With 500 stars and 70 unpaid, the first landing shows 510 and the last 560, still under the
    /// final 570. If the 70 are already paid, the count starts from 500 - 70 = 430, so it shows 440
    /// first and 490 last. Five diamonds leave the text at 500.
    /// </summary>
    [Theory]
    [InlineData(ScreenType.DiamondsAnimScreen, 70, false, 510, 560)]
    [InlineData(ScreenType.DiamondsAnimScreen, 5, false, 500, 500)]
    [InlineData(ScreenType.DiamondsAnimScreen, 70, true, 440, 490)]
    [InlineData(ScreenType.DiamondsColletionScreen, 50, false, 507, 550)]
    [InlineData(ScreenType.DiamondsColletionScreen, 50, true, 457, 500)]
    public void CountsUpWithoutPassingWhatThePlayerWillHave(ScreenType screen, int added, bool isPaid, int first, int last)
    {
        using var game = TestGame.AtHome();
        game.Profile.stars = 500;

        // The second showing finds the screen as the first one left it.
        for (int showing = 0; showing < 2; showing++)
        {
            var counter = new Label("", 40);
            int pops = 0;
            // The label starts empty, so the first text that appears is the count's first figure.
            game.Open(screen, Flight(screen, counter, added, isPaid, () => pops++), wait: 0).Until(() => counter.Text != "");
            Assert.Equal(first.ToText(), counter.Text);
            game.Settle(1);
            Assert.Equal((last.ToText(), 1, 500), (counter.Text, pops, game.Profile.stars));
            Assert.False(ScreensManager.instance.IsOpen(screen));
        }
    }

    [Theory]
    [InlineData(ScreenType.DiamondsAnimScreen)]
    [InlineData(ScreenType.DiamondsColletionScreen)]
    public void BackEndsTheFlightAndTheCount(ScreenType screen)
    {
        using var game = TestGame.AtHome();
        var counter = new Label("", 40);
        int pops = 0;
        game.Open(screen, Flight(screen, counter, 70, isPaid: false, () =>
            (counter.Text, pops) = ("refreshed", pops + 1)), wait: 0.6f);
        // Back comes in mid-flight. The callback writes its own text, and a diamond that still
        // counted during the next two seconds would overwrite it.
        game.Back(wait: 2);
        Assert.Equal(("refreshed", 1), (counter.Text, pops));
    }

    [Fact]
    public void TheGlowLightensWhatLiesUnderIt()
    {
        using var game = TestGame.InPlay();
        using SKBitmap before = Shot(new Vector2(800));
        game.Open(ScreenType.DiamondsColletionScreen, Flight(
            ScreenType.DiamondsColletionScreen, new Label("", 40), 50, isPaid: false, () => { }), wait: 0.3f);
        using SKBitmap during = Shot(new Vector2(800));

        // The ring lies beyond the diamonds and the stars, where only the glow falls.
        for (int degrees = 0; degrees < 360; degrees += 15)
        {
            (float sin, float cos) = float.SinCos(degrees * MathF.PI / 180);
            (int x, int y) = ((int)(400 + 330 * cos), (int)(400 + 330 * sin));
            // The 24 sampled pixels lie on a circle of radius 330 around the centre of the 800 by
            // 800 shot. Equal brightness passes, since a pixel that is already white cannot get
            // lighter.
            Assert.True(Brightness(during.GetPixel(x, y)) >= Brightness(before.GetPixel(x, y)), $"darker at {degrees}°");
        }

        static SKBitmap Shot(Vector2 size) => SKBitmap.Decode(Capture.OfRegion(Vector2.Zero, size).ToPng());

        static int Brightness(SKColor color) => color.Red + color.Green + color.Blue;
    }

    [Fact]
    public void TheWalletCountsInItsOwnFormatAndOnlyWhatHasLanded()
    {
        using var game = TestGame.InPlay("2 2 2 2 64\n2 2 2 2 128");
        GameUIManager display = GameUIManager.instance!;
        game.Profile.stars = 997;
        display.updateUserCoins();

        // A chain of eight pays three diamonds at once, which fly up from the board after the praise.
        game.Drag((0, 0), (0, 1), (0, 2), (0, 3), (1, 3), (1, 2), (1, 1), (1, 0)).Until(() => game.Profile.stars == 1000);
        AppManager.instance.giveCurrency(500);
        game.Open(ScreenType.DiamondsAnimScreen, new DiamondsAnimScreenData(
            new Gap(80, 80), display.coinImage, display.coinText, 500, display.updateUserCoins, isPaid: true), wait: 0);

        List<string> seen = [display.coinText.Text];
        // Goes frame by frame and notes only changes of the text, so that no passing figure
        // escapes the format check below.
        while (ScreensManager.instance.IsOpen(ScreenType.DiamondsAnimScreen))
        {
            game.Step();
            if (display.coinText.Text != seen[^1])
            {
                seen.Add(display.coinText.Text);
            }
        }

        Assert.All(seen, text => Assert.Matches(@"^\d{1,3}(,\d{3})*$", text));
        // The balance is 1,500, but the chain's three diamonds are still on their way when this
        // screen closes, so the wallet shows three less until they land.
        Assert.Equal("1,497", seen[^1]);
        game.Settle(3);
        Assert.Equal("1,500", display.coinText.Text);
    }

    // Each diamond that lands raises the wallet's count, in frames that must not allocate: a flight seen before, up to the
    // frame in which it closes.
    [Theory]
    [InlineData(ScreenType.DiamondsAnimScreen)]
    [InlineData(ScreenType.DiamondsColletionScreen)]
    public void TheCountRisesWithoutAllocating(ScreenType screen)
    {
        using var game = TestGame.InPlay();
        var window = new SKImageInfo((int)Screen.StandardSize.X, (int)Screen.StandardSize.Y);
        using SKSurface surface = SKSurface.Create(window);
        Label counter = GameUIManager.instance!.coinText;
        List<string> counts = [];
        List<string> allocating = [];
        // The first showing warms up whatever is kept for later. Both lists are replaced at the
        // start of a showing, so only the second one is judged.
        for (int showing = 0; showing < 2; showing++)
        {
            game.Open(screen, Flight(screen, counter, 7_000, isPaid: false, () => { }), wait: 0);
            (counts, allocating) = ([counter.Text], []);
            while (ScreensManager.instance.IsOpen(screen))
            {
                long bytes = game.StepAndDrawCounted(surface.Canvas, window.Rect);
                if (counter.Text != counts[^1])
                {
                    counts.Add(counter.Text);
                    // Bytes are held against a frame only if the count changed in it and the
                    // screen is still open afterwards.
                    allocating.AddRange(bytes > 0 && ScreensManager.instance.IsOpen(screen) ? [$"{counter.Text}: {bytes} B"] : []);
                }
            }
        }

        // Guards against an empty success: without several changes of the count, the allocation
        // check would prove nothing.
        Assert.True(counts.Count > 5, string.Join(", ", counts));
        Assert.True(allocating.Count == 0, string.Join(", ", allocating));
    }

    [Fact]
    public void ACurveIsFollowedAtEvenSpeed()
    {
        // Three points coincide, which makes the raw parameter very uneven: a cubic Bézier through
        // these control points gives 1000t³, about 16 at a quarter of the way, where the test
        // demands 250.
        var curve = new EvenCurve([Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(1000, 0)]);
        Assert.All([0, 0.25f, 0.6f, 1], share => Assert.Equal(1000 * share, curve.At(share).X, tolerance: 2));
    }

    private static object Flight(ScreenType screen, Label counter, int added, bool isPaid, Action onPop) =>
        screen == ScreenType.DiamondsAnimScreen
            ? new DiamondsAnimScreenData(new Gap(80, 80), new Gap(50, 50) { Y = 800 }, counter, added, onPop, isPaid)
            : new DiamondsColletionScreenData(new Vector2(0, 800), new Vector2(50), counter, added, onPop, isPaid);
}
