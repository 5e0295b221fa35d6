namespace Numora.Tests.EngineTests;

public sealed class FramePacerTests : EngineTest
{
    private static readonly SKImageInfo Window = new(270, 480);
    private static readonly TimeSpan Played = TimeSpan.FromSeconds(4.5);

    /// <summary>
    /// A routine, a delayed call, a countdown, a click, a reply and ambient motion, in a loop that sleeps whenever it can and in
    /// one that never does: each thing happens at the same step, and at every step the screens are the same.
    /// </summary>
    [Fact]
    public void ASleepingLoopWakesForWhatIsDueAndShowsWhatAnAwakeLoopShowsAtEveryStep()
    {
        (List<Frame> awake, List<string> awakeLog) = Play(sleeps: false);
        Restart();
        (List<Frame> sleeping, List<string> sleepingLog) = Play(sleeps: true);

        Assert.Equal(["moved", "delayed call", "moved", "click", "countdown", "moved", "reply", "moved", "moved"],
            awakeLog.Select(entry => entry[..entry.IndexOf(" at ", StringComparison.Ordinal)]));
        Assert.Equal(awakeLog, sleepingLog);
        Assert.Equal(awake[^1].Steps, sleeping[^1].Steps);
        Assert.InRange(sleeping.Count, 1, awake.Count / 3);

        int shown = 0;
        foreach (Frame frame in awake)
        {
            while (shown + 1 < sleeping.Count && sleeping[shown + 1].Steps <= frame.Steps)
            {
                shown++;
            }

            Assert.True(frame.Picture == sleeping[shown].Picture, $"After step {frame.Steps} the sleeping loop shows another picture");
        }
    }

    /// <summary>A list that glides to rest, a caret that blinks and sparks that fly say truly when nothing of them changes.</summary>
    [Fact]
    public void StepsSaidToBeIdleChangeNothingOnTheScreen()
    {
        var rows = new Column { Children = [.. Enumerable.Range(0, 30).Select(_ => new Box { Size = new Vector2(200), Color = Palette.Go })] };
        Scene.Add(new ScrollView(new Vector2(600), rows));
        KitTextField field = Scene.Add(new KitTextField(width: 600) { Y = -700 });
        var sparks = Scene.Add(new Particles(Pictures.Sparkle) { Y = 700, Lifetime = (0.5f, 1) });
        sparks.Emit(12);
        Host.Drag(new Vector2(0, 130), new Vector2(0, 180), new Vector2(0, 230));
        field.Focus();
        using SKSurface window = SKSurface.Create(Window);
        int idleSteps = 0;
        for (int step = 0; step < 4 * Clock.StepsPerSecond; step++)
        {
            Host.Renderer.Render(window.Canvas, Window.Rect);
            for (int idle = Host.CountIdleSteps(Clock.StepsPerSecond); idle > 0; idle--, idleSteps++, step++)
            {
                Host.StepSleptThrough();
                Assert.False(Host.Renderer.HasChanges, $"Step {step} was said to be idle, but it changed the screen");
            }

            Host.Step();
        }

        // At rest, only the caret wakes the loop, twice a second.
        Assert.InRange(idleSteps, 2 * Clock.StepsPerSecond, 4 * Clock.StepsPerSecond);
    }

    [Fact]
    public void FinishedWorkWakesTheLoopFromAnotherThread()
    {
        using var woken = new ManualResetEventSlim();
        var reply = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        MainThread.WakeWhenDone(woken.Set);
        MainThread.When(reply.Task, _ => { });
        Assert.False(woken.IsSet);

        _ = Task.Run(() => reply.SetResult(1));
        Assert.True(woken.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(MainThread.HasDue);
        Assert.Equal(0, Host.CountIdleSteps(Node.Forever));
    }

    /// <summary>
    /// A program may run the first steps while its window opens: the loop shows their picture at once, however long the
    /// window took, and then runs the steps that fell due meanwhile.
    /// </summary>
    [Fact]
    public void ALoopAfterStepsRunAheadShowsTheirPictureFirst()
    {
        Host.WaitsForReplies = false;
        Scene.Add(new Box { Size = new Vector2(120) }).MoveXTo(300, 1);
        Host.Step();
        long ahead = Timeline.Current.Steps;

        var clock = new StallingClock { Elapsed = TimeSpan.FromSeconds(3.5 * Clock.StepSeconds) };
        var pacer = FramePacer.AfterStepsAhead(Host, clock);
        List<long> drawn = [];
        pacer.RunFrame(() => { }, () => drawn.Add(Timeline.Current.Steps));
        pacer.RunFrame(() => { }, () => drawn.Add(Timeline.Current.Steps));

        Assert.Equal([ahead, ahead + 3], drawn);
    }

    /// <summary>The splash's wait, begun at the end of a long start-up, lasts its time from there.</summary>
    [Fact]
    public void TheStepsAfterALongStartUpAreNotRunFasterToMakeUpForIt()
    {
        Host.WaitsForReplies = false;
        var clock = new StallingClock();
        var startUp = Scene.Add(new StartingUp(clock));
        var pacer = new FramePacer(Host, clock);
        while (startUp.Waited is null && clock.Elapsed < TimeSpan.FromSeconds(2))
        {
            pacer.RunFrame(() => { }, () => { });
        }

        Assert.InRange(startUp.Waited!.Value.TotalSeconds, 0.3 - 0.001, 0.3 + Clock.StepSeconds);
    }

    /// <summary>A loop's time that passes as the loop sleeps, or as a step stalls it.</summary>
    private sealed class StallingClock : ILoopClock
    {
        public TimeSpan Elapsed { get; set; }

        public void WaitUntil(TimeSpan time) => Elapsed = time > Elapsed ? time : Elapsed;

        public void SleepUntil(TimeSpan time) => WaitUntil(time);
    }

    /// <summary>Takes a tenth of a second to start up, then waits 0.3 s, as the splash does.</summary>
    private sealed class StartingUp(StallingClock clock) : Node
    {
        public TimeSpan? Waited { get; private set; }

        protected override void OnStart() => this.StartRoutine(StartUp());

        private IEnumerable<Wait> StartUp()
        {
            yield return Wait.NextStep;

            clock.Elapsed += TimeSpan.FromSeconds(0.1);
            this.StartRoutine(WaitFrom(clock.Elapsed));
            Application.NotifyStartedUp();
        }

        private IEnumerable<Wait> WaitFrom(TimeSpan begun)
        {
            yield return Wait.Seconds(0.3f);

            Waited = clock.Elapsed - begun;
        }
    }

    private (List<Frame> Frames, List<string> Log) Play(bool sleeps)
    {
        Host.WaitsForReplies = false;
        List<string> log = [];
        void Note(string what) => log.Add($"{what} at step {Timeline.Current.Steps}");

        Box walker = Scene.Add(new Box { Size = new Vector2(120), Color = Palette.Go, Position = new Vector2(-300, 600) });
        walker.StartRoutine(Walk());
        Box late = Scene.Add(new Box { Size = new Vector2(120), Color = Palette.Gold, Position = new Vector2(300, 600) });
        late.Delay(1.3f, () =>
        {
            late.Color = Palette.Stop;
            Note("delayed call");
        });
        var countdown = Scene.Add(new CountdownLabel { Position = new Vector2(0, 300) });
        countdown.CountTo(Clock.Now.AddSeconds(2.5), () => Note("countdown"));
        Box pressed = Scene.Add(new Box { Size = new Vector2(300, 200), Color = Palette.Diamond, Position = new Vector2(0, -600) });
        pressed.Add(new Button(Press) { Size = pressed.Size });
        var answer = Scene.Add(new Label("", 60) { Position = new Vector2(0, -200) });
        var reply = new TaskCompletionSource<string>();
        MainThread.When(reply.Task, done =>
        {
            answer.Text = done.Result;
            Note("reply");
        });
        Box pulse = Scene.Add(new Box { Size = new Vector2(160), Color = Palette.Lilac });
        pulse.ScaleTo(1.3f, 0.4f).PingPong(2).Ambient().After(3.3f);

        var clock = new ScriptedClock(sleeps,
        [
            (TimeSpan.FromSeconds(2.05), () => Host.Input.PressPointer(pressed.WorldPosition), true),
            (TimeSpan.FromSeconds(2.12), () => Host.Input.ReleasePointer(pressed.WorldPosition), true),
            (TimeSpan.FromSeconds(2.7), () => reply.SetResult("Answered"), false),
        ]);
        var pacer = new FramePacer(Host, clock);
        using SKSurface window = SKSurface.Create(Window);
        Host.Renderer.InvalidateAll();
        List<Frame> frames = [];
        while (clock.Elapsed < Played)
        {
            pacer.RunFrame(clock.Dispatch, () =>
            {
                Host.Renderer.Render(window.Canvas, Window.Rect);
                frames.Add(new Frame(Timeline.Current.Steps, Hash(window)));
            });
        }

        return (frames, log);

        void Press()
        {
            pressed.Alpha = 0.5f;
            Note("click");
        }

        IEnumerable<Wait> Walk()
        {
            while (true)
            {
                yield return Wait.Seconds(0.9f);
                walker.X += 40;
                Note("moved");
            }
        }
    }

    private static int Hash(SKSurface surface)
    {
        using SKPixmap pixels = surface.PeekPixels();
        var hash = default(HashCode);
        hash.AddBytes(pixels.GetPixelSpan());
        return hash.ToHashCode();
    }

    private readonly record struct Frame(long Steps, int Picture);

    /// <summary>
    /// A loop's time that passes only as the loop sleeps. Things happen at their times, and end a wait; input waits for the
    /// dispatch, as events do in a queue. A loop that does not sleep through idle steps has each wait end at once.
    /// </summary>
    private sealed class ScriptedClock(bool sleeps, List<(TimeSpan At, Action Happen, bool IsInput)> script) : ILoopClock
    {
        private readonly Queue<(TimeSpan At, Action Happen, bool IsInput)> _coming = new(script);
        private readonly List<Action> _queued = [];

        public TimeSpan Elapsed { get; private set; }

        public void WaitUntil(TimeSpan time)
        {
            if (sleeps)
            {
                PassTo(_coming.TryPeek(out var next) && next.At < time ? next.At : time);
            }
        }

        public void SleepUntil(TimeSpan time) => PassTo(time);

        public void Dispatch()
        {
            _queued.ForEach(happen => happen());
            _queued.Clear();
        }

        private void PassTo(TimeSpan time)
        {
            Elapsed = time > Elapsed ? time : Elapsed;
            while (_coming.TryPeek(out var next) && next.At <= Elapsed)
            {
                (_, Action happen, bool isInput) = _coming.Dequeue();
                if (isInput)
                {
                    _queued.Add(happen);
                }
                else
                {
                    happen();
                }
            }
        }
    }
}
