namespace Numora.Game.Core;

// The switches and prices that the feature rows and the A/B variant may override.
public sealed partial class GlobalState
{
    // The board

    public int boardSize_Cols { get; set; } = 5;

    public int boardSize_Rows { get; set; } = 8;

    /// <summary>How many values the window of new blocks holds.</summary>
    public int ABTest_WinSize { get; set; } = 7;

    public int ABTest_v217 { get; set; }

    public int ABTest_v233 { get; set; }

    public int ABTest_v235 { get; set; }

    /// <summary>Whether a chain's sum rounds up to a power of two, not down.</summary>
    public bool isUpperComboActive { get; set; } = true;

    /// <summary>Whether large values take the letter suffixes.</summary>
    public bool isNewBlockTextAbbreviation { get; set; } = true;

    /// <summary>Whether the leading number of a large value snaps down to a power of two.</summary>
    public bool blockNumberCorrection { get; set; }

    // Power-ups

    public bool isHammerPUActive { get; set; } = true;

    public bool isSwapPUActive { get; set; } = true;

    public bool isBombPUActive { get; set; }

    public bool is2XPUActive { get; set; }

    public bool isReshufflePUActive { get; set; }

    public float powerupCostMulti { get; set; } = 1;

    public int hammerBasePrice { get; set; } = 100;

    public int hammerCostInc { get; set; } = 10;

    public int swapBasePrice { get; set; } = 100;

    public int swapCostInc { get; set; } = 10;

    public int bombBasePrice { get; set; } = 100;

    public int bombCostInc { get; set; } = 15;

    public int block2xBasePrice { get; set; } = 100;

    public int block2xCostInc { get; set; } = 15;

    public int shuffleBasePrice { get; set; } = 100;

    public int shuffleCostInc { get; set; } = 15;

    public bool isUndoFeatureActive { get; set; } = true;

    public bool isSwapFeatureActive { get; set; } = true;

    public int openUndoXMinsAfterInstall { get; set; } = 1;

    public int openSwapXMinsAfterInstall { get; set; } = 1;

    // Rewards and features

    /// <summary>The multiplier of a milestone reward.</summary>
    public int rewardMulti { get; set; } = 3;

    public int fbShareRewardQty { get; set; } = 50;

    public int fbShareRewardMultiplier { get; set; } = 5;

    public bool isIntrusiveFbShareActive { get; set; }

    public bool isDRFeatureActive { get; set; } = true;

    public bool isWallpaperFeatureActive { get; set; } = true;

    public bool isLBFriendTabActive { get; set; } = true;
}
