/*
 * Starts a headless host over a temporary folder and brings up the local services and managers in
 * a fixed order, so that tests can drive them by time, keys and clicks. Restart ends the host and
 * launches another with the same folder, clock and arrange action, so files carry over.
 */
namespace Numora.Tests.ServicesTests;

/// <summary>A started game without scenes, with its outside services running. A logged error fails the test.</summary>
public sealed class ServicesRun : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("numora-services");
    private readonly Action? _arrange;
    private HeadlessHost _host;

    private ServicesRun(Action? arrange)
    {
        _arrange = arrange;
        _host = Launch();
        Run(1);
    }

    public ManualClock Time { get; } = new(new DateTime(2027, 3, 10, 12, 0, 0));

    public List<LoggedError> Errors => _host.Errors;

    /// <param name="arrange">Runs once the services exist, before anything has used them.</param>
    public static ServicesRun Start(Action? arrange = null) => new(arrange);

    public void Run(float seconds)
    {
        // Steps of at most one second: 2.5 runs 1, 1 and 0.5, while zero or less runs nothing.
        for (; seconds > 0; seconds--)
        {
            _host.Run(Math.Min(seconds, 1));
        }
    }

    public void Press(Key key) => _host.Press(key);

    public void Click(string text) =>
        _host.Click(HeadlessHost.Shown<Node>().Last(node => node.Name == text || (node as Label)?.Text == text).WorldPosition);

    public void Restart()
    {
        Quit();
        _host = Launch();
        Run(1);
    }

    public void Dispose()
    {
        Quit();
        _folder.Delete(recursive: true);
    }

    private HeadlessHost Launch()
    {
        var host = new HeadlessHost(new HostOptions(_folder.FullName), Time);
        FontFace.Default = Fonts.Black;
        LocalServices.Register();
        LocalServer.Start("Canada");
        _arrange?.Invoke();
        Utillites.loadSettings();
        IAPManager.instance.InitializeIAP();
        AppManager.instance.StartAnalytics();
        AppManager.instance.appStartUp(null);
        ApplovinManager.instance.initAppLovin();
        PushNotificationsManager.instance.init();
        return host;
    }

    private void Quit()
    {
        _host.Dispose();
        // Checked after the host is disposed, so errors logged while it closes count too.
        Assert.Empty(Errors);
    }
}
