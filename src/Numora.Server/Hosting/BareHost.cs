using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Numora.Server;

/// <summary>
/// Kestrel without the generic host, which would cost the game memory and start-up time, read its settings, and take over
/// its console and signals.
/// </summary>
internal sealed class BareHost(KestrelServer kestrel, GameServer server) : IHttpApplication<HttpContext>, IDisposable
{
    /// <summary>Serves on a socket that is bound already. The host owns <paramref name="server"/> from here on.</summary>
    public static async Task<BareHost> StartAsync(Socket port, GameServer server)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(port.LocalEndPoint!, listener => listener.Protocols = HttpProtocols.Http1);
        var sockets = new SocketTransportOptions { CreateBoundListenSocket = _ => port, IOQueueCount = 0 };
        var transport = new SocketTransportFactory(Options.Create(sockets), NullLoggerFactory.Instance);
        var kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);

        var host = new BareHost(kestrel, server);
        try
        {
            await kestrel.StartAsync(host, CancellationToken.None);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => server.HandleAsync(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public void Dispose()
    {
        kestrel.Dispose();
        server.Dispose();
    }
}
