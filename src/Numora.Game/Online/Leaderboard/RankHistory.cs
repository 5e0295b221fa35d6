/*
 * Maps a board type to an event name and a preference key through Describe, which both public
 * methods share. saveUserRank stores a rank under that key, and logEvents later reads it back, so
 * a visit reports the rank saved last.
 */
namespace Numora.Game.Online;

/// <summary>The player's last known rank on each board, and the event that reports it with every visit.</summary>
public static class RankHistory
{
    public static void saveUserRank(int rank, int type)
    {
        // The friends board and unknown types have no key, so their rank is not stored; the flush
        // below runs regardless.
        if (Describe(type).Key is { } key)
        {
            PreferenceStore.SetInt(key, rank);
        }

        PreferenceStore.Flush();
    }

    public static void logEvents(int type, bool fromHome)
    {
        // An unknown type has no event name and sends nothing.
        if (Describe(type) is ({ } name, var key))
        {
            // Without a stored rank to report, the friends board sends the number of friends.
            int value = key is null ? AppManager.instance.getFriendsCount() : PreferenceStore.GetInt(key);
            string origin = fromHome ? "home" : "GP";
            AppManager.instance.SendProfileEvent("LB", ("dis", name), ("val", value.ToText()), ("val2", origin));
        }
    }

    private static (string? EventName, string? Key) Describe(int type) => type switch
    {
        LeaderBoardTypes.GROUP => ("leagueTop100", PrefKeys.GroupRank),
        LeaderBoardTypes.GLOBAL => ("globalTop100", PrefKeys.GlobalRank),
        LeaderBoardTypes.COUNTRY => ("countryTop100", PrefKeys.CountryRank),
        LeaderBoardTypes.FRIENDS => ("friends", null),
        LeaderBoardTypes.RELATIVE_GROUP => ("league", PrefKeys.RelativeGroupRank),
        LeaderBoardTypes.RELATIVE_GLOBAL => ("global", PrefKeys.RelativeGlobalRank),
        LeaderBoardTypes.RELATIVE_COUNTRY => ("country", PrefKeys.RelativeCountryRank),
        _ => (null, null),
    };
}
