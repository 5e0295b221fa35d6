namespace Numora.Game.Platform;

/// <summary>Facebook: login, graph requests, link sharing and app activation. Answers arrive on the main thread.</summary>
public interface IFacebookService
{
    bool IsInitialized { get; }

    /// <summary>The logged-in account's token, or null when nobody is logged in.</summary>
    FacebookToken? CurrentToken { get; }

    bool IsLoggedIn => CurrentToken is not null;

    /// <param name="onDone">Called when the start has ended; <see cref="IsInitialized"/> tells how.</param>
    /// <param name="onGameShown">Told false while the service covers the game, and true when it is back.</param>
    void Init(Action onDone, Action<bool> onGameShown);

    void ActivateApp();

    /// <param name="permissions">The read permissions to ask for.</param>
    /// <param name="onDone">
    /// Called also after a cancelled or failed login, told whether the player closed the sheet;
    /// <see cref="CurrentToken"/> tells whether somebody is logged in.
    /// </param>
    void LogIn(IReadOnlyList<string> permissions, Action<bool> onDone);

    void LogOut();

    /// <summary>Asks for a new token of the logged-in account, without the player; told whether one came.</summary>
    void RefreshCurrentToken(Action<bool> onDone);

    /// <summary>Sends a GET to the graph, as "me?fields=name".</summary>
    void Get(string query, Action<GraphResult> onDone);

    /// <summary>Fetches an account's picture; the answer is null when there is none.</summary>
    void GetPicture(string accountId, Action<byte[]?> onDone);

    void ShareLink(string address, ShareDialogMode mode, Action<ShareResult> onDone);

    /// <summary>Shares a link with words of our own, in place of those that its page supplies.</summary>
    void SharePost(string address, FacebookPost post, Action<ShareResult> onDone);
}
