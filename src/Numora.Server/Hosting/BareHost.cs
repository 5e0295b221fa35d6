using System.Diagnostics;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Numora.Server;

/// <summary>
/// Kestrel without the generic host, which would cost the game memory and start-up time, read its settings, and take over
/// its console and signals. The endpoints are routed as a full host routes them, with only the services that routing needs.
/// </summary>
internal sealed class BareHost : IHttpApplication<HttpContext>, IDisposable
{
    private readonly KestrelServer _kestrel;
    private readonly GameServer _server;
    private readonly ServiceProvider _services;
    private readonly RequestDelegate _pipeline;

    private BareHost(KestrelServer kestrel, GameServer server, ServiceProvider services)
    {
        (_kestrel, _server, _services) = (kestrel, server, services);
        var pipeline = new ApplicationBuilder(services);
        pipeline.UseRouting();
        pipeline.UseEndpoints(server.Map);
        _pipeline = pipeline.Build();
    }

    /// <summary>
    /// Opens the server's database while routing's services are set up, warms the routing, and then serves on a socket that
    /// is bound already. The host owns the server from here on.
    /// </summary>
    public static async Task<BareHost> StartAsync(Socket port, Func<GameServer> open)
    {
        Task<GameServer> opening = Task.Run(open);
        Task<ServiceProvider> routing = Task.Run(RoutingServices);
        try
        {
            await Task.WhenAll(opening, routing);
        }
        catch
        {
            if (opening.IsCompletedSuccessfully)
            {
                opening.Result.Dispose();
            }

            if (routing.IsCompletedSuccessfully)
            {
                await routing.Result.DisposeAsync();
            }

            throw;
        }

        (GameServer server, ServiceProvider services) = (opening.Result, routing.Result);

        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(port.LocalEndPoint!, listener => listener.Protocols = HttpProtocols.Http1);
        var sockets = new SocketTransportOptions { CreateBoundListenSocket = _ => port, IOQueueCount = 0 };
        var transport = new SocketTransportFactory(Options.Create(sockets), NullLoggerFactory.Instance);
        var kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        var host = new BareHost(kestrel, server, services);
        try
        {
            await host.WarmAsync();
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
        _kestrel.Dispose();
        _server.Dispose();
        _services.Dispose();
    }

    /// <summary>Routing and what it asks for, with its logs dropped as Kestrel's are.</summary>
    private static ServiceProvider RoutingServices() => new ServiceCollection()
        .AddSingleton<ILoggerFactory>(NullLoggerFactory.Instance)
        .AddSingleton(typeof(ILogger<>), typeof(NullLogger<>))
        .AddSingleton(new DiagnosticListener(typeof(BareHost).FullName!))
        .AddRoutingCore()
        .BuildServiceProvider();

    /// <summary>
    /// Routing builds its table of endpoints at the first request, and compiles a faster look-up of the paths' first
    /// segments in the background after the first request that needs one; the runtime compiles what the reply takes. All
    /// three are set going here, by a request of one segment that is refused before it reaches any data, so that the
    /// game's first request waits for none of them: the game asks for nothing until its splash has opened its own data.
    /// </summary>
    private Task WarmAsync()
    {
        var context = new DefaultHttpContext();
        context.Request.Method = HttpMethods.Post;
        context.Request.Path = "/warming";
        return _pipeline(context);
    }
}
