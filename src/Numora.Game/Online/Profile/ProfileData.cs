namespace Numora.Game.Online;

/// <summary>Opens the profile of the player <paramref name="userId"/>.</summary>
public readonly record struct ProfileData(string userId, Action? onPop = null) : IPopCallback;
