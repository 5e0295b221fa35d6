namespace Numora.Game.Meta;

/// <summary>Celebrates a new highest block.</summary>
/// <param name="newBlockExp">The new highest exponent.</param>
/// <param name="milestoneObj">Its milestone, with the reward filled in.</param>
/// <param name="onPop">Told whether the video multiplier was earned.</param>
/// <param name="doShowInter">Whether an interstitial follows when no video was watched.</param>
public readonly record struct NewMileStoneAchievedScreenData(
    int newBlockExp,
    MilestoneDef milestoneObj,
    Action<bool>? onPop = null,
    bool doShowInter = false);
