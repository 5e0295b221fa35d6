namespace Numora.Game.Online;

/// <summary>
/// Renews the Facebook token before a request carries it near or past its expiry, by the device's clock, so that the server
/// is not handed a token that proves nothing. Requests made while a renewal runs wait for it, in the order they were made.
/// </summary>
internal sealed class TokenRenewal
{
    /// <summary>How long before its expiry a token is renewed; also the shortest time between two renewals.</summary>
    public static readonly TimeSpan Margin = TimeSpan.FromMinutes(5);

    private readonly Queue<Action> _waiting = [];
    private bool _isRenewing;
    private DateTime _lastRenewal = DateTime.MinValue;

    public static TokenRenewal Current => Singletons.GetOrCreate(static () => new TokenRenewal());

    /// <summary>
    /// Sends at once while the token is fresh; otherwise once it is as fresh as the service can make it. A renewal that
    /// fails leaves the token as it was.
    /// </summary>
    /// <param name="send">Sends the request, with whatever token is current then.</param>
    public void Send(Action send)
    {
        DateTime now = Clock.UtcNow;
        if (!_isRenewing && Singletons.Find<IFacebookService>() is { CurrentToken: { } token } service
            && token.ExpiresAt.UtcDateTime - Margin <= now && (now - _lastRenewal).Duration() >= Margin)
        {
            (_isRenewing, _lastRenewal) = (true, now);
            Log.Info("The Facebook token is near its expiry and is renewed before the next request");
            service.RefreshCurrentToken(OnRenewed);
        }

        if (_isRenewing)
        {
            _waiting.Enqueue(send);
        }
        else
        {
            send();
        }
    }

    private void OnRenewed(bool isRenewed)
    {
        if (!isRenewed)
        {
            Log.Warning("The Facebook token could not be renewed; requests carry the old one");
        }

        _isRenewing = false;
        while (_waiting.TryDequeue(out Action? send))
        {
            send();
        }
    }
}
