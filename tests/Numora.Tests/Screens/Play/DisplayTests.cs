/*
 * Plays on prepared boards in a headless game and checks what the play screen shows and charges:
 * score, praise, diamonds, power-ups, ad breaks, saves and celebrations. Most tests start from the
 * same board, drag a part of one fixed path over it, let game time pass and then read texts, open
 * screens and the profile. Two rendering tests draw each frame themselves, one to compare pixels
 * and the other to count allocated bytes. Display is the scene's current instance, so it is looked
 * up anew at each use.
 */
namespace Numora.Tests.ScreensTests;

public sealed partial class DisplayTests
{
    private const string Twos = """
        2 2 2 2 2
        2 2 2 2 2
        8 8 4 4 128
        """;

    private static GameUIManager Display => GameUIManager.instance!;

    /// <summary>
    /// Runs along the top row from left to right and back through the row beneath, over 2s only, so
    /// a chain of any length from 2 to 8 is valid. Take stops at the eight cells, and a greater
    /// length gives no more.
    /// </summary>
    private static Cell[] Chain(int length) =>
        [.. new Cell[] { (2, 0), (2, 1), (2, 2), (2, 3), (2, 4), (1, 4), (1, 3), (1, 2) }.Take(length)];

    [Fact]
    public void TheScoreGivesWayToAHeldChainAndThenCountsUp()
    {
        using var game = TestGame.InPlay(Twos);
        Display.updateUserProgress(1000);
        Assert.Equal(1000, game.Score);
        // The label is still on its way up and reads 200, while the score itself is 1000 already.
        Assert.Contains("200", game.ShownTexts);
        Assert.Equal(2, game.Settle().ShownTexts.Count(text => text == "1,000"));

        // The held chain takes the place of one of the two texts that read 1,000. On release its
        // two 2s add 4, which makes 1,004.
        Assert.Single(game.Hold(Chain(2)).ShownTexts, "1,000");
        Assert.Equal(2, game.Release().Settle().ShownTexts.Count(text => text == "1,004"));
    }

    [Fact]
    public void AScoreThatSeemsToStandStillGainsDigitsUpToNine()
    {
        using var game = TestGame.InPlay(Twos);
        // Beside a score of 10 to the power 20, a gain of 4 changes none of the shown digits, so
        // the display asks for more of them: 7 after two such moves, and 9 at the most however
        // many follow.
        game.Profile.score = AbbreviationUtility.ScoreBigIntToString(BigInteger.Pow(10, 20));
        Display.updateUserProgress(4);
        Display.updateUserProgress(4);
        Assert.Equal(7, UIGlobals.noOfDigitDisplayUserScore);

        for (int move = 0; move < 20; move++)
        {
            Display.updateUserProgress(4);
        }

        Assert.Equal(9, UIGlobals.noOfDigitDisplayUserScore);
    }

    /// <summary>
    /// Each length adds one thing to the one before: nothing at 5, the label at 6, the word at 7
    /// and three diamonds at 8.
    /// </summary>
    [Theory]
    [InlineData(5, false, false, 0)]
    [InlineData(6, true, false, 0)]
    [InlineData(7, true, true, 0)]
    [InlineData(8, true, true, 3)]
    public void LongerChainsEarnALabelAWordAndDiamonds(int length, bool hasLabel, bool hasWord, int diamonds)
    {
        using var game = TestGame.InPlay(Twos);
        int before = game.Profile.stars;
        // The chain must have merged and scored before the short wait, which then ends while the
        // label and the word are still on the screen.
        game.Drag(Chain(length)).Until(() => game.Board.mergeCount == 0 && game.Board.IsAtRest && game.Score > 0).Settle(0.4f);

        Assert.Equal(hasLabel, game.Shows($"Combo x{length}"));
        Assert.Equal(hasWord, PraiseWords.For(length).Any(word => game.Shows(word.ToUpperInvariant())));

        game.Settle(3);
        Assert.Empty(HeadlessHost.Shown<PraiseTag>());
        Assert.Equal(Wallet.Format(before + diamonds), Display.coinText.Text);
        // The restart reads the profile again, so the diamonds have to be saved and not merely
        // shown.
        Assert.Equal(before + diamonds, game.Restart().Profile.stars);
    }

    /// <summary>
    /// A rounded corner's smoothed pixels may come out lighter or darker when the shape is painted under another clip, which
    /// is all that keeping the board's picture may change: a stale light, spark or word, or a block left unpainted, would
    /// show over many more pixels.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void APraiseKeepingThePictureOfTheBoardBehindItShowsInEveryFrameWhatPaintingTheBoardAgainShows(int style)
    {
        const int mostCornerPixels = 100;
        List<byte[]> painted = [];
        // The first run repaints the board in each frame and serves as the reference. Its pixels
        // are copied, because the pixmap is disposed of as soon as the callback returns.
        PlayALongChain(style, keepsBackdrops: false, shown => painted.Add(shown.GetPixelSpan().ToArray()));
        int frame = 0;
        PlayALongChain(style, keepsBackdrops: true, shown =>
        {
            ReadOnlySpan<byte> a = painted[frame], b = shown.GetPixelSpan();
            int pixels = 0;
            // A pixel takes four bytes and counts once, however many of them differ. A frame of
            // 270 by 480 has 129,600 pixels, of which 100 may differ.
            for (int i = 0; i < a.Length; i += 4)
            {
                pixels += a.Slice(i, 4).SequenceEqual(b.Slice(i, 4)) ? 0 : 1;
            }

            Assert.True(pixels <= mostCornerPixels, $"Frame {frame}: {pixels} pixels differ");
            frame++;
        });
        // Without this, a second run that showed fewer frames would pass unnoticed.
        Assert.Equal(painted.Count, frame);
    }

    // The green word's glitter is a flipbook over most of the board: each of its pictures took a rendering, about 11 KB, in
    // the frame that first showed it.
    [Fact]
    public void TheGreenPraiseShowsItsGlitterWithoutStoppingToRenderIt()
    {
        var window = new SKImageInfo((int)Screen.StandardSize.X, (int)Screen.StandardSize.Y);
        using SKSurface shown = SKSurface.Create(window);
        using var game = TestGame.InPlay(Twos);
        // Pictures left by an earlier test would hide the cost of making them, so the cache starts
        // empty.
        SpriteCache.Clear();
        UIGlobals.mergeTextAnimType = 0;
        game.Renderer.InvalidateAll();
        game.Renderer.Render(shown.Canvas, window.Rect);
        game.Drag(Chain(8));
        List<long> glitter = [];
        for (int frame = 0; frame < 240; frame++)
        {
            game.Step();

            // A worker that a busy machine holds back is late with the pictures, and the frame then makes them itself: what is
            // counted is each frame once the worker has had the time it takes.
            Assert.True(SpinWait.SpinUntil(() => !SpriteCache.IsRenderingAhead, TimeSpan.FromSeconds(10)));
            // The count covers this thread alone, so what the worker allocates for the pictures
            // does not enter into it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Renderer.Render(shown.Canvas, window.Rect);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Only frames that show one of the glitter's pictures at its large size are measured.
            // Their number must at least equal the number of pictures, so that a run without
            // glitter cannot pass.
            if (HeadlessHost.Shown<Picture>().Any(picture => picture.Width >= 900 && picture.Sprite is { } s && BurstArt.Glints.Contains(s)))
            {
                glitter.Add(bytes);
            }
        }

        Assert.True(glitter.Count >= BurstArt.Glints.Count, $"{glitter.Count} frames showed the glitter");
        Assert.True(glitter.All(bytes => bytes <= 1024), string.Join(" ", glitter));
    }

    /// <summary>
    /// Plays a chain long enough for a word of praise, and while the word shows a short one behind it, and shows each frame
    /// until the word is gone.
    /// </summary>
    private static void PlayALongChain(int style, bool keepsBackdrops, Action<SKPixmap> onFrame)
    {
        var window = new SKImageInfo(270, 480);
        using SKSurface shown = SKSurface.Create(window);
        using var game = TestGame.InPlay(Twos);
        SpriteCache.Clear();
        UIGlobals.mergeTextAnimType = style;
        game.Renderer.InvalidateAll();
        game.Renderer.Render(shown.Canvas, window.Rect);
        game.Drag(Chain(8));
        // Counts the frames with a word on the screen. At the thirtieth the word still shows, and
        // the short chain changes the board behind it.
        int praised = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            game.Step();
            praised += HeadlessHost.Shown<PraiseTag>().Any() ? 1 : 0;
            if (praised == 30)
            {
                game.Drag((0, 0), (0, 1));
            }

            // Repeated in each frame, because nodes that keep a backdrop can appear while the
            // chain plays.
            foreach (Node node in Stage.Current.Root.Descendants().Where(node => node.KeepsBackdrop && !keepsBackdrops))
            {
                node.KeepsBackdrop = false;
            }

            game.Renderer.Render(shown.Canvas, window.Rect);
            using SKPixmap pixels = shown.PeekPixels();
            onFrame(pixels);
        }

        // The word must outlast the start of the second chain by far and be gone before the 240
        // frames end, or the comparison would miss a part of it. The 16 comes from the two 8s of
        // the short chain and proves that it merged.
        Assert.InRange(praised, 60, 200);
        Assert.Equal(16, game.Board[(0, 1)]!.Value);
        Assert.Empty(HeadlessHost.Shown<PraiseTag>());
    }

    /// <summary>
    /// The hammer costs 100: with 99 the tap leads to the shop, with 100 the power-up starts.
    /// Starting takes nothing yet, and the diamonds go only when a block is hit.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void APowerUpStartsOnlyForThoseWhoCanPayAndIsChargedWhenUsed(int diamonds, bool starts)
    {
        using var game = TestGame.InPlay(Twos);
        PreferenceStore.SetInt(PrefKeys.HammerDemoVideo, Status.YES);
        game.Profile.stars = diamonds;
        game.Tap(game.Find<PowerUpButton>(button => button.Code == PowerUpTypes.HAMMER));

        Assert.Equal(starts, game.Board.isPowerUpActive);
        Assert.Equal(starts ? null : ScreenType.ShopManager, game.TopScreen);
        Assert.Equal(diamonds, game.Profile.stars);
        if (starts)
        {
            game.Tap(game.Board[(0, 0)]!, wait: 4);
            Assert.Equal((0, "0"), (game.Profile.stars, Display.coinText.Text));
        }
    }

    [Fact]
    public void AnEarlyHighestBlockIsNotRewardedAgainWhenAPowerUpCloses()
    {
        // With the 128 replaced, the highest block is an 8, and the chain of eight 2s makes a new
        // highest of 16. The expected 503 is the 500 plus the three diamonds for the chain's
        // length, with nothing for the 16.
        using var game = TestGame.InPlay(Twos.Replace("128", "4", StringComparison.Ordinal));
        game.Profile.stars = 500;

        game.Drag(Chain(8)).Settle(7).Tap(game.Find<PowerUpButton>()).Back();

        Assert.Equal((false, 503), (game.Board.isPowerUpActive, game.Profile.stars));
    }

    [Fact]
    public void APowerUpOpenedDuringAMergeClosesWhenItsDiamondsAreSpentElsewhere()
    {
        using var game = TestGame.InPlay("""
            2 2 4 2 2
            256 256 8 256 256
            """);
        // Makes the first 512 and closes what it brings up, so that the second pair of 256s can
        // merge without that celebration.
        game.Drag((0, 0), (0, 1)).Settle(6).Back(wait: 4);
        game.Profile.stars = 200;

        game.Drag((0, 3), (0, 4)).Tap(game.Find<PowerUpButton>(button => button.Code == PowerUpTypes.HAMMER), wait: 3);
        Assert.True(game.Board.isPowerUpActive);
        // Doubling takes 180 of the 200 diamonds. The 20 left no longer pay for the hammer, which
        // has to close although it was affordable when it was opened.
        game.Tap("Double", wait: 3);

        Assert.Equal((false, 20), (game.Board.isPowerUpActive, game.Profile.stars));
    }

    [Fact]
    public void AllFivePowerUpsLieSideBySideInTheStrip()
    {
        using var game = TestGame.AtHome();
        // Must be set before play is entered, where the strip is built.
        Globals.isBombPUActive = Globals.is2XPUActive = Globals.isReshufflePUActive = true;
        game.EnterPlay();

        Button[] strip =
        [
            .. HeadlessHost.Shown<Button>().Where(button => button.WorldPosition.Y == GameLayout.ButtonStripCentre.Y)
                .OrderBy(button => button.WorldPosition.X),
        ];
        Assert.Equal(5, strip.OfType<PowerUpButton>().Count());
        // Two neighbours stay apart if their centres are further from each other than half their
        // widths together: two buttons 100 wide need more than 100.
        Assert.All(strip.Zip(strip.Skip(1)), pair =>
            Assert.True(pair.Second.WorldPosition.X - pair.First.WorldPosition.X > (pair.First.Width + pair.Second.Width) / 2));
    }

    [Fact]
    public void ASecondGiftOnTheSameDayIsRefused()
    {
        using var game = TestGame.InPlay(Twos);
        // Takes the day's gift without the screen, so that the menu's entry is already the second
        // attempt.
        AppManager.instance.availDailyGift(AppManager.instance.getDailyGifts()[0]);
        Assert.True(game.Tap(Icons.Menu).Tap("Daily gift").Shows("come back after 14 hours"));
        // Ads stay blocked for as long as the message is open, and its OK lifts the block again.
        Assert.True(Globals.blockInterstitialAds);
        game.Tap("OK");
        Assert.False(Globals.blockInterstitialAds);
    }

    [Fact]
    public void AnotherPlayerBehindAScreenGetsTheSceneAnewAndKeepsTheirOwnBoard()
    {
        using var game = TestGame.InPlay(Twos);
        GameCore board = game.Tap(Icons.Pause).Board;
        game.Profile.userId = "somebody-else";
        game.Tap("Resume");

        // The old board must not save any more, or it would write the former player's blocks into
        // the new player's profile.
        Assert.False(board.gameCanSave);
        Assert.NotSame(board, game.Board);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADueAdBreakFollowsTheNextMoveUnlessThePlayerWasAway(bool wasAway)
    {
        using var game = TestGame.InPlay(Twos);
        game.Skip(TimeSpan.FromMinutes(20)).Until(() => AdsManager.instance.doShowIntersialForGame(AdPlacements.OnAdBreak), 60);
        game.Settle(17);
        int before = game.Profile.stars;
        if (wasAway)
        {
            // Even one second in the background makes the break that was due stay away after the
            // next move.
            game.Background(TimeSpan.FromSeconds(1));
        }

        // A chain needs at least two blocks, whatever smaller number the setting holds.
        game.Drag(Chain(Math.Max(Globals.adBreakMinMergeCount, 2)));
        // RunUntil gives false when the time runs out, which is the expected outcome for a player
        // who was away.
        Assert.Equal(!wasAway, game.RunUntil(() => game.TopScreen == ScreenType.AdBreakScreen, 3));
        game.Settle(3.3f);
        LocalServices.Ads.Interstitial.Close();
        // The diamonds are paid once the ad has closed, and none are paid where no break came.
        Assert.Equal(before + (wasAway ? 0 : Globals.adbreakRewardQty), game.Settle(3).Profile.stars);
    }

    /// <summary>
    /// The check stands ahead of each move, so the save is still seen to be empty after the
    /// fiftieth and is filled by the fifty-first. Calling the handler directly counts moves without
    /// changing the board.
    /// </summary>
    [Fact]
    public void TheBoardIsSavedAtEveryFiftyFirstMove()
    {
        using var game = TestGame.InPlay(Twos);
        game.Profile.savedGame = "";
        for (int move = 1; move <= 51; move++)
        {
            Assert.Empty(game.Profile.savedGame);
            Display.OnMergeCompletion(2, game.Board[(0, 0)]!);
        }

        Assert.NotEmpty(game.Profile.savedGame);
    }

    [Fact]
    public void AMilestoneIsCelebratedTheFirstTimeAndTheBoardWaitsForIt()
    {
        using var game = TestGame.InPlay("""
            2 2 4
            256 256 8
            """);
        // The blocking of ads is the first sign that the new 512 is being celebrated. Input is
        // already off at that point, about a second before the screen opens, so no move can slip
        // in between.
        game.Drag((0, 0), (0, 1)).Until(() => Globals.blockInterstitialAds);
        Assert.False(game.Board.inputsEnabled);
        Assert.Equal(ScreenType.NewMileStoneAchievedScreen, game.Settle(1.1f).TopScreen);
    }

    /// <summary>
    /// A best score of 4096 is just too low and 4097 is enough. From there the highest exponent
    /// decides the number of start blocks: 4 at 20, 7 at 21 and 10 at 30.
    /// </summary>
    [Theory]
    [InlineData(4096, 20, 0)]
    [InlineData(4097, 20, 4)]
    [InlineData(4097, 21, 7)]
    [InlineData(4097, 30, 10)]
    public void ExperiencedPlayersChooseTheirStartBlock(int bestScore, int maxExp, int choices)
    {
        using var game = TestGame.AtHome();
        (game.Profile.maxScore, game.Profile.maxExp) = (AbbreviationUtility.ScoreBigIntToString(bestScore), maxExp);
        game.EnterPlay();

        Assert.Equal(choices > 0, game.Board.waitingForNewBlockSelection);
        // Where the selection does not open, the count is taken as 0, so the first case also
        // proves that the screen stays closed.
        Assert.Equal(choices, game.TopScreen == ScreenType.BlockSelectionScreen ? StartBlocks.For(maxExp).Exps.Count : 0);
    }
}
