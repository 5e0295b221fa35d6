namespace Numora.Tests.LaunchTests;

/// <summary>A headless run repeats exactly from its seed, however long the work in the background takes.</summary>
public sealed class RepeatableRunTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("a day passes")]
    [InlineData("a day in the background")]
    public void WorkUnderWayWhenTheClockMovesOnSeesTheTimeAtWhichItWasAsked(string jump)
    {
        TimeProvider clock = Clock.Provider;
        DateTimeOffset askedAt = clock.GetUtcNow();
        DateTimeOffset? seenAt = null;

        // As the server reads the time of a request that was sent just before.
        MainThread.When(
            Task.Run(async () =>
            {
                await Task.Delay(300);
                return clock.GetUtcNow();
            }),
            work => seenAt = work.Result);
        _ = jump == "a day passes" ? _game.Skip(TimeSpan.FromDays(1)) : _game.Background(TimeSpan.FromDays(1));

        Assert.Equal(askedAt, seenAt);
    }
}
