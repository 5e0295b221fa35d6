/*
 * Runs a small Kestrel server inside the test process, so that the client under test talks real
 * HTTP. Each request is first recorded in Received and then handed to Answer, which a test may
 * replace at any time between requests. Until then the reply is an empty 200.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Numora.Tests.OnlineTests;

/// <summary>A server that records what it is sent and answers whatever the test says.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly WebApplication _app;

    public ScriptedServer()
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free port, so servers can run side by side.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(System.Net.IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.Run(async context =>
        {
            string form = await new StreamReader(context.Request.Body).ReadToEndAsync();
            // Recorded before answering, so a request counts even if Answer aborts or hangs.
            Received.Enqueue((context.Request.Path, context.Request.Headers.Authorization.ToString(), form));
            await Answer(context);
        });
        Task.Run(() => _app.StartAsync()).Wait();
        // The chosen port is known only once the server has started.
        Address = _app.Urls.Single();
    }

    public string Address { get; }

    public ConcurrentQueue<(string Path, string Authorization, string Form)> Received { get; } = [];

    public RequestDelegate Answer { get; set; } = _ => Task.CompletedTask;

    public void Says(string body, int status = 200) => Answer = context =>
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsync(body);
    };

    public void Gives(string data) => Says($$"""{"status": 100, "data": {{data}}}""");

    public void Dispose() => Task.Run(() => _app.DisposeAsync().AsTask()).Wait();
}
