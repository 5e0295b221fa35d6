/*
 * Connects the game to the attribution service and copies the origin it reports into the player's
 * profile. ApplovinManager calls init once the ad service has started; init registers this object
 * as the listener, and the answers arrive through the four handlers. Both success handlers go
 * through Receive, which parses the data and updates the profile, while failures are only traced.
 */
namespace Numora.Game.Services;

/// <summary>Starts the install-attribution service and writes into the profile where the player came from.</summary>
public sealed class AppsFlyerInit : IAttributionListener
{
    private const string Organic = "Organic";

    public static AppsFlyerInit instance => Singletons.GetOrCreate(static () => new AppsFlyerInit());

    private static IAttributionService Service => PlatformServices.Attribution;

    public void init()
    {
        Service.Initialize(Constants.appsFlyerDevKey, appId: "", this);
        // Set before StartTracking, so that tracking begins with the player's id already known.
        Service.SetCustomerUserId(Globals.userProfile.userId);
        Service.StartTracking();
    }

    public void onConversionDataSuccess(string conversionData) =>
        Receive(nameof(onConversionDataSuccess), conversionData, "User App Conversion Attribution Details, Network: ");

    public void onAppOpenAttribution(string attributionData) =>
        Receive(nameof(onAppOpenAttribution), attributionData, "User App Open Attribution Details, Network: ");

    public void onConversionDataFail(string error) => Service.Trace(nameof(onConversionDataFail), error);

    public void onAppOpenAttributionFailure(string error) => Service.Trace(nameof(onAppOpenAttributionFailure), error);

    private static void Receive(string handler, string data, string summary)
    {
        Log.Info(data);
        Service.Trace(handler, data);
        UserProfile profile = Globals.userProfile;
        // ReadOrigin yields all three values before any is assigned, so bad data leaves the
        // profile as it was and the update below is skipped.
        try
        {
            (profile.network, profile.campaign, profile.siteId) = ReadOrigin(Service.ToMap(data), profile);
        }
        catch (FormatException exception)
        {
            Log.Warning(exception.ToString());
            return;
        }

        profile.afId = Service.DeviceId;
        AppManager.instance.updateUserProfile(profile, true);
        Log.Info($"{summary}{profile.network}, Campaign: {profile.campaign}, Site Id: {profile.siteId}");
    }

    /// <summary>What the entries leave out stays as <paramref name="known"/> has it.</summary>
    private static (string Network, string Campaign, string SiteId) ReadOrigin(
        IReadOnlyDictionary<string, object?> entries, UserProfile known)
    {
        // The status entry is required: it has no fallback, so its absence throws. An organic
        // install blanks campaign and site id instead of keeping the known ones.
        return Text("af_status") == Organic
            ? (Organic, "", "")
            : (Text("media_source", known.network), Text("campaign", known.campaign), Text("af_siteid", known.siteId));

        // The fallback serves only for a missing key. A key that is present but holds null or a
        // number throws, as does a fallback that is itself null.
        string Text(string key, string? whenAbsent = null) =>
            entries.GetValueOrDefault(key, whenAbsent) as string ?? throw new FormatException($"\"{key}\" holds no text.");
    }
}
