/*
 * Declares log messages as extension methods on ILogger, whose bodies the logging source generator
 * writes at compile time. Placeholders are filled from the parameters of the same name, ignoring
 * case, so the two must be renamed together; an Exception parameter needs no placeholder and
 * becomes the entry's exception.
 */
using Microsoft.Extensions.Logging;

namespace Numora.Server;

/// <summary>Everything that the server logs, each message once and formatted only when its level is on.</summary>
internal static partial class ServerLog
{
    [LoggerMessage(LogLevel.Warning, "The game server cannot store what {Path} brought: {Reason}")]
    public static partial void CannotStore(this ILogger logger, string? path, string reason);

    [LoggerMessage(LogLevel.Error, "The game server failed on {Path}")]
    public static partial void Failed(this ILogger logger, Exception failure, string? path);

    [LoggerMessage(LogLevel.Error, "The game server could not start")]
    public static partial void CouldNotStart(this ILogger logger, Exception failure);

    [LoggerMessage(LogLevel.Warning, "A {Kind} sign-in token was refused: {Reason}")]
    public static partial void TokenRefused(this ILogger logger, string kind, string reason);

    [LoggerMessage(LogLevel.Warning, "A {Kind} sign-in token was refused: it {Cause}")]
    public static partial void TokenNotProven(this ILogger logger, string kind, string cause);

    /// <summary>
    /// Logged after the deletion has committed: only the truncating checkpoint was held up, so the
    /// deletion itself stands.
    /// </summary>
    [LoggerMessage(LogLevel.Warning, "Deleted data stays in the write-ahead log until a later checkpoint: readers kept it busy.")]
    public static partial void DeletedDataLingers(this ILogger logger);

    [LoggerMessage(LogLevel.Warning, "The log of the server's database could not be copied into it")]
    public static partial void CheckpointFailed(this ILogger logger, Exception failure);

    [LoggerMessage(LogLevel.Warning, "The server's database is damaged and was set aside as {Path}")]
    public static partial void DatabaseSetAside(this ILogger logger, string path);

    /// <summary>
    /// Whole microseconds, right-aligned in eight places: a statement of 1,234,000 ns arrives as
    /// 1234 and prints after four spaces.
    /// </summary>
    [LoggerMessage(LogLevel.Trace, "{Microseconds,8:0} µs  {Statement}")]
    public static partial void Statement(this ILogger logger, double microseconds, string statement);
}
