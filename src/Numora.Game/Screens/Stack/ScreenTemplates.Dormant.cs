/*
 * Adds further rows to the template table while that table is being initialised.
 */
namespace Numora.Game.Screens;

// Screens that no flow opens at present.
public static partial class ScreenTemplates
{
    /// <summary>
    /// Appends to the caller's own list, so these rows follow the main ones and RowOf would meet a
    /// main row of the same type first.
    /// </summary>
    static partial void AddDormantRows(List<PrefabClass> rows) => rows.AddRange(
    [
        Dialog<BlockDoubleUpSreen>(ScreenType.BlockDoubleUpSreen),
        Dialog<AdFreeSubscriptionScreen>(ScreenType.AdFreeSubscriptionScreen),
        Dialog<NextGoalScreen>(ScreenType.NextGoalScreen) with { destroyIt = true },
        Dialog<TileEliminationScreen>(ScreenType.TileEliminationScreen),
        Dialog<DeveloperInputDialog>(ScreenType.DeveloperInputDialog),
        Dialog<NameChangeScreen>(ScreenType.NameChangeScreen),
        Dialog<GameShareDialog>(ScreenType.GameShareDialog),
    ]);
}
