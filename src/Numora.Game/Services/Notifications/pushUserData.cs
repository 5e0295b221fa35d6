namespace Numora.Game.Services;

/// <summary>Where a tapped push notification wants to lead: the JSON in its "server_message" entry.</summary>
public sealed record pushUserData(string? targetScene, string? targetPanel);
