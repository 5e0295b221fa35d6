namespace Numora.Game.Platform;

/// <summary>The answer to a graph request: its JSON text, or an error.</summary>
public readonly record struct GraphResult(string RawResult, string? Error = null);
