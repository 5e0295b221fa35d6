namespace Numora.Game.Platform;

/// <summary>The analytics service.</summary>
public interface IAnalyticsService
{
    void Start(Action onReady);

    void SetUserId(string userId);

    /// <summary>Logs an event with text or number parameters: <c>LogEvent(AnalyticsEvents.Share, ("Native", 1))</c>.</summary>
    void LogEvent(string name, params ReadOnlySpan<(string Name, object Value)> parameters);
}

/// <summary>The names of the analytics service's standard events.</summary>
public static class AnalyticsEvents
{
    public const string AddToCart = "add_to_cart";
    public const string BeginCheckout = "begin_checkout";
    public const string EarnVirtualCurrency = "earn_virtual_currency";
    public const string Login = "login";
    public const string Purchase = "purchase";
    public const string Share = "share";
    public const string SpendVirtualCurrency = "spend_virtual_currency";
    public const string TutorialBegin = "tutorial_begin";
    public const string TutorialComplete = "tutorial_complete";
}
