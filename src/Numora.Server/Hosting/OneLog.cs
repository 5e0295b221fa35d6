using Microsoft.Extensions.Logging;

namespace Numora.Server;

/// <summary>Loggers of every kind that write to one log: the built-in server's go to the game's own, which has no kinds.</summary>
public sealed class OneLog(ILogger log) : ILoggerFactory
{
    public ILogger CreateLogger(string categoryName) => log;

    public void AddProvider(ILoggerProvider provider) =>
        throw new NotSupportedException("One log takes no providers: it writes where it was given.");

    public void Dispose()
    {
        // The log is its owner's, who closes it.
    }
}
