namespace Numora.Game.Core;

// What is booked and reported when the game's highest block changes.
public sealed partial class AppManager
{
    /// <summary>Records <paramref name="newExp"/> as the highest block of this game, and of all time when it is.</summary>
    public void NewBlockUnlocked(int newExp)
    {
        UserProfile profile = Globals.userProfile;
        int[] newInThisGame = ExponentsReached(profile.exp, newExp);
        int[] newRecords = ExponentsReached(profile.maxExp, newExp);

        profile.exp = Globals.userSession.minLvl = newExp;
        PreferenceStore.SetInt(PrefKeys.BlocksOpened, PreferenceStore.GetInt(PrefKeys.BlocksOpened) + 1);
        if (newExp > profile.maxExp)
        {
            profile.maxExp = Globals.userSession.maxLvl = newExp;
        }

        foreach (int exp in newRecords.Where(doLogEventForBlock))
        {
            logAnalyticsEvents("Block_Open_" + AbbreviationUtility.AbbreviateNumberForEvents(Math.Pow(2, exp)), true);
        }

        foreach (int exp in newRecords)
        {
            var parameters = new Dictionary<string, string> { ["af_level"] = exp.ToText(), ["af_score"] = profile.score };
            Report(() => PlatformServices.Attribution.SendEvent("af_level_achieved", parameters));
        }

        foreach (int exp in newInThisGame)
        {
            SendProfileEvent("Block_Open", ("lvl", exp.ToText()));
        }
    }

    /// <summary>Whether the block of this exponent is worth an event of its own.</summary>
    public bool doLogEventForBlock(int val) => UIGlobals.evt_blocksExp_Attr.Contains(val) || val % 10 == 0;

    /// <summary>
    /// A merge can skip one value, which then counts as reached too. Longer jumps are start blocks, and do not.
    /// </summary>
    private static int[] ExponentsReached(int from, int to) => (to - from) switch
    {
        <= 0 => [],
        2 => [to - 1, to],
        _ => [to],
    };
}
