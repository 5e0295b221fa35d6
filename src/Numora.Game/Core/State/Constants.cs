namespace Numora.Game.Core;

/// <summary>The fixed numbers, status codes and addresses of the product.</summary>
public static partial class Constants
{
    public const int Success = 100;
    public const int Failure = -100;

    /// <summary>The player closed an outside sheet (a store's, a login's) without going on: nothing to report.</summary>
    public const int UserCancelled = -200;
    public const int INFO = 200;
    public const int VideoPlayStarts = 300;
    public const int VideoClosedBeforePlay = 400;
    public const int FBRewardReceived = 100;

    public const string AppName = "Numora Puzzle";
    public const string DatabaseName = "db.sqlite";
    public const int DatabaseVersion = 111;

    /// <summary>The date that stands for "not set".</summary>
    public const string DefaultDateTime = "2001-01-01 00:00:00";

    /// <summary>The exponent of the highest block, which shows the infinity sign.</summary>
    public const int infinityExp = 608;

    public const int dragThreshold = 30;
    public const float SfxVolume = 0.7f;

    public const string pushPopupTitle = $"\"{AppName}\" Would Like to Send You Notifications";

    public const string pushPopupMsg =
        $"This will allow {AppName} to send you Gifts and allow you to experience all the game features";

    /// <summary>The game server's base address, to which a request appends its manager name.</summary>
    public static string QUARNAPIServerURL => Deployment.Current.OnServer("");

    public static string QUARNContentServer => Deployment.Current.OnServer("uploadImage.php");

    public static string CountryFlagUrl => Deployment.Current.OnSite("flags/##cc#.gif");

    public static string privacyPolicyUrl => Deployment.Current.OnSite("games/privacy_policy.html");

    public static string termsUrl => Deployment.Current.OnSite("games/terms_service.html");

    public static string storeRedirectUrl => Deployment.Current.OnSite("vorenta/index.html");

    public static string appsFlyerDevKey => Deployment.Current.AttributionKey;
}
