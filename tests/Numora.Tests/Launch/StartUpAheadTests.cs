using Numora.Tests.EngineTests;

namespace Numora.Tests.LaunchTests;

public sealed class StartUpAheadTests : EngineTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The first step's picture is drawn before the start-up's step begins, and the main thread has it while that step still
    /// runs; the steps ahead then go on until the scene says it has started up, and no further.
    /// </summary>
    [Fact]
    public void TheFirstPictureComesBeforeTheStartUpWhichGoesOnBesideIt()
    {
        using var inStartUp = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        long before = Timeline.Current.Steps;
        using StartUpAhead ahead = StartUpAhead.Begin(Host, () => Scene.Add(new StartingUp(inStartUp, release)));

        long? drawnAfter = null;
        string? shown = ahead.DrawFirstPicture(_ => drawnAfter = Timeline.Current.Steps - before);

        Assert.Equal((1, "Empty"), (drawnAfter, shown));
        Assert.True(inStartUp.Wait(Patience));
        release.Set();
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

    /// <summary>A window that never opened leaves the game after its first step, without waiting for it.</summary>
    [Fact]
    public void AWindowThatNeverOpenedEndsTheStepsAfterTheFirst()
    {
        using var inStartUp = new ManualResetEventSlim();
        long before = Timeline.Current.Steps;
        var ahead = StartUpAhead.Begin(Host, () => Scene.Add(new StartingUp(inStartUp, release: null)));
        var disposing = new Thread(ahead.Dispose);
        disposing.Start();

        Assert.True(disposing.Join(Patience));
        Assert.Equal(before + 1, Timeline.Current.Steps);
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
