/*
 * Names the numbers that entries of the configured reward list carry, so a changed value no longer
 * matches those entries.
 */
namespace Numora.Game.Data;

/// <summary>The values of <see cref="RewardDef.type"/>.</summary>
public static class RewardTypes
{
    public const int STAGE = 10;
    public const int FBLOGIN = 20;
    public const int DAILYCHALLENGE = 30;
    public const int VIDEOAD = 40;
    public const int VIDEOADDAILYREWARD = 41;
    public const int TOURNAMENT = 50;
    public const int SHARE = 60;
}
