/*
 * Covers the fortune wheel from its prize list and spin motion to the whole screen. WheelPrizes
 * and WheelSpin are tested alone; the other tests open the screen through Open or Spin, which
 * collect the reported prizes in _reported. xUnit makes a new instance for each case, so that list
 * starts empty. A visit reports once, with 0 if nothing was won, and a prize also reaches the
 * saved stars.
 */
namespace Numora.Tests.MetaTests;

public sealed class LuckyWheelTests
{
    private readonly List<int> _reported = [];

    /// <summary>
    /// The prizes lie 20, 40, 60 and 80 percent above and below the base in turn. The offset is cut
    /// to a whole number first: for 108, 21.6 becomes 21, which gives 129 and 87, so a pair adds up
    /// to twice the base.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 120, 80, 140, 60, 160, 40, 180, 20 })]
    [InlineData(150, new[] { 180, 120, 210, 90, 240, 60, 270, 30 })]
    [InlineData(108, new[] { 129, 87, 151, 65, 172, 44, 194, 22 })]
    public void PrizesSpreadAroundTheVideoReward(int basePrize, int[] prizes) =>
        Assert.Equal(prizes, WheelPrizes.Around(basePrize));

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.11f)]
    public void TheWheelStopsOnEveryTargetWithinTwoTurnsEvenInLongSteps(float step)
    {
        for (int target = 0; target < 360; target += WheelPrizes.SectorAngle)
        {
            var spin = new WheelSpin();
            // The wheel has been turning for a while when it learns its target, as it would after
            // a video.
            spin.Advance(1.3f);
            spin.StopAt(target);
            float seconds = 0;
            for (; !spin.HasStopped && seconds < 10; seconds += step)
            {
                spin.Advance(step);
            }

            // The angle must match exactly, even if a step of 0.11 seconds would carry the wheel
            // past the target.
            Assert.Equal(target, spin.Angle);
            Assert.InRange(seconds, 3, 6.8f);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ThePrizeUnderThePointerIsPaidOnce(int seed)
    {
        using var game = TestGame.AtHome(new HeadlessOptions { Seed = seed });
        int before = game.Profile.stars;
        Spin(game, isWatched: true).Until(() => game.Shows("Claim"));
        // Each prize stands where the turn of the face's picture takes it.
        Picture face = Face();
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(face.Rotation));
        // The labels' positions leave out the picture's rotation, so it is applied here. With Y
        // pointing up, the greatest Y is the prize at the top.
        Label top = HeadlessHost.Shown<FortuneWheelScreen>().Single().Prizes
            .MaxBy(label => Vector2.Transform(label.WorldPosition, turn).Y)!;
        // An X near 0 shows that the prize stands centred there rather than between two sectors.
        Assert.Equal(0, Vector2.Transform(top.WorldPosition, turn).X, tolerance: 0.5f);

        game.Tap("Claim");
        Assert.Equal(top.Text, Assert.Single(_reported).ToText());
        Assert.Equal(before + _reported[0], game.Restart().Profile.stars);
    }

    [Fact]
    public void LeavingEarlyReportsThePrizeOnceAndTheWheelThenWaitsForMidnight()
    {
        using var game = TestGame.AtHome();
        int before = game.Profile.stars;
        Spin(game, isWatched: false).Back();
        Assert.Equal(before, game.Profile.stars);

        Spin(game, isWatched: true).Back();
        // Leaving before the wheel stops must still pay the prize that was won.
        int prize = game.Profile.stars - before;
        Assert.True(prize > 0);

        Open(game).Tap("Spin");
        Assert.True(game.Shows("Come back after"));
        game.Skip(Clock.Today.AddDays(1).AddSeconds(-10) - Clock.Now);
        Assert.Equal(ScreenType.FortuneWheelScreen, game.Settle(8).TopScreen);
        game.Settle(1.1f);
        // The three entries are the abandoned video, the paid prize and the last visit, which won
        // nothing.
        Assert.Equal([0, prize, 0], _reported);
    }

    [Fact]
    public void TheStoppedFaceShowsAsTurnedAfreshUnderTheFallingConfettiAndTurnsAgainWhenTheWheelOpensAnew()
    {
        using var game = TestGame.AtHome();
        var window = new SKImageInfo(540, 960);
        using SKSurface shown = SKSurface.Create(window);
        using SKSurface fresh = SKSurface.Create(window);
        Spin(game, isWatched: true).Until(() => game.Shows("Claim"));
        Picture face = Face();
        Assert.True(face.StandsStill);
        // At a multiple of 90 degrees a turned picture maps pixel to pixel, and the comparison
        // would show too little.
        Assert.NotEqual(0, face.Rotation % 90);
        game.Renderer.InvalidateAll();
        for (int frame = 0; frame < 20; frame++)
        {
            game.Step();
            game.Renderer.Render(shown.Canvas, window.Rect);
        }

        // Makes the second renderer turn the face itself, as the reference for what the first one
        // drew while the face was marked as still.
        face.StandsStill = false;
        var wholeRedraw = new Renderer();
        wholeRedraw.InvalidateAll();
        wholeRedraw.Render(fresh.Canvas, window.Rect);
        using SKPixmap patched = shown.PeekPixels();
        using SKPixmap expected = fresh.PeekPixels();
        Assert.True(patched.GetPixelSpan().SequenceEqual(expected.GetPixelSpan()), "The stopped face is not the face turned");

        game.Tap("Claim").Skip(TimeSpan.FromDays(1));
        Spin(game, isWatched: false);
        Assert.False(Face().StandsStill);
    }

    /// <summary>What turns: a picture of the face with its prizes.</summary>
    private static Picture Face() => HeadlessHost.Shown<Picture>()
        .Single(picture => picture.Sprite != Pictures.WheelFace && picture.Size == Pictures.WheelFace.Size);

    private HeadlessGame Open(HeadlessGame game) =>
        game.Open(ScreenType.FortuneWheelScreen, new FortuneWheelScreenData(_reported.Add));

    private HeadlessGame Spin(HeadlessGame game, bool isWatched)
    {
        Open(game.Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 120));
        Vector2 spin = game.Find<Label>(label => label.Text == "Spin").WorldPosition;
        // Two clicks on the same spot must start a single spin and a single video.
        game.Click(spin);
        game.Click(spin);
        return game.EndVideo(isWatched);
    }
}
