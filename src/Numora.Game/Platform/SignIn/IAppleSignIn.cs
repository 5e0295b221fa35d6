namespace Numora.Game.Platform;

/// <summary>Sign in with Apple. Answers are held until <see cref="Pump"/> delivers them.</summary>
public interface IAppleSignIn
{
    /// <summary>Raised with an explanation when the player withdraws the game's access.</summary>
    event Action<string>? CredentialsRevoked;

    bool IsSupported { get; }

    void Pump();

    void GetCredentialState(string userId, Action<AppleCredentialState> onState, Action<AppleError> onError);

    /// <summary>Asks the player to sign in and to share a full name and an e-mail address.</summary>
    void LogIn(Action<AppleCredential> onCredential, Action<AppleError> onError);
}

public enum AppleCredentialState
{
    Revoked,
    Authorized,
    NotFound,
}

public readonly record struct AppleError(string Code, string Text)
{
    /// <summary>The code of a sign-in that the player closed.</summary>
    public const string Canceled = "Canceled";

    public bool IsCancellation => Code == Canceled;
}
