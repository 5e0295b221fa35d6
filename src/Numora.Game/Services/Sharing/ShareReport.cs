namespace Numora.Game.Services;

/// <summary>Tells the analytics and attribution services that the player has shared something.</summary>
public static class ShareReport
{
    public static void Send(string way)
    {
        PlatformServices.Analytics.LogEvent(AnalyticsEvents.Share, (way + " Share", 1));
        PlatformServices.Attribution.SendEvent("af_share", new Dictionary<string, string> { ["af_description"] = way });
    }
}
