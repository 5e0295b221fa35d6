/*
 * Starts a headless host with a fixed seed and a manual clock for each derived test, so that runs
 * repeat, then disposes of it and fails on any errors it collected.
 */
namespace Numora.Tests.EngineTests;

/// <summary>A bare engine with an empty scene, in a folder of its own.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("numora-").FullName;

    protected EngineTest() => Host = Start();

    protected HeadlessHost Host { get; private set; }

    protected static Node Scene => Scenes.Active!;

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
        // Asserted last, so that a failure here still leaves the folder deleted.
        Assert.Empty(Host.Errors);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The new host gets the same folder, with whatever the old one left in it.
    /// </summary>
    protected void Restart()
    {
        Host.Dispose();
        Host = Start();
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(new HostOptions(_folder) { Seed = 1 }, new ManualClock(new DateTime(2026, 1, 1)));
        FontFace.Default = Fonts.Black;
        Scenes.Register("Empty", () => new Node());
        Scenes.Load("Empty");
        host.Step();
        return host;
    }
}
