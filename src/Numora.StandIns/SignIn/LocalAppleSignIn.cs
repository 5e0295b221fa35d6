using System.Text;

namespace Numora.StandIns;

/// <summary>
/// Sign in with Apple on this computer, with named test accounts. It exists when the settings choose that platform.
/// </summary>
public sealed class LocalAppleSignIn(AccountBook book) : IAppleSignIn
{
    /// <summary>The provider, as the game's form names it.</summary>
    private const string Provider = "APPLE";

    private static readonly string[] Scopes = ["fullName", "email"];

    /// <summary>An identity token is for signing in, at once.</summary>
    private static readonly TimeSpan TokenLifetime = TimeSpan.FromMinutes(10);
    private static readonly AppleError Failure = new("Failed", "The stand-in was asked to fail.");
    private static readonly AppleError Cancellation = new(AppleError.Canceled, "The player closed the sheet.");

    private readonly Queue<Action> _answers = [];

    public event Action<string>? CredentialsRevoked;

    public AccountBook Book => book;

    /// <summary>While set, logins and state queries fail.</summary>
    public bool Fails { get; set; }

    public bool IsSupported => Deployment.Current.Platform == DevicePlatform.Apple;

    public void Pump()
    {
        while (_answers.TryDequeue(out Action? answer))
        {
            answer();
        }
    }

    public void GetCredentialState(string userId, Action<AppleCredentialState> onState, Action<AppleError> onError)
    {
        AppleCredentialState state = book.Find(userId) is null ? AppleCredentialState.NotFound
            : book.Grants.ContainsKey(userId) ? AppleCredentialState.Authorized
            : AppleCredentialState.Revoked;
        _answers.Enqueue(Fails ? () => onError(Failure) : () => onState(state));
    }

    public void LogIn(Action<AppleCredential> onCredential, Action<AppleError> onError)
    {
        if (Fails)
        {
            _answers.Enqueue(() => onError(Failure));
            return;
        }

        new AccountSheet("Sign in with Apple", book, only: null, account =>
            _answers.Enqueue(account is null ? () => onError(Cancellation) : () => onCredential(Authorize(account)))).Open();
    }

    /// <summary>Withdraws the game's access to every account, as a player does in the device's settings.</summary>
    public void Revoke()
    {
        book.RevokeAll();
        _answers.Enqueue(() => CredentialsRevoked?.Invoke("Access was withdrawn."));
    }

    private AppleIdCredential Authorize(TestAccount account)
    {
        bool isFirstTime = !book.Grants.ContainsKey(account.Id);
        book.Grant(account, Scopes);
        return new AppleIdCredential(account.Id, RealUserStatus: "Unknown")
        {
            AuthorizedScopes = Scopes,
            IdentityToken = Encoding.UTF8.GetBytes(SignInTokens.Issue(Provider, account.Id, TokenLifetime, TimeProvider.System)),
            Email = isFirstTime ? "player@example.invalid" : null,
            FullName = isFirstTime ? new PersonName(account.Name) : null,
        };
    }
}
