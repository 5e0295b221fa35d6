/*
 * Writes errors and notes to one journal; errors arrive through the log's event or through Record,
 * and both take the same path.
 */
namespace Numora.StandIns;

/// <summary>Keeps every logged error in the data folder.</summary>
public sealed class LocalCrashReporter : ICrashReporter
{
    /// <summary>
    /// The handler is never removed, so the log's event keeps this reporter reachable.
    /// </summary>
    public LocalCrashReporter() => Log.ErrorLogged += error => Report(error.Message, error.Exception);

    public Journal Journal { get; } = new("crashes");

    public bool IsCollectionEnabled { get; set; } = true;

    public void SetUserId(string userId) => Journal.UserId = userId;

    public void Note(string message) => Write("note", ("message", message));

    public void Record(Exception exception) => Report(exception.Message, exception);

    private void Report(string message, Exception? exception) =>
        Write("error", ("message", message), ("exception", exception?.ToString() ?? ""));

    private void Write(string kind, params ReadOnlySpan<(string, object)> details)
    {
        // Checked at each write, so switching collection takes effect at once, for notes as well
        // as errors.
        if (IsCollectionEnabled)
        {
            Journal.Write(kind, details);
        }
    }
}
