namespace Numora.StandIns;

/// <summary>Analytics that never leave the data folder.</summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public Journal Journal { get; } = new("analytics");

    /// <summary>Makes the service never become ready.</summary>
    public bool FailsToStart { get; set; }

    public void Start(Action onReady)
    {
        if (!FailsToStart)
        {
            MainThread.Post(onReady);
        }
    }

    public void SetUserId(string userId) => Journal.UserId = userId;

    public void LogEvent(string name, params ReadOnlySpan<(string Name, object Value)> parameters) =>
        Journal.Write(name, parameters);
}
