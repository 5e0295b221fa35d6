/*
 * Drives nodes, tweens, delays and routines by stepping a host by hand, so time passes just when a
 * test asks for it. Callbacks and the Witness node append words to _heard, and the tests compare
 * that list whole, which makes a missing, repeated or misplaced call fail alike.
 */
namespace Numora.Tests.EngineTests;

public sealed class TreeAndMotionTests : EngineTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void ANodeLivesThroughItsNoticesInOrder()
    {
        Node parent = Scene.Add(new Node { new Witness(_heard) });
        Host.Step();
        parent.Active = false;
        Host.Step();
        parent.Active = true;
        Host.Step();
        parent.Destroy();
        // The second call must do nothing: the expected text has one "disabled destroyed" at its
        // end.
        parent.Destroy();

        // The step taken while the parent is inactive adds no "update", and enabling again brings
        // "enabled update" without a second "started".
        Assert.Equal("created enabled started update disabled enabled update disabled destroyed", string.Join(' ', _heard));
    }

    [Fact]
    public void ASceneTakesItsActivitiesWithItAndLeavesThoseOfTheProcess()
    {
        Scene.Add(new Node()).MoveXTo(100, 0.5f).Then(() => _heard.Add("tween"));
        Scene.Delay(0.5f, () => _heard.Add("scene"));
        Application.Delay(0.5f, () => _heard.Add("process"));
        // Nothing has run yet, so all three are still pending here. The run of 1 second then
        // passes their due time of 0.5.
        Scenes.Reload();
        Host.Run(1);

        Assert.Equal(["process"], _heard);
    }

    [Fact]
    public void TweensWaitLoopEndExactlyAndCanBeCancelledById()
    {
        Node node = Scene.Add(new Node());
        node.MoveXTo(100, 0.5f, Ease.OutBack).After(0.5f).Then(() => _heard.Add("moved"));
        node.ScaleTo(1.3f, 0.8f, Ease.Punch);
        node.FadeTo(0, 0.25f).PingPong(2);
        node.RotateTo(90, 1).WithId("turn").Then(() => _heard.Add("turned"));
        // This uses up just the wait of the move, so X must still be 0.
        Host.Run(0.5f);
        Assert.Equal(0, node.X, tolerance: 0.01);

        node.CancelTweens("turn");
        Host.Run(0.5f);
        // Compared without a tolerance: the overshooting move lands on 100 at 0.5 + 0.5 seconds,
        // the punch is back at 1 after 0.8, and the fade has returned to 1.
        Assert.Equal((100f, 1f, 1f), (node.X, node.Scale, node.Alpha));
        // Cancelled half-way through its second, the turn stays at 45 of 90 degrees and its
        // callback is not called.
        Assert.Equal(45, node.Rotation, tolerance: 0.01);
        Assert.Equal(["moved"], _heard);
    }

    [Fact]
    public void TweensThatHaveEndedAreMadeAgainWithoutAllocatingAndStartAfresh()
    {
        Node node = Scene.Add(new Node());
        Box box = Scene.Add(new Box { Size = new(10) });
        // A first round creates and compiles what is needed, so that the measured one shows reuse
        // alone.
        Pulse();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Pulse();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // A reused tween must honour its new delay: X is still 0 after 0.25 seconds and 40 after
        // 0.5.
        node.MoveXTo(40, 0.25f).After(0.25f);
        Host.Run(0.25f);
        Assert.Equal((0f, 60f, 1f), (node.X, node.Y, node.Alpha));
        Host.Run(0.25f);
        Assert.Equal((40f, SKColors.Red), (node.X, box.Color));

        // A block's pulse as a chain takes it in: the last one is cut off, and the new one starts from where that left it.
        void Pulse()
        {
            for (int i = 0; i < 4; i++)
            {
                node.CancelTweens("pulse");
                (node.Position, node.Scale, node.Alpha) = (Vector2.Zero, 1, 0);
                node.ScaleTo(1.3f, 0.8f, Ease.Punch).WithId("pulse");
                node.MoveYTo(60, 0.1f);
                node.FadeTo(1, 0.1f);
                box.ColorTo(SKColors.Red, 0.1f);
                // Long enough for the tweens of 0.1 seconds to end, but not the punch of 0.8, so
                // ended and cancelled tweens are both reused.
                Host.Run(0.2f);
            }
        }
    }

    [Fact]
    public void ARoutineKeepsItsPaceOverShortWaitsAndStandsStillAtTimeScaleZero()
    {
        int ticks = 0;
        Scene.StartRoutine(Tick());
        Host.Run(1);
        Clock.TimeScale = 0;
        Host.Run(1);

        // The count starts at 1 and 1 / 0.025 adds 40. Waits that each lost a little time would
        // fall short, and the second run, at time scale 0, must add none.
        Assert.Equal(41, ticks);

        IEnumerable<Wait> Tick()
        {
            for (ticks = 1; ; ticks++)
            {
                yield return Wait.Seconds(0.025f);
            }
        }
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndStopsNothingElse()
    {
        Scene.Delay(0, () => throw new InvalidOperationException("broken"));
        // Queued after the one that throws, so it is heard only if the exception does not end the
        // step.
        Scene.Delay(0, () => _heard.Add("next"));
        Host.Step();

        Assert.Equal("broken", Assert.Single(Host.Errors).Exception?.Message);
        Assert.Equal(["next"], _heard);
        Host.Errors.Clear();
    }

    private sealed class Witness(List<string> heard) : Node
    {
        protected override void OnCreated() => heard.Add("created");

        protected override void OnEnabled() => heard.Add("enabled");

        protected override void OnStart() => heard.Add("started");

        protected internal override void OnUpdate() => heard.Add("update");

        protected override void OnDisabled() => heard.Add("disabled");

        protected override void OnDestroyed() => heard.Add("destroyed");
    }
}
