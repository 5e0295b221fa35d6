namespace Numora.Game.Platform;

/// <summary>The crash reporter. Everything given to <see cref="Log.Error"/> reaches it by itself.</summary>
public interface ICrashReporter
{
    bool IsCollectionEnabled { get; }

    void SetUserId(string userId);

    /// <summary>Adds a line to the trail that is kept with the reports.</summary>
    void Note(string message);

    void Record(Exception exception);
}
