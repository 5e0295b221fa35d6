namespace Numora.Game.Meta;

/// <summary>Offers to double a highest block made again; <paramref name="onPop"/> is told whether it was.</summary>
public readonly record struct MiniMilestoneScreenData(int blockExp, MilestoneDef milestoneObj, Action<bool>? onPop = null);
