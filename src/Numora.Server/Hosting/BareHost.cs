using System.Diagnostics;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Numora.Server;

/// <summary>
/// Kestrel without the generic host, which would cost the game memory and start-up time, read its settings, and take over
/// its console and signals.
/// </summary>
internal sealed class BareHost(KestrelServer kestrel, GameServer server, ServiceProvider services)
    : IHttpApplication<HttpContext>, IDisposable
{
    private readonly RequestDelegate _pipeline = Route(services, server);

    /// <summary>Serves on a socket that is bound already. The host owns <paramref name="server"/> from here on.</summary>
    public static async Task<BareHost> StartAsync(Socket port, GameServer server)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(port.LocalEndPoint!, listener => listener.Protocols = HttpProtocols.Http1);
        var sockets = new SocketTransportOptions { CreateBoundListenSocket = _ => port, IOQueueCount = 0 };
        var transport = new SocketTransportFactory(Options.Create(sockets), NullLoggerFactory.Instance);
        var kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);

        var host = new BareHost(kestrel, server, new ServiceCollection().AddLogging().AddRouting()
            .AddSingleton(new DiagnosticListener(typeof(BareHost).FullName!)).BuildServiceProvider());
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

    public Task ProcessRequestAsync(HttpContext context) => _pipeline(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public void Dispose()
    {
        kestrel.Dispose();
        server.Dispose();
        services.Dispose();
    }

    /// <summary>The same endpoint routing as a full host's, with only the services that it needs.</summary>
    private static RequestDelegate Route(IServiceProvider services, GameServer server)
    {
        var pipeline = new ApplicationBuilder(services);
        pipeline.UseRouting();
        pipeline.UseEndpoints(server.Map);
        return pipeline.Build();
    }
}
