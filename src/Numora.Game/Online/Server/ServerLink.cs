using System.Net.Http.Headers;

namespace Numora.Game.Online;

/// <summary>
/// This installation's line to the game server: it vouches for every request, and keeps them behind profile changes.
/// </summary>
internal sealed class ServerLink : IDisposable
{
    private static readonly TimeSpan GraceAtQuit = TimeSpan.FromSeconds(1.5);

    private readonly Web _web = Web.instance;
    private readonly string _key = InstallationKey.LoadOrCreate();
    private Task _profileChange = Task.CompletedTask;

    public static ServerLink Current => Singletons.GetOrCreate(static () => new ServerLink());

    /// <summary>
    /// The address, or null when a key and tokens may not travel there: beyond this computer only https will do.
    /// </summary>
    public static Uri? Parse(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && ServerAddress.MayCarryKey(uri))
        {
            return uri;
        }

        Log.Warning($"Nothing is sent to {address}: {ServerAddress.Refusal}.");
        return null;
    }

    /// <summary>
    /// Posts a form once the last change of the profile has been answered. Otherwise an older upload could overwrite a newer
    /// one or undo a deletion, and a leaderboard could miss the score that was sent just before it.
    /// </summary>
    public Task<WebReply> Post(Uri address, HttpContent form, bool changesProfile)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = form };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", _key);
        Task<WebReply> reply = _web.Send(request, after: _profileChange);
        if (changesProfile)
        {
            _profileChange = reply;
        }

        return reply;
    }

    /// <summary>Quitting uploads the profile one last time; that upload is given a moment to arrive.</summary>
    public void Dispose() => _profileChange.Wait(GraceAtQuit);
}
