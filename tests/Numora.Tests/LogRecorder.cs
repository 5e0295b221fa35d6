using Microsoft.Extensions.Logging;

namespace Numora.Tests;

/// <summary>Keeps the text of every line that the game logs.</summary>
public sealed class LogRecorder(List<string> lines) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format) =>
        lines.Add(format(state, exception));
}
