using Numora.Tests.EngineTests;

namespace Numora.Tests.LaunchTests;

public sealed class StartUpAheadTests : EngineTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The start-up's steps run while the window is still opening, and go on until the scene says it has started up, and no
    /// further. The first picture, asked for meanwhile, is drawn when the step under way ends.
    /// </summary>
    [Fact]
    public void TheStartUpGoesOnWhileTheWindowOpensAndItsPictureComesAtTheEndOfAStep()
    {
        using var inStartUp = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        long before = Timeline.Current.Steps;
        using StartUpAhead ahead = StartUpAhead.Begin(Host, () => Scene.Add(new StartingUp(inStartUp, release)));

        Assert.True(inStartUp.Wait(Patience), "The start-up waited for the window.");

        long? drawnAfter = null;
        string? shown = null;
        var window = new Thread(() => shown = ahead.DrawFirstPicture(_ => drawnAfter = Timeline.Current.Steps - before));
        window.Start();
        release.Set();
        Assert.True(window.Join(Patience));
        Assert.Equal("Empty", shown);
        Assert.InRange(drawnAfter!.Value, 2, StartingUp.StepsToStartUp);
        ahead.Finish();
        Assert.True(Application.IsStartedUp);
        Assert.Equal(before + StartingUp.StepsToStartUp, Timeline.Current.Steps);
    }

    [Fact]
    public void AFailedSetUpIsThrownOnTheMainThread()
    {
        using StartUpAhead ahead = StartUpAhead.Begin(Host, () => throw new InvalidOperationException("no fonts"));
        Assert.Null(ahead.DrawFirstPicture(_ => throw new InvalidOperationException("nothing to draw")));
        Assert.Equal("no fonts", Assert.Throws<InvalidOperationException>(() => ahead.Finish()).Message);
    }

    /// <summary>A window that could not be opened leaves the game after the step under way, without waiting for it.</summary>
    [Fact]
    public void AWindowThatNeverOpenedEndsTheStepsAfterTheOneUnderWay()
    {
        using var inStartUp = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        long before = Timeline.Current.Steps;
        var ahead = StartUpAhead.Begin(Host, () => Scene.Add(new StartingUp(inStartUp, release)));
        Assert.True(inStartUp.Wait(Patience), "The start-up waited for the window.");

        // The step is let go once the main thread has given up and waits for it.
        var disposing = new Thread(ahead.Dispose);
        disposing.Start();
        SpinWait.SpinUntil(() => (disposing.ThreadState & ThreadState.WaitSleepJoin) != 0, Patience);
        release.Set();

        Assert.True(disposing.Join(Patience));
        Assert.Equal(before + 2, Timeline.Current.Steps);
        Assert.False(Application.IsStartedUp);
    }

    /// <summary>Starts up in its third step, the second of them held until it is let go, as a long start-up would.</summary>
    private sealed class StartingUp(ManualResetEventSlim inStartUp, ManualResetEventSlim? release) : Node
    {
        public const int StepsToStartUp = 3;

        private int _steps;

        protected internal override void OnUpdate()
        {
            _steps++;
            if (_steps == 2)
            {
                inStartUp.Set();
                release?.Wait(Patience);
            }
            else if (_steps == StepsToStartUp)
            {
                Application.NotifyStartedUp();
            }
        }
    }
}
