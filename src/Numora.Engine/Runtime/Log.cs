using Microsoft.Extensions.Logging;

namespace Numora.Engine;

/// <summary>Something that went wrong, as it was logged.</summary>
public sealed record LoggedError(string Message, Exception? Exception)
{
    public override string ToString() => Exception is null ? Message : $"{Message}\n{Exception}";
}

/// <summary>The game's log. An error is a defect; trouble that is to be expected, like being offline, is a warning.</summary>
public static class Log
{
    /// <summary>Raised for every error, also while the log is switched off.</summary>
    public static event Action<LoggedError>? ErrorLogged
    {
        add => State.ErrorLogged += value;
        remove => State.ErrorLogged -= value;
    }

    /// <summary>Whether messages below warnings are written.</summary>
    public static bool Enabled
    {
        get => State.Enabled;
        set => State.Enabled = value;
    }

    private static Switchboard State => Singletons.GetOrCreate(static () => new Switchboard());

    public static void Info(string message) => Write(LogLevel.Information, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message, Exception? exception = null)
    {
        Write(LogLevel.Error, message, exception);
        State.ErrorLogged?.Invoke(new LoggedError(message, exception));
    }

    /// <summary>Runs a handler; when it throws, the exception is logged and the game goes on.</summary>
    public static void Guard(Action? handler) => Guard(handler, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T>? handler)
    {
        try
        {
            handler?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Error("Unhandled exception", exception);
        }
    }

    private static void Write(LogLevel level, string message, Exception? exception)
    {
        if (Enabled || level >= LogLevel.Warning)
        {
            Singletons.Find<ILogger>()?.Log(level, default, message, exception, static (text, _) => text);
        }
    }

    private sealed class Switchboard
    {
        public bool Enabled = true;
        public Action<LoggedError>? ErrorLogged;
    }
}
