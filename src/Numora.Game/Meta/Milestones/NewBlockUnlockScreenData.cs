namespace Numora.Game.Meta;

/// <summary>Shows the block that leaves the value window and the one that enters it.</summary>
public readonly record struct NewBlockUnlockScreenData(
    int eliminatedBlockExp,
    int addedBockExp,
    Action? onPop = null,
    bool doShowInterstial = false) : IPopCallback;
