namespace Numora.StandIns;

/// <summary>The whole game, with its server and stand-ins, without a window. Tests and tools play it as a player would.</summary>
public partial class HeadlessGame : HeadlessHost
{
    private const float LongestStart = 15;

    private readonly HeadlessOptions _options;

    /// <summary>A game that has been set up but has not made its first step.</summary>
    public HeadlessGame(HeadlessOptions? options = null)
        : this(options ??= new HeadlessOptions(), options.DataFolder ?? Directory.CreateTempSubdirectory("numora-").FullName)
    {
    }

    private HeadlessGame(HeadlessOptions options, string folder)
        : base(
            new HostOptions(folder) { CanvasSize = options.CanvasSize, Seed = options.Seed, Logger = options.Logger }, new ManualClock(options.StartTime, options.TimeZone))
    {
        (_options, Folder) = (options, folder);
        SetUp();
    }

    public string Folder { get; }

    public UserProfile Profile => Globals.userProfile;

    /// <summary>Waits for the splash to hand over to the home scene, and for that to have looked for a due offer.</summary>
    public HeadlessGame ReachHome() => Until(() => Scenes.ActiveName == GameScenes.Home, LongestStart).Settle(1.1f);

    /// <summary>Quits, starts again on the same folder and waits for the home scene.</summary>
    public HeadlessGame Restart(TimeSpan away = default) => Relaunch(away).ReachHome();

    /// <summary>Quits and sets the game up again, without making a step.</summary>
    /// <param name="meanwhile">Runs while no game does, to tamper with its files.</param>
    public HeadlessGame Relaunch(TimeSpan away = default, Action? meanwhile = null)
    {
        EndRun();
        return StartAgain(away, meanwhile);
    }

    /// <summary>Kills the game, which neither saves nor writes out the preferences, and sets it up again.</summary>
    /// <param name="meanwhile">Runs while no game does, to tamper with its files.</param>
    public HeadlessGame Kill(TimeSpan away = default, Action? meanwhile = null)
    {
        KillRun();
        return StartAgain(away, meanwhile);
    }

    /// <summary>Lets animations and short delays run their course.</summary>
    public HeadlessGame Settle(float seconds = 2)
    {
        Run(seconds);
        return this;
    }

    public HeadlessGame Until(Func<bool> condition, float seconds = 10) =>
        RunUntil(condition, seconds) ? this : throw Failure($"What was waited for did not happen in {seconds} s");

    /// <summary>Moves the time of day on, as if the game had stood open that long.</summary>
    public HeadlessGame Skip(TimeSpan time)
    {
        MoveClock(time);
        Step();
        return this;
    }

    /// <summary>Sends the game to the background for a while and brings it back.</summary>
    public HeadlessGame Background(TimeSpan time)
    {
        SetPaused(true);
        MoveClock(time);
        SetPaused(false);
        Step();
        return this;
    }

    public override void Dispose()
    {
        base.Dispose();
        GC.SuppressFinalize(this);
        if (_options.DataFolder is null && Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }

    private HeadlessGame StartAgain(TimeSpan away, Action? meanwhile)
    {
        meanwhile?.Invoke();
        Time.Advance(away);
        BeginRun();
        Log.ErrorLogged += Errors.Add;
        SetUp();
        return this;
    }

    private void SetUp()
    {
        var deployment = new Deployment();
        _options.Deploy?.Invoke(deployment);
        GameSetup.Start(deployment, country: _options.Country);
    }
}
