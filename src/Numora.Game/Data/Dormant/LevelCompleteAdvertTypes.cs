/*
 * Names the numbers by which GetLevelCompleteAdvertDef finds an advert's row, so changing one
 * loses the rows already stored.
 */
namespace Numora.Game.Data;

/// <summary>The values of <see cref="LevelCompleteAdvertDef.type"/>.</summary>
public static class LevelCompleteAdvertTypes
{
    public const int ADS = 1;
    public const int INVITE = 2;
    public const int LOGIN = 3;
    public const int REVIEW = 4;
    public const int FBLIKE = 5;
    public const int INFO = 6;
    public const int ACTION = 7;
}
