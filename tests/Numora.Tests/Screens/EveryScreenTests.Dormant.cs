/*
 * Supplies the payloads for a further group of screens through a partial method, which PayloadOf
 * calls before it turns to its own table.
 */
namespace Numora.Tests.ScreensTests;

// Payloads of the screens that no flow opens at present.
public sealed partial class EveryScreenTests
{
    /// <summary>
    /// Null for any other screen tells PayloadOf to ask LivePayloadOf, so a screen listed here
    /// takes precedence.
    /// </summary>
    static partial void DormantPayloadOf(ScreenType screen, TestGame game, ref object? payload) => payload = screen switch
    {
        ScreenType.BlockDoubleUpSreen => new BlockDoubleUpSreenData(10, 100),
        ScreenType.DeveloperInputDialog => new DeveloperInputDialogData("", [[1, 2]]),
        ScreenType.NextGoalScreen => new NextGoalScreenData(13, 14, Milestone(13)),
        ScreenType.TileEliminationScreen => new TileEliminationScreenData(1, 8),
        ScreenType.GameShareDialog => new GameShareScreenData("12345"),
        ScreenType.AdFreeSubscriptionScreen => new AdFreeSubscriptionScreenData(),
        ScreenType.NameChangeScreen => new NameChangeScreenData("", 3, 20, []),
        _ => null,
    };
}
