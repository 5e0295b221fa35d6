namespace Numora.Game.Services;

/// <summary>The kinds of pop-up. Each text is also the preference key that counts how often the kind was shown.</summary>
public static class PopUpType
{
    public const string PUSH_POPUP = "PUSH_POPUP";
    public const string INFO_POPUP = "INFO_POPUP";
    public const string FB_LOGIN = "FB_LOGIN_POPUP";
    public const string APP_REVIEW = "POPUP_APP_REVIEW";
    public const string SHARE = "POPUP_SHARE";
    public const string ADFREE = "POPUP_AdFree";
}
