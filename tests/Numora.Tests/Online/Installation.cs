/*
 * Runs the game's client against a given server without drawing a scene, for tests that care about
 * requests and stored data. The constructor and Restart set up the singletons in the same way, on
 * the same folder, so a restart finds what the last run saved. Ask starts a request, lets Settle
 * deliver the main thread's work until it is idle, and returns the single report. Lines and Errors
 * collect over all restarts, and Dispose fails the test if an error is left in Errors.
 */
using Microsoft.Extensions.Logging;

namespace Numora.Tests.OnlineTests;

/// <summary>The game's real client with a profile and a data folder, but no scenes. One can run at a time.</summary>
public sealed class Installation : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("numora-client").FullName;

    public string Folder => _folder;
    private readonly string _serverUrl;

    public Installation(string serverUrl)
    {
        _serverUrl = serverUrl;
        Restart();
    }

    public List<string> Lines { get; } = [];

    public List<LoggedError> Errors { get; } = [];

    /// <param name="meanwhile">Runs while no game does, to tamper with its files.</param>
    public void Restart(Action? meanwhile = null)
    {
        // The old singletons go first, so the files can be changed with no game using them. The
        // folder, the address and the services are set before the profile, which is loaded with
        // them.
        Singletons.Reset();
        meanwhile?.Invoke();
        DataFolder.Use(_folder);
        Singletons.Set<ILogger>(new LogRecorder(Lines));
        Log.ErrorLogged += Errors.Add;
        Deployment.Current.ServerUrl = _serverUrl;
        Deployment.Current.SignInKey = ServerTests.ServerUnderTest.SignInKey;
        LocalServices.Register();
        AppManager.instance.setupUserProfile();
        Log.Enabled = true;
    }

    public static void LogInToFacebook(TestAccount account)
    {
        LocalServices.Facebook.Init(() => { }, _ => { });
        LocalServices.Facebook.LogInAs(account);
        Settle();
    }

    /// <summary>Starts a request, and returns its one report.</summary>
    public static (int Status, object? Result) Ask(Action<CallBackDelegate> start)
    {
        // A list and not a variable, so that a request that reports twice, or not at all, fails at
        // Single.
        List<(int, object?)> reports = [];
        start((status, result) => reports.Add((status, result)));
        Settle();
        return Assert.Single(reports);
    }

    public static (int Status, object? Result) Ask(
        int code, string manager = "miscMgr", string operation = "Test", string? data = null) =>
        Ask(report => _ = new QUARNHttpRequest(report, code, manager, operation, data));

    public static void Settle()
    {
        // Delivered work can start more, so idleness is checked again after each round. Thirty
        // seconds without work fails the test instead of hanging it.
        while (!MainThread.IsIdle)
        {
            Assert.True(MainThread.WaitForWork(TimeSpan.FromSeconds(30)));
            MainThread.Deliver();
        }
    }

    public void Dispose()
    {
        Singletons.Reset();
        Directory.Delete(_folder, recursive: true);
        // Comes last, so the folder is gone even when this check fails. A test that expects errors
        // has to empty the list itself.
        Assert.Empty(Errors);
    }
}
