/*
 * Maps a test name and group to a set of changes, and writes those changes over the shared
 * settings in Globals. AppManager.applyABTest passes the names stored in the profile to Of, then
 * calls Apply on the result. An unlisted test, a null group or a group without an entry gives
 * null, so Globals stays as it was.
 */
using static Numora.Game.Core.ABGroup;

namespace Numora.Game.Core;

/// <summary>What one group of one A/B test changes. Whatever it leaves unset keeps its value.</summary>
internal sealed record ABVariant
{
    /// <summary>
    /// A shared base for three groups of the v250 tests; their with expressions copy it, so it
    /// keeps its own Board and Window unset.
    /// </summary>
    private static readonly ABVariant Everything = new() { UpperCombo = true, Swap = true, Bomb = true, Block2x = true };

    /// <summary>
    /// Null means unset here and in the other nullable properties, so even 0 would count as a
    /// change.
    /// </summary>
    private (int Rows, int Columns)? Board { get; init; }
    private int? Window { get; init; }
    private int? V217 { get; init; }
    private int? V233 { get; init; }
    private int? V235 { get; init; }
    /// <summary>
    /// Scales the power-up price before it is rounded down and capped: at 1.5, a price of 101
    /// becomes 151, and 4000 becomes the cap of 5000.
    /// </summary>
    private float? PriceMultiplier { get; init; }
    /// <summary>
    /// For this switch and the three below, false means unset, so a variant cannot ask for a
    /// feature to be off.
    /// </summary>
    private bool UpperCombo { get; init; }
    private bool Swap { get; init; }
    private bool Bomb { get; init; }
    private bool Block2x { get; init; }

    /// <summary>The variant of a group, or null when the group plays the standard game.</summary>
    public static ABVariant? Of(string test, ABGroup? group) => test switch
    {
        ABTests.BlocksProb => group switch
        {
            A or B => new() { V217 = 1 },
            C => new() { V217 = 2 },
            D => new() { V217 = 3 },
            _ => null,
        },
        ABTests.BoardSize => group switch
        {
            A => new() { V217 = 1, Board = (7, 5) },
            B => new() { V217 = 1, Board = (5, 5) },
            C => new() { V217 = 1, Board = (6, 4) },
            D => new() { V217 = 1, Board = (9, 6) },
            E or F => new() { V217 = 1, Board = (7, 4) },
            _ => null,
        },
        ABTests.winSize => group switch
        {
            A => new() { V233 = 1 },
            B => new() { V233 = 2 },
            C => new() { V233 = 3 },
            D => new() { V233 = 4 },
            _ => null,
        },
        "ABTest_v235" => group switch
        {
            A => new() { V235 = 1 },
            B => new() { V235 = 2 },
            C => new() { V235 = 3 },
            D => new() { Board = (10, 7) },
            _ => null,
        },
        "ABTest_v241" when group == B => new() { PriceMultiplier = 1.5f },
        "ABTest_v242" or "ABTest_v243" => group switch
        {
            B => new() { Board = (9, 6) },
            C => new() { V217 = 2, Board = (9, 6) },
            D => new() { V217 = 3, Board = (9, 6) },
            _ => null,
        },
        "ABTest_v245" => group switch
        {
            C => new() { Board = (9, 6), Window = 7 },
            D => new() { Board = (9, 6), Window = 6 },
            E or F => new() { Board = (10, 7), Window = 7 },
            _ => null,
        },
        "ABTest_android_v250" or "ABTest_ios_v250" => group switch
        {
            B => new() { UpperCombo = true },
            C => Everything,
            D => Everything with { Board = (9, 6), Window = 5 },
            E => Everything with { Board = (9, 6), Window = 6 },
            F => Everything with { Board = (9, 6), Window = 7 },
            _ => null,
        },
        "ABTest_android_v251" or "ABTest_ios_v251" => group switch
        {
            B => new() { Board = (7, 5), Window = 6 },
            C => new() { Board = (7, 5), Window = 7 },
            D => new() { Board = (9, 6), Window = 5 },
            E => new() { Board = (9, 6), Window = 6 },
            F => new() { Board = (9, 6), Window = 7 },
            _ => null,
        },
        "ABTest_ios_v253" when group == B => new() { Block2x = true },
        _ => null,
    };

    /// <summary>
    /// Overwrites only what the variant sets, so a second call changes nothing more. Nothing is
    /// restored either: applying another variant later keeps earlier values that it leaves unset,
    /// and settings loaded into Globals afterwards would replace these.
    /// </summary>
    public void Apply()
    {
        (Globals.boardSize_Rows, Globals.boardSize_Cols) = Board ?? (Globals.boardSize_Rows, Globals.boardSize_Cols);
        Globals.ABTest_WinSize = Window ?? Globals.ABTest_WinSize;
        Globals.ABTest_v217 = V217 ?? Globals.ABTest_v217;
        Globals.ABTest_v233 = V233 ?? Globals.ABTest_v233;
        Globals.ABTest_v235 = V235 ?? Globals.ABTest_v235;
        Globals.powerupCostMulti = PriceMultiplier ?? Globals.powerupCostMulti;
        // Or-assignment turns a switch on or leaves it alone; a feature already on stays on when
        // the variant does not mention it.
        Globals.isUpperComboActive |= UpperCombo;
        Globals.isSwapPUActive |= Swap;
        Globals.isBombPUActive |= Bomb;
        Globals.is2XPUActive |= Block2x;
    }
}
