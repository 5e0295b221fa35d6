/*
 * Connects the game to the platform's Apple service after a start delay, then checks a profile
 * that is already linked and listens for its revocation. Each question raises a counter, which
 * keeps the node pumping until the answer comes and lowers it. A credential goes to the
 * application manager, a failed sign-in to the stored callback, and a revoked or unknown account
 * leads to Unlink.
 */
namespace Numora.Game.Online;

/// <summary>Drives Sign in with Apple, and unlinks the profile from an account that no longer allows the game.</summary>
public sealed class AppleSigninManager : Node
{
    /// <summary>
    /// Until this delay has passed there is no service: a sign-in fails at once and a status check
    /// does nothing.
    /// </summary>
    private const float StartDelay = 2;

    /// <summary>Anything shorter in a profile's <c>emailId</c> is a filler such as "NA".</summary>
    private const int ShortestUserId = 6;

    /// <summary>
    /// Stays null where Apple sign-in is not supported, so its users must test it.
    /// </summary>
    private IAppleSignIn? _appleAuthManager;
    private StatusCallBackDelegate? _callBack;

    /// <summary>The questions that the platform has yet to answer; its answers, and news of a revoked account, come at a pump.</summary>
    private int _unanswered;
    /// <summary>
    /// Never reset once set, because a revocation can be reported at any later time and needs the
    /// pump.
    /// </summary>
    private bool _watchesRevocation;

    private AppleSigninManager() => this.Delay(StartDelay, Initialize);

    public static AppleSigninManager instance =>
        Singletons.GetOrCreate(static () => Scenes.Persistent.Add(new AppleSigninManager()));

    /// <summary>
    /// An emailId of "NA" has length 2 and fails; 6 characters pass. A null profile or emailId
    /// gives false as well.
    /// </summary>
    public static bool IsLinked(UserProfile profile) =>
        profile is { loginType: LoginTypes.Apple, emailId.Length: >= ShortestUserId };

    public bool isAppleLoginSupported() => PlatformServices.Apple.IsSupported;

    /// <summary>Only a failure reaches <paramref name="callback"/>; a credential goes on to the application manager.</summary>
    public void SignInWithApple(StatusCallBackDelegate callback)
    {
        // Stored before the check below, because Fail reports through this field.
        _callBack = callback;
        if (_appleAuthManager is null)
        {
            Fail("_appleAuthManager == null");
            return;
        }

        showLog("SignInWithApple calling");
        // Counted before the call, so that the count is right even if an answer comes during it.
        _unanswered++;
        _appleAuthManager.LogIn(Answer<AppleCredential>(OnCredential), Answer<AppleError>(error => Fail(
            $"Sign in with Apple failed {error.Code} {error.Text}",
            error.IsCancellation ? Constants.UserCancelled : Constants.Failure)));
    }

    public void CheckCredentialStatusForUserId(string appleUserId)
    {
        if (_appleAuthManager is null)
        {
            return;
        }

        _unanswered++;
        _appleAuthManager.GetCredentialState(
            appleUserId,
            Answer<AppleCredentialState>(state =>
            {
                showLog($"id is {state}");
                // Other states, and a failed query, are only logged, so a passing error does not
                // cost the player the link.
                if (state is AppleCredentialState.Revoked or AppleCredentialState.NotFound)
                {
                    Unlink();
                }
            }),
            Answer<AppleError>(error => showLog($"Error while trying to get credential state {error.Code} {error.Text}")));
    }

    /// <summary>
    /// Any open question, or a watched account, gives 0 so that OnUpdate keeps pumping; otherwise
    /// the node can idle.
    /// </summary>
    protected override int IdleSteps => _unanswered == 0 && !_watchesRevocation ? Forever : 0;

    protected override void OnUpdate() => _appleAuthManager?.Pump();

    /// <summary>
    /// Wraps both handlers of a question, of which one is expected to run. The count drops before
    /// the handler, so a handler that throws or asks again leaves it correct.
    /// </summary>
    private Action<T> Answer<T>(Action<T> handle) => answer =>
    {
        _unanswered--;
        handle(answer);
    };

    private static void showLog(string text) => Log.Info("AppleLogin: " + text);

    private static void Unlink()
    {
        UserProfile profile = Globals.userProfile;
        // A player who is also logged in to Facebook keeps the login type; the Apple id is cleared
        // in both cases, after which IsLinked is false.
        if (!PlatformServices.Facebook.IsLoggedIn)
        {
            profile.loginType = LoginTypes.Non;
        }

        profile.emailId = "";
        AppManager.instance.updateUserProfile(profile, true);
    }

    private void Initialize()
    {
        showLog("init called");
        if (!isAppleLoginSupported())
        {
            return;
        }

        showLog("IsCurrentPlatformSupported = true");
        _appleAuthManager = PlatformServices.Apple;
        if (Globals.HasProfile && IsLinked(Globals.userProfile))
        {
            showLog("checking Apple id");
            _watchesRevocation = true;
            _appleAuthManager.CredentialsRevoked += text =>
            {
                showLog("Received revoked callback " + text);
                Unlink();
            };
            CheckCredentialStatusForUserId(Globals.userProfile.emailId);
        }
    }

    /// <summary>
    /// An exception from the login or the report is recorded and passed to Fail, so the waiting
    /// caller still gets an answer. Success clears the callback without calling it.
    /// </summary>
    private void OnCredential(AppleCredential credential)
    {
        try
        {
            AppManager.instance.onAppleLogin(credential.User, credential);
            showLog("appleUserId: " + AppleCredentialReport.Masked(credential.User));
            showLog(AppleCredentialReport.Describe(credential.User, credential));
            _callBack = null;
        }
        catch (Exception exception)
        {
            PlatformServices.Crashes.Record(exception);
            Fail($"ex during appleAccout: {exception}");
        }
    }

    /// <summary>
    /// Clears the callback before invoking it, so that a callback which starts another sign-in does
    /// not lose the new one.
    /// </summary>
    private void Fail(string reason, int status = Constants.Failure)
    {
        showLog(reason);
        (StatusCallBackDelegate? waiting, _callBack) = (_callBack, null);
        waiting?.Invoke(status);
    }
}
