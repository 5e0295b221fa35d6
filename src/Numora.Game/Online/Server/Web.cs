using System.Text;

namespace Numora.Game.Online;

/// <summary>The game's HTTP client. Requests run in the background, and their replies arrive on the main thread.</summary>
public sealed class Web : IDisposable
{
    private const int LongestReply = 8 * 1024 * 1024;

    private readonly Lazy<HttpClient> _local = new(() => NewClient(useProxy: false));
    private readonly Lazy<HttpClient> _remote = new(() => NewClient(useProxy: true));
    private readonly CancellationTokenSource _endOfRun = new();

    public static Web instance => Singletons.GetOrCreate(static () => new Web());

    /// <summary>How long a request may take from the moment it is made, in real time.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Fetches an http or https address. The answer is null unless the request succeeded.</summary>
    public static void Get(string address, Action<byte[]?> onDone)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
        {
            MainThread.Post(() => onDone(null));
            return;
        }

        MainThread.When(
            instance.Send(new HttpRequestMessage(HttpMethod.Get, uri), after: Task.CompletedTask),
            work => onDone(work.Result.IsSuccess ? work.Result.Body : null));
    }

    /// <inheritdoc cref="Get"/>
    public static void GetText(string address, Action<string?> onDone) =>
        Get(address, body => onDone(body is null ? null : Encoding.UTF8.GetString(body)));

    /// <summary>Makes one attempt at <paramref name="request"/> once <paramref name="after"/> has ended. Never throws.</summary>
    internal Task<WebReply> Send(HttpRequestMessage request, Task after)
    {
        var deadline = CancellationTokenSource.CreateLinkedTokenSource(_endOfRun.Token);
        deadline.CancelAfter(Timeout);
        return Task.Run(async () =>
        {
            try
            {
                await after.WaitAsync(deadline.Token);
                HttpClient client = (request.RequestUri!.IsLoopback ? _local : _remote).Value;
                using HttpResponseMessage response = await client.SendAsync(request, deadline.Token);
                return new WebReply(response.IsSuccessStatusCode, await response.Content.ReadAsByteArrayAsync(deadline.Token));
            }
            catch (Exception failure)
            {
                return new WebReply(IsSuccess: false, Body: null, deadline.IsCancellationRequested ? null : failure);
            }
            finally
            {
                request.Dispose();
                deadline.Dispose();
            }
        });
    }

    public void Dispose()
    {
        _endOfRun.Cancel();
        foreach (Lazy<HttpClient> client in new[] { _local, _remote }.Where(client => client.IsValueCreated))
        {
            client.Value.Dispose();
        }
    }

    // The system's proxy would also be given what is meant for this computer, hence the two clients.
    private static HttpClient NewClient(bool useProxy) => new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LongestReply,
    };
}

/// <summary>How a request ended.</summary>
/// <param name="IsSuccess">Whether a reply came, with a 2xx status.</param>
/// <param name="Body">Null when no reply came.</param>
/// <param name="Failure">Why none came; null after a time-out.</param>
internal sealed record WebReply(bool IsSuccess, byte[]? Body, Exception? Failure = null);
