/*
 * Keeps a plain and a relative rank apart for each of three boards; the group board's texts say
 * league instead of group.
 */
namespace Numora.Game.Core;

// The player's last known rank on each board.
public static partial class PrefKeys
{
    public const string GroupRank = "leagueUserRank";
    public const string GlobalRank = "globalUserRank";
    public const string CountryRank = "countryUserRank";
    public const string RelativeGroupRank = "relativeLeagueUserRank";
    public const string RelativeGlobalRank = "relativeGlobalUserRank";
    public const string RelativeCountryRank = "relativeCountryUserRank";
}
