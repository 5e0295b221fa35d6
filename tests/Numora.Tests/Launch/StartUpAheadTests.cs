using Numora.Tests.EngineTests;

namespace Numora.Tests.LaunchTests;

public sealed class StartUpAheadTests : EngineTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The window, once open, waits for the step under way and no other: the rest is the main loop's.</summary>
    [Fact]
    public void TheStepsAheadEndWithTheOneUnderWayWhenTheWindowIsOpen()
    {
        using var inStep = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        long before = Timeline.Current.Steps;
        using StartUpAhead ahead = StartUpAhead.Begin(Host, () => Scene.Add(new Stalling(inStep, release)));
        Assert.True(inStep.Wait(Patience));

        using var finished = new ManualResetEventSlim();
        new Thread(() =>
        {
            ahead.Finish();
            finished.Set();
        }).Start();
        Assert.False(finished.Wait(TimeSpan.FromMilliseconds(100)));
        release.Set();

        Assert.True(finished.Wait(Patience));
        Assert.Equal(before + 1, Timeline.Current.Steps);
        Assert.False(Application.IsStartedUp);
    }

    [Fact]
    public void AFailedSetUpIsThrownOnTheMainThread()
    {
        using StartUpAhead ahead = StartUpAhead.Begin(Host, () => throw new InvalidOperationException("no fonts"));
        Assert.Equal("no fonts", Assert.Throws<InvalidOperationException>(() => ahead.Finish()).Message);
    }

    /// <summary>Holds its first step until it is let go, as a long start-up would.</summary>
    private sealed class Stalling(ManualResetEventSlim inStep, ManualResetEventSlim release) : Node
    {
        protected internal override void OnUpdate()
        {
            inStep.Set();
            release.Wait(Patience);
        }
    }
}
