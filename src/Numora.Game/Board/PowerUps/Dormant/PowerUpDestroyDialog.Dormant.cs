/*
 * Forwards a save to the current board; without one, nothing happens.
 */
namespace Numora.Game.Board;

public sealed partial class PowerUpDestroyDialog
{
    public static void savePlayerProgress(bool onServer) => GameCore.Instance?.saveGame(onServer);
}
