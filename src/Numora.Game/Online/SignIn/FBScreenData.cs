namespace Numora.Game.Online;

/// <summary>Opens the sign-in screen; <paramref name="onPop"/> is told whether the action succeeded.</summary>
public readonly record struct FBScreenData(string title, string message, FBAction fbAction, Action<bool>? onPop = null);
