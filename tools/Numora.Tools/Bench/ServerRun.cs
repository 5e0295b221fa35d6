using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Numora.Tools;

/// <summary>
/// The standalone server, published for the installed runtime and run in a process of its own on a data folder: a crowded server is
/// measured with the runtime settings that it runs with, not those of the bench's process, which are the game's.
/// </summary>
internal sealed class ServerRun : IDisposable
{
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);

    private readonly PublishedCopy _server;
    private readonly Process _process;

    private ServerRun(PublishedCopy server, string folder)
    {
        _server = server;
        Address = $"http://127.0.0.1:{FreePort()}/";
        _process = Process.Start(new ProcessStartInfo("dotnet", [server.Program, "--urls", Address, "--data-dir", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The base address, ending in a slash.</summary>
    public string Address { get; }

    /// <summary>Publishes the server and starts it on the folder, and returns once it answers.</summary>
    public static async Task<ServerRun> StartAsync(string folder)
    {
        var run = new ServerRun(PublishedCopy.Of("src/Numora.Server", isSelfContained: false), folder);
        try
        {
            await run.WaitUntilServingAsync();
            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    /// <summary>Asks the server to end as a service manager would, so that it closes its database.</summary>
    public void Dispose()
    {
        Ending.Ask(_process);
        _process.Dispose();
        _server.Dispose();
    }

    private async Task WaitUntilServingAsync()
    {
        using var client = new HttpClient { BaseAddress = new Uri(Address) };
        var watch = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                using HttpResponseMessage reply = await client.GetAsync("location");
                return;
            }
            catch (HttpRequestException) when (watch.Elapsed < LongestStart && !_process.HasExited)
            {
                await Task.Delay(50);
            }
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
