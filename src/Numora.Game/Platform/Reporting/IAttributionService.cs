namespace Numora.Game.Platform;

/// <summary>The install-attribution service. It takes events at any time, also before it has been started.</summary>
public interface IAttributionService
{
    string DeviceId { get; }

    void Initialize(string devKey, string appId, IAttributionListener listener);

    void SetCustomerUserId(string userId);

    void StartTracking();

    void SendEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);

    /// <summary>Turns the text of a callback into its entries. Throws <see cref="FormatException"/> when it holds none.</summary>
    IReadOnlyDictionary<string, object?> ToMap(string data);

    /// <summary>Writes to the service's own log.</summary>
    void Trace(string source, string text);
}

/// <summary>Learns where the installation, or this opening of the game, came from.</summary>
public interface IAttributionListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
