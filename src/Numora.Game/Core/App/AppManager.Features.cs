namespace Numora.Game.Core;

// The gates over the feature rows, and the developer gate.
public sealed partial class AppManager
{
    public FeaturesConfig? GetFeaturesConfig(int type) => DatabaseManager.instance.GetFeaturesConfig(type);

    /// <summary>Whether the feature is switched on and its activation date has passed.</summary>
    public bool isFeatureAvailable(int type) => GetFeaturesConfig(type) is { status: > 0 } row && Clock.Now > row.actDt;

    /// <summary>Whether the periodic server call of this feature is due. Saying yes starts its next interval.</summary>
    public bool doCallAPI(int fcType)
    {
        if (GetFeaturesConfig(fcType) is not { } row)
        {
            // Only a configuration fetch can bring a missing row back.
            return fcType == FeaturesTypes.FeaturesConfig;
        }

        DateTime now = Clock.Now;
        if (row.status != Status.YES || (now - row.dt).TotalMinutes <= row.IntTag(1) || !Utillites.isInternetAvailable())
        {
            return false;
        }

        row.dt = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        DatabaseManager.instance.TryWrite(() => DatabaseManager.instance.SaveFeaturesConfig(row));
        return true;
    }

    /// <summary>Whether the player is one of the configured developers, for whom the log is switched on.</summary>
    public bool isDeveloper()
    {
        bool isListed = Globals.HasProfile && (IsListed(Globals.userProfile.userId) || IsListed(Globals.userProfile.facebookId));
        Log.Enabled |= isListed;
        return isListed;

        static bool IsListed(string? id) => !string.IsNullOrEmpty(id) && UIGlobals.developerIds.Contains(id);
    }
}
