namespace Numora.Tests;

/// <summary>The whole game under test. An error that it logs fails the test, unless the test expects it.</summary>
public sealed class TestGame(HeadlessOptions? options = null) : HeadlessGame(options)
{
    /// <summary>A fresh installation that has reached the home scene.</summary>
    public static TestGame AtHome(HeadlessOptions? options = null) => (TestGame)new TestGame(options).ReachHome();

    /// <summary>A game past its tutorial, open for a move: on the given board, or on a new one.</summary>
    public static TestGame InPlay(string? board = null, HeadlessOptions? options = null)
    {
        TestGame game = AtHome(options);
        return (TestGame)(board is null ? game : game.WithSavedBoard(board)).EnterPlay();
    }

    /// <summary>Asserts that an error with this text has been logged, and forgives it.</summary>
    public void ExpectError(string text) =>
        Assert.True(Errors.RemoveAll(error => error.ToString().Contains(text, StringComparison.Ordinal)) > 0, $"No error says: {text}");

    /// <summary>
    /// Steps once and draws the frame onto <paramref name="canvas"/> once the worker has rendered what the step asked of it,
    /// as a quick machine would have by then; returns what the game's thread allocated meanwhile.
    /// </summary>
    public long StepAndDrawCounted(SKCanvas canvas, SKRectI window)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        Assert.True(SpinWait.SpinUntil(() => !SpriteCache.IsRenderingAhead, TimeSpan.FromSeconds(10)));
        Renderer.Render(canvas, window);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }
}
