namespace Numora.Game.Meta;

/// <summary>Shows a new highest block beside the next goal.</summary>
/// <param name="blockExp">The new highest exponent.</param>
/// <param name="nextBlockValue">The exponent of the next goal, or -1 when there is none.</param>
/// <param name="milestoneObj">The milestone reached, with the reward filled in.</param>
/// <param name="onPop">Told whether the video multiplier was earned.</param>
public readonly record struct NextGoalScreenData(
    int blockExp,
    int nextBlockValue,
    MilestoneDef milestoneObj,
    Action<bool>? onPop = null);
