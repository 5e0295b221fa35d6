namespace Numora.Game.Online;

/// <summary>What the sign-in screen does when it opens.</summary>
public enum FBAction
{
    Login = 0,
    Logout = 1,

    /// <summary>Shows the title, the message and the login button.</summary>
    LoginDialog = 2,

    /// <summary>The same dialog, laid out for a long message.</summary>
    LoginDialogLD = 3,
}
