namespace Numora.Game.Platform;

/// <summary>The engine's social service, which keeps achievements.</summary>
public interface ISocialService
{
    /// <summary>Reports progress from 0 to 100; completes later with whether it was accepted.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> onCompleted);
}
