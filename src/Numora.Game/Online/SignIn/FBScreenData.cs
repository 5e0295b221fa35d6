namespace Numora.Game.Online;

/// <summary>Opens the sign-in screen; <paramref name="onPop"/> is always given false, whatever the outcome.</summary>
public readonly record struct FBScreenData(string title, string message, FBAction fbAction, Action<bool>? onPop = null);
