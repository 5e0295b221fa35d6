/*
 * Plays the attribution service from local data: the listener given to Initialize gets its answers
 * from ConversionData or from ReportAppOpen, while events go to a journal. Initialize has to come
 * before a report, because without a listener the report is dropped silently.
 */
using System.Text.Json;

namespace Numora.StandIns;

/// <summary>Attribution that never leaves the data folder. Unless told otherwise, it finds every installation organic.</summary>
public sealed class LocalAttribution : IAttributionService
{
    private IAttributionListener? _listener;

    public Journal Journal { get; } = new("attribution");

    public string DeviceId => field ??= InstallationId.Named("attribution");

    /// <summary>What is reported when tracking starts; null reports a failure.</summary>
    public string? ConversionData { get; set; } = """{"af_status":"Organic"}""";

    public void Initialize(string devKey, string appId, IAttributionListener listener) => _listener = listener;

    public void SetCustomerUserId(string userId) => Journal.UserId = userId;

    /// <summary>
    /// The listener and ConversionData are read when the posted action runs, not when tracking is
    /// asked for, so a change made in between still counts.
    /// </summary>
    public void StartTracking() => MainThread.Post(() =>
    {
        if (ConversionData is null)
        {
            _listener?.onConversionDataFail("No conversion data");
        }
        else
        {
            _listener?.onConversionDataSuccess(ConversionData);
        }
    });

    /// <summary>Reports that the game was opened through a link; null reports a failure.</summary>
    public void ReportAppOpen(string? attributionData)
    {
        if (attributionData is null)
        {
            _listener?.onAppOpenAttributionFailure("No attribution data");
        }
        else
        {
            _listener?.onAppOpenAttribution(attributionData);
        }
    }

    /// <summary>
    /// Without parameters the entry is still written, with an empty set.
    /// </summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string>? parameters = null) =>
        Journal.Write(name, [.. parameters?.Select(entry => (entry.Key, (object)entry.Value)) ?? []]);

    public IReadOnlyDictionary<string, object?> ToMap(string data)
    {
        try
        {
            // Only strings are unwrapped; everything else stays a JsonElement, even a JSON null.
            // From {"a":"x","b":1} come the string "x" and an element holding the number 1. The
            // bare text "null" deserializes to null and gives an empty map.
            return (JsonSerializer.Deserialize(data, PlainJson.Default.DictionaryStringJsonElement) ?? []).ToDictionary(
                entry => entry.Key,
                object? (entry) => entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() : entry.Value);
        }
        catch (JsonException exception)
        {
            throw new FormatException("The attribution data is not a JSON object.", exception);
        }
    }

    public void Trace(string source, string text) => Log.Info($"Attribution {source}: {text}");
}
