namespace Numora.StandIns;

/// <summary>Keeps the engine's own events and the progress of achievements in the data folder.</summary>
public sealed class LocalEngineServices : IEngineAnalytics, ISocialService
{
    public Journal Journal { get; } = new("engine");

    public bool RefusesProgress { get; set; }

    public void CustomEvent(string name) => Journal.Write(name);

    public void ReportProgress(string achievementId, double percent, Action<bool> onCompleted)
    {
        bool isAccepted = !RefusesProgress && percent is >= 0 and <= 100;
        if (isAccepted)
        {
            Journal.Write("achievement", ("id", achievementId), ("percent", percent));
        }

        MainThread.Post(() => onCompleted(isAccepted));
    }
}
