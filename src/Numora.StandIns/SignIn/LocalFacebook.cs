using System.Text.Json;

namespace Numora.StandIns;

/// <summary>Facebook on this computer: named test accounts, each of which is a friend of all the others.</summary>
public sealed class LocalFacebook(AccountBook book) : IFacebookService
{
    private const string FailureText = "The stand-in was asked to fail.";

    /// <summary>The provider, as the game's form names it.</summary>
    private const string Provider = "FB";

    /// <summary>How long a token lasts, unless the game has it refreshed.</summary>
    private static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(1);

    private Action<bool>? _onGameShown;
    private (string AccountId, string Text, DateTimeOffset ExpiresAt)? _token;

    public AccountBook Book => book;

    /// <summary>While set, the start, logins, graph requests and pictures fail.</summary>
    public bool Fails { get; set; }

    /// <summary>Errors with which the next link shares end, one each.</summary>
    public Queue<string> ShareErrors { get; } = [];

    public int Activations { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The provider's clock, by which its tokens are dated: the real one, unless a test shares its own.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    public FacebookToken? CurrentToken =>
        IsInitialized && SignedIn is { } account && TokenOf(account) is var token
            ? new FacebookToken(token.Text, account.Id, book.Grants[account.Id]) { ExpiresAt = token.ExpiresAt }
            : null;

    private TestAccount? SignedIn => book.Accounts.FirstOrDefault(account => book.Grants.ContainsKey(account.Id));

    public void Init(Action onDone, Action<bool> onGameShown)
    {
        _onGameShown = onGameShown;
        MainThread.Post(() =>
        {
            IsInitialized = !Fails;
            onDone();
        });
    }

    public void ActivateApp() => Activations++;

    public void LogIn(IReadOnlyList<string> permissions, Action<bool> onDone)
    {
        if (Fails)
        {
            MainThread.Post(() => onDone(false));
            return;
        }

        CoverGame(new AccountSheet("Facebook", book, only: SignedIn, account =>
        {
            if (account is not null)
            {
                LogInAs(account, permissions);
            }

            onDone(account is null);
        }));
    }

    /// <summary>Logs an account in without the sheet, as if it had been chosen there.</summary>
    public void LogInAs(TestAccount account, params IEnumerable<string> permissions)
    {
        _token = null;
        book.RevokeAll();
        book.Grant(account, permissions);
    }

    public void LogOut()
    {
        _token = null;
        book.RevokeAll();
    }

    public void RefreshCurrentToken(Action<bool> onDone)
    {
        bool isRefreshed = !Fails && SignedIn is not null;
        if (isRefreshed)
        {
            _token = null;
        }

        MainThread.Post(() => onDone(isRefreshed));
    }

    public void Get(string query, Action<GraphResult> onDone)
    {
        GraphResult result = Answer(query.Split('?')[0].Trim('/'));
        MainThread.Post(() => onDone(result));
    }

    public void GetPicture(string accountId, Action<byte[]?> onDone) =>
        MainThread.When(Fails ? Task.FromResult<byte[]?>(null) : Task.Run<byte[]?>(() => Portrait.Encode(accountId)),
            picture => onDone(picture.Result));

    public void ShareLink(string address, ShareDialogMode mode, Action<ShareResult> onDone)
    {
        if (ShareErrors.TryDequeue(out string? error))
        {
            MainThread.Post(() => onDone(new ShareResult(Error: error)));
            return;
        }

        CoverGame(new ShareSheet("Share a link", address, PictureBehind(address), isTaken => onDone(new ShareResult(!isTaken))));
    }

    public void SharePost(string address, FacebookPost post, Action<ShareResult> onDone) =>
        ShareLink(
            string.Join(' ', new[] { post.Title, post.Caption, post.Description, address }.OfType<string>()), post.Mode, onDone);

    /// <summary>The card that lies beside a share page in the local bucket, which a real link preview would show.</summary>
    private static string? PictureBehind(string address) =>
        Uri.TryCreate(address.Split('?')[0], UriKind.Absolute, out Uri? page) && page.IsFile
            ? Path.ChangeExtension(page.LocalPath, ".png")
            : null;

    /// <summary>The login's token, issued when first asked for after a login or a refresh; it lasts until it expires.</summary>
    private (string AccountId, string Text, DateTimeOffset ExpiresAt) TokenOf(TestAccount account)
    {
        if (_token is not { } token || token.AccountId != account.Id)
        {
            DateTimeOffset expiresAt = Time.GetUtcNow() + TokenLifetime;
            token = (account.Id, SignInTokens.Issue(Provider, account.Id, TokenLifetime, Time), expiresAt);
            _token = token;
        }

        return token;
    }

    private void CoverGame(SystemSheet sheet)
    {
        sheet.Destroyed += () => _onGameShown?.Invoke(true);
        _onGameShown?.Invoke(false);
        sheet.Open();
    }

    private GraphResult Answer(string node)
    {
        if (Fails || SignedIn is not { } me)
        {
            return new GraphResult("", Fails ? FailureText : "Nobody is logged in.");
        }

        IEnumerable<TestAccount> friends = book.Accounts.Where(account => account != me);
        return node switch
        {
            "me" => new GraphResult(JsonSerializer.Serialize(new GraphPerson(me.Id, me.Name), PlainJson.Default.GraphPerson)),
            "me/friends" when book.Grants[me.Id].Contains(FacebookToken.UserFriends) =>
                new GraphResult(JsonSerializer.Serialize(
                    new GraphFriends(friends.Select(friend => new GraphFriend(friend.Id))), PlainJson.Default.GraphFriends)),
            _ => new GraphResult("", $"The request for {node} is unknown or not allowed."),
        };
    }
}
