namespace Numora.Game.Platform;

/// <summary>The outside services of this run. The set-up registers one implementation of each before the game starts.</summary>
public static class PlatformServices
{
}
