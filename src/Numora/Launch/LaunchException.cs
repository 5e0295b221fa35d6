namespace Numora;

/// <summary>A reason why the game cannot start, worded for the player.</summary>
internal sealed class LaunchException(string message) : Exception(message);

/// <summary>A signal to end came before the game had started: it ends with nothing to save and nothing to say.</summary>
internal sealed class QuitBeforeStartException() : Exception("A signal to end came before the game had started.");
