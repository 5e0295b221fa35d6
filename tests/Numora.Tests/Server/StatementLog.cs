using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Numora.Tests.ServerTests;

/// <summary>Hears the statements that the server traces.</summary>
public sealed class StatementLog : ILogger
{
    private readonly ConcurrentDictionary<string, bool> _seen = new();
    private string[] _atStart = [];
    private int _count;

    /// <summary>Each statement once.</summary>
    public IEnumerable<string> Seen => _seen.Keys;

    /// <summary>What ran to open the database, before the first request.</summary>
    public IEnumerable<string> SeenAtStart => _atStart;

    /// <summary>How many statements have run.</summary>
    public int Count => _count;

    public void StartRequests() => _atStart = [.. _seen.Keys];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format)
    {
        if (level == LogLevel.Trace && state is IReadOnlyList<KeyValuePair<string, object?>> values
            && values.FirstOrDefault(value => value.Key == "Statement").Value is string statement)
        {
            _seen.TryAdd(statement.Trim(), true);
            Interlocked.Increment(ref _count);
        }
    }
}
