using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Numora;

/// <summary>Appends the log to a file, and shows errors on the terminal too. One full file is kept as the previous one.</summary>
internal sealed class LogFile(string path) : ILogger
{
    public const string Name = "numora.log";

    private const long LargestSize = 1 << 20;

    private readonly Lock _lock = new();

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var entry = new LoggedError(formatter(state, exception), exception);
        string line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {logLevel}: {entry}");
        if (logLevel >= LogLevel.Error)
        {
            Console.Error.WriteLine(line);
        }

        lock (_lock)
        {
            Append(line);
        }
    }

    private void Append(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > LargestSize })
            {
                File.Move(path, path + ".old", overwrite: true);
            }

            File.AppendAllLines(path, [line]);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            // A full disk must not stop the game, and there is nowhere left to say so.
        }
    }
}
