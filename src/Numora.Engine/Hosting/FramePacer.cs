namespace Numora.Engine;

/// <summary>The time of a main loop, and its ways to sleep.</summary>
public interface ILoopClock
{
    TimeSpan Elapsed { get; }

    /// <summary>Sleeps until <paramref name="time"/>, or until an event comes, which is left for the dispatch.</summary>
    void WaitUntil(TimeSpan time);

    /// <summary>Sleeps until <paramref name="time"/>, whatever comes.</summary>
    void SleepUntil(TimeSpan time);
}

/// <summary>
/// Runs a game's frames in time with a clock: the steps that are due, one for each 1/60 s, then a picture of what changed.
/// Through steps in which nothing would change it sleeps, until the first that may or until an event comes, and then runs
/// those whose time has passed, without the event: logic keeps its steps, and input meets the step that it would have met.
/// </summary>
public sealed class FramePacer(GameHost host, ILoopClock clock)
{
    /// <summary>After a longer stall the game drops the lost time instead of racing through it.</summary>
    private const int MostStepsPerFrame = 5;

    /// <summary>However long nothing is due, the loop wakes this often, so that the steps it runs on waking stay few.</summary>
    private const int MostIdleSteps = Clock.StepsPerSecond / 2;

    private static readonly TimeSpan StepTime = TimeSpan.FromSeconds(Clock.StepSeconds);

    private TimeSpan _nextStep;

    /// <summary>Whether steps ran before the loop began, whose picture the first frame shows without waiting for a step.</summary>
    private bool _isStepAhead;

    /// <summary>For a game whose steps so far ran before the loop began, the last at the start of <paramref name="clock"/>.</summary>
    public static FramePacer AfterStepsAhead(GameHost host, ILoopClock clock) =>
        new(host, clock) { _nextStep = StepTime, _isStepAhead = true };

    /// <param name="dispatch">Hands what came meanwhile to the game.</param>
    /// <param name="draw">Draws what the steps changed.</param>
    public void RunFrame(Action dispatch, Action draw)
    {
        // The first picture of a game stepped ahead waits for nothing, not even the steps that fell due meanwhile.
        if (_isStepAhead)
        {
            _isStepAhead = false;
            dispatch();
            draw();
            return;
        }

        SleepWhileIdle();
        clock.SleepUntil(_nextStep);
        dispatch();

        TimeSpan now = clock.Elapsed;
        if (now - _nextStep > MostStepsPerFrame * StepTime)
        {
            _nextStep = now;
        }

        for (; _nextStep <= now; _nextStep += StepTime)
        {
            bool wasStartedUp = Application.IsStartedUp;
            host.Step();

            // What the start-up begins, such as the splash's wait, counts from its end, not from when its step was due: the
            // steps after it are not run faster to make up for its length.
            if (!wasStartedUp && Application.IsStartedUp)
            {
                _nextStep = clock.Elapsed;
            }
        }

        // A new scene is shown as soon as it has been asked for, not a step's time later.
        if (Scenes.IsSwitchRequested && !Application.IsPaused)
        {
            host.Step();
            _nextStep += StepTime;
        }

        draw();
    }

    /// <summary>After a pause, time starts again from now.</summary>
    public void Restart() => _nextStep = clock.Elapsed;

    private void SleepWhileIdle()
    {
        int idle = host.CountIdleSteps(MostIdleSteps);
        if (idle == 0)
        {
            return;
        }

        clock.WaitUntil(_nextStep + idle * StepTime);
        for (TimeSpan now = clock.Elapsed; idle > 0 && _nextStep < now; idle--, _nextStep += StepTime)
        {
            host.StepSleptThrough();
        }
    }
}
