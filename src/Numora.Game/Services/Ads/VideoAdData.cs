namespace Numora.Game.Services;

/// <summary>Plays a rewarded video.</summary>
/// <param name="onPop">Told once whether the reward was earned; the caller grants it.</param>
/// <param name="adPlacement">One of <see cref="AdPlacements"/>.</param>
public readonly record struct VideoAdData(Action<bool>? onPop, string adPlacement);
