namespace Numora.Game.Online;

/// <summary>
/// The outcome of one request to the game server: success with the decoded result (none when the server had nothing
/// to give), or failure.
/// </summary>
public delegate void CallBackDelegate(int status, object? result);
