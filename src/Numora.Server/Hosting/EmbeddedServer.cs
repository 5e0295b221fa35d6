using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Numora.Server;

/// <summary>
/// The server inside the game's process, on a free loopback port. Only the port is opened on the caller's thread, so the
/// address is known at once; requests wait in its backlog while the rest starts in the background.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    private readonly Socket _port = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<BareHost?> _host;
    private bool _isStopped;

    /// <param name="loggers">Gives each part of the server a log of its own kind; none, and it logs nothing.</param>
    public EmbeddedServer(ServerOptions options, ILoggerFactory? loggers = null)
    {
        loggers ??= NullLoggerFactory.Instance;
        _port.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _port.Listen();
        Address = $"http://{_port.LocalEndPoint}/";
        _host = Task.Run(() => StartAsync(options, loggers));
    }

    /// <summary>The base address, ending in a slash.</summary>
    public string Address { get; }

    /// <summary>Ends when the server serves, or has failed to start and turns every request away.</summary>
    internal Task WhenStarted => _host;

    public void Dispose()
    {
        if (!_isStopped)
        {
            _isStopped = true;
            _host.Result?.Dispose();
            _port.Dispose();
        }
    }

    private async Task<BareHost?> StartAsync(ServerOptions options, ILoggerFactory loggers)
    {
        try
        {
            return await BareHost.StartAsync(_port, () => new GameServer(Options.Create(options), loggers));
        }
        catch (Exception failure)
        {
            // With the port closed, requests fail at once and the game plays on as it does offline.
            loggers.CreateLogger<EmbeddedServer>().CouldNotStart(failure);
            _port.Dispose();
            return null;
        }
    }
}
