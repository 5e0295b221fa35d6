using Numora.Tools;

namespace Numora.Tests.BoardTests;

/// <summary>
/// A chain played in a fresh game as a player plays it, every frame stepped and drawn, and the bytes that each frame
/// allocates on the game's thread. A frame that shows a picture for the first time in the process renders it, and may
/// allocate for it.
/// </summary>
public sealed class ChainFrameTests
{
    /// <summary>The answer to the rating prompt of a player who rated the game.</summary>
    private const int Rated = 2;

    private enum Stage
    {
        Drawing,
        Merging,
    }

    [Fact]
    public void AFreshGamesFirstChainOfTwelveIsDrawnAndHeldWithoutAllocating()
    {
        Frame[] frames = PlayInAFreshGame(12);

        Assert.Empty(Allocating(frames, Stage.Drawing));
    }

    [Fact]
    public void AFreshGamesChainIsLetGoWithoutAllocating()
    {
        // The frame that lets a chain go begins its merge, its bursts, the fall, the new blocks and the score's count-up,
        // and shows the new score and best score. The profile's stored text of the score is made only when it is read.
        foreach (int length in (ReadOnlySpan<int>)[3, 9])
        {
            Frame[] frames = PlayInAFreshGame(length);

            Frame letGo = frames.First(frame => frame.Stage == Stage.Merging);
            Assert.Equal((length, 0L), (length, letGo.Bytes));
        }
    }

    [Fact]
    public void AChainHeldInAFreshGameFindsThePreviewOfItsValueRenderedAhead()
    {
        // The preview comes to rest while the chain is held, at a value that no chain of this process has rested on before:
        // its face was rendered on a worker when the board began, and the frame allocates nothing for it.
        Frame[] frames = PlayInAFreshGame(10);

        Assert.Empty(frames.Where(frame => frame.Stage == Stage.Drawing && frame.Bytes > 0)
            .Select(frame => $"{frame.Stage} frame {frame.Index}: {frame.Bytes} bytes"));
    }

    [Fact]
    public void AFreshGamesFirstMergeAllocatesNothingOnceItsChainIsLetGo()
    {
        // Four blocks: a merge, its bursts, the blocks falling and the score counting up, with nothing else after it.
        Frame[] frames = PlayInAFreshGame(4);

        Assert.Empty(Allocating(frames.Where(frame => frame.Index > 0), Stage.Merging));
    }

    [Fact]
    public void APraiseAndItsDiamondAreDrawnWithoutAllocatingOnceTheyHaveBegun()
    {
        // The combo's text was laid out with the board, and the sprites that the diamond's sparks draw together find room
        // made when the window's renderer was. (A frame that shows a picture for the first time still renders it.)
        Frame[] frames = PlayInAFreshGame(8, game => PreferenceStore.SetInt(PrefKeys.RatePrompt, Rated));
        int begun = Array.FindIndex(frames, frame => frame.EndsCycle);

        Assert.Empty(Allocating(frames[(begun + 1)..], Stage.Merging));
    }

    [Fact]
    public void TheRatingPromptThatAFreshGamesChainBringsOpensWithoutBeingBuilt()
    {
        // The prompt was made with the scene; its opening only shows it, and what is left is its opening's own motion.
        const long Opening = 512;
        Frame[] frames = PlayInAFreshGame(8);

        Frame opened = frames.Single(frame => frame.Opened == nameof(ScreenType.RateUsScreen));
        Assert.InRange(opened.Bytes, 0, Opening);
    }

    [Fact]
    public void APraiseAndItsDiamondAllocateNothingInTheGamesStepsOnceTheyHaveBegun()
    {
        // Eight blocks earn a word and a diamond; the frame that ends the cycle begins them, with what the player sees
        // first: the word, the diamond, its count. A player who has rated the game is not asked again. (Drawing the frame
        // in which the picture kept behind the word is let go still allocates, in the renderer.)
        Frame[] frames = PlayInAFreshGame(8, game => PreferenceStore.SetInt(PrefKeys.RatePrompt, Rated));
        int begun = Array.FindIndex(frames, frame => frame.EndsCycle);

        Assert.Empty(frames[(begun + 1)..].Where(frame => frame.StepBytes > 0)
            .Select(frame => $"{frame.Stage} frame {frame.Index}: {frame.StepBytes} bytes"));
    }

    private static IEnumerable<string> Allocating(IEnumerable<Frame> frames, Stage stage) =>
        frames.Where(frame => frame.Stage == stage && frame.Bytes > 0 && !frame.RenderedSprite)
            .Select(frame => $"{frame.Stage} frame {frame.Index}: {frame.Bytes} bytes");

    /// <summary>
    /// What a process does once, whatever the game (its code compiled, the texts of block values laid out, the notes of a
    /// chain made), is done by a first chain in a game of its own.
    /// </summary>
    private static readonly Lazy<bool> Warm = new(() =>
    {
        Play(12);
        Play(8, game => PreferenceStore.SetInt(PrefKeys.RatePrompt, Rated));
        Play(8);
        return true;
    });

    private static Frame[] PlayInAFreshGame(int length, Action<HeadlessGame>? before = null)
    {
        _ = Warm.Value;
        return Play(length, before);
    }

    private static Frame[] Play(int length, Action<HeadlessGame>? before = null)
    {
        using var game = new HeadlessGame();
        game.ReachHome().WithSavedBoard(ChainBoard.Rows);
        before?.Invoke(game);
        game.EnterPlay().Settle(5);
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.StandardSize.X, (int)Screen.StandardSize.Y));
        var viewport = SKRectI.Create(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);
        game.Renderer.InvalidateAll();
        game.Renderer.Render(surface.Canvas, viewport);
        game.WaitsForReplies = false;

        List<Frame> frames = [];
        Cell[] chain = ChainBoard.Chain(length);
        game.Input.PressPointer(game.PointOf(chain[0]));
        Step(Stage.Drawing);
        foreach ((Cell from, Cell to) in chain.Zip(chain[1..]))
        {
            for (int step = 1; step <= 6; step++)
            {
                game.Input.MovePointer(Vector2.Lerp(game.PointOf(from), game.PointOf(to), step / 6f));
                Step(Stage.Drawing);
            }
        }

        for (int step = 0; step < 30; step++)
        {
            Step(Stage.Drawing);
        }

        int drawn = frames.Count;
        game.Input.ReleasePointer(Input.PointerPosition);
        while (frames.Count - drawn < 60 || !game.Board.IsAtRest || !game.Board.inputsEnabled)
        {
            Step(Stage.Merging);
        }

        // The score counts up past the blocks' fall, and a diamond flies for four seconds.
        for (int step = 0; step < 300; step++)
        {
            Step(Stage.Merging);
        }

        return [.. frames];

        void Step(Stage stage)
        {
            long renders = Renderer.SpriteRenderCount;
            bool wasOpen = game.Board.inputsEnabled;
            ScreenBase? top = ScreensManager.instance.Top;
            long start = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long stepped = GC.GetAllocatedBytesForCurrentThread();
            game.Renderer.Render(surface.Canvas, viewport);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            int index = frames.Count(frame => frame.Stage == stage);
            bool endsCycle = stage == Stage.Merging && !wasOpen && game.Board.inputsEnabled;
            string? opened = ScreensManager.instance.Top is { } shown && shown != top ? shown.Name : null;
            frames.Add(new Frame(stage, index, bytes, stepped - start, Renderer.SpriteRenderCount > renders, endsCycle, opened));
        }
    }

    /// <param name="Bytes">Allocated in the whole frame.</param>
    /// <param name="StepBytes">Allocated in the game's step, before the frame was drawn.</param>
    /// <param name="Opened">The screen that the frame opened.</param>
    private readonly record struct Frame(
        Stage Stage, int Index, long Bytes, long StepBytes, bool RenderedSprite, bool EndsCycle, string? Opened = null);
}
