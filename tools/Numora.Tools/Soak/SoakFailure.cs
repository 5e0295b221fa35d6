namespace Numora.Tools;

/// <summary>The game broke a promise that it makes to every player.</summary>
internal sealed class SoakFailure(string message) : Exception(message);
