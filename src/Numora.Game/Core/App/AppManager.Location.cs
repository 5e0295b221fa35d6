namespace Numora.Game.Core;

// Finding out the player's country, which decides the flag on the leaderboards and the privacy rules.
public sealed partial class AppManager
{
    /// <summary>Asks the location service that the feature row names. A relative address lies on the game server.</summary>
    public void getIPLocation()
    {
        if (IsPlayerForgotten || GetFeaturesConfig(FeaturesTypes.IPBasedLocation) is not { tag1: var address })
        {
            return;
        }

        Log.Info("URL: " + address);
        Web.GetText(
            address.Contains("://") ? address : Deployment.Current.OnServer(address.TrimStart('/')), getIPLocationCallback);
    }

    /// <summary>Stores the country that the service names. Any other reply leaves the profile as it was.</summary>
    public void getIPLocationCallback(string? response)
    {
        if (Json.TryRead<LocationReply>(response)?.geolocation_data is not { country_name: { Length: > 0 } country } place)
        {
            Log.Warning(response is null ? "Ip Response is NULL " : "J is NULL ");
            return;
        }

        Log.Info("Country: " + country);
        if ((Globals.userProfile ?? DatabaseManager.instance.GetUserProfile()) is { } profile)
        {
            // The country board is chosen by it, so the server must hear it even right after another upload.
            profile.country = country;
            SaveAndReport(profile);
        }

        if (country == "United States")
        {
            Log.Info("State: " + place.region_name);
            if (place.region_name == "California")
            {
                PreferenceStore.SetInt(PrefKeys.Ccpa, Status.YES);
            }
        }
    }

    private void LocateIfUnknown()
    {
        if (Globals.userProfile.country == BaseProfile.UnknownCountry && Utillites.isInternetAvailable())
        {
            getIPLocation();
        }
    }

    internal sealed record LocationReply(Place? geolocation_data);

    internal sealed record Place(string? country_name, string? region_name);
}
