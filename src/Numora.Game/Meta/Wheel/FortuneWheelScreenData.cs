namespace Numora.Game.Meta;

/// <summary>Opens the lucky wheel; <paramref name="onPop"/> receives the diamonds won, or 0.</summary>
public readonly record struct FortuneWheelScreenData(Action<int>? onPop = null);
