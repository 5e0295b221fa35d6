using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Numora.Tests.OnlineTests;

/// <summary>
/// Stands between the game and a server, and passes every request on; the reply to an operation that it is told to lose is
/// cut off once the server has acted on the request, as a connection that drops at that moment does.
/// </summary>
public sealed class LossyLine : IDisposable
{
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly WebApplication _app;

    public LossyLine(string server)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(System.Net.IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.Run(async context =>
        {
            IFormCollection form = await context.Request.ReadFormAsync();
            using var request = new HttpRequestMessage(HttpMethod.Post, server + context.Request.Path.Value!.TrimStart('/'))
            {
                Content = new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Key, field.Value.ToString()))),
            };
            request.Headers.TryAddWithoutValidation("Authorization", context.Request.Headers.Authorization.ToString());
            using HttpResponseMessage reply = await _http.SendAsync(request);
            byte[] body = await reply.Content.ReadAsByteArrayAsync();
            if (form["apiSubType"] == Loses)
            {
                Lost++;
                context.Abort();
                return;
            }

            context.Response.StatusCode = (int)reply.StatusCode;
            await context.Response.Body.WriteAsync(body);
        });
        Task.Run(() => _app.StartAsync()).Wait();
        Address = _app.Urls.Single() + "/";
    }

    public string Address { get; }

    /// <summary>The operation whose replies are lost; null loses none.</summary>
    public string? Loses { get; set; }

    public int Lost { get; private set; }

    public void Dispose()
    {
        Task.Run(() => _app.DisposeAsync().AsTask()).Wait();
        _http.Dispose();
    }
}
