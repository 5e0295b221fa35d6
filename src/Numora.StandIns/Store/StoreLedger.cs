using System.Text.Json;

namespace Numora.StandIns;

/// <summary>What the test store remembers from run to run: what is owned, and what has not been delivered yet.</summary>
public sealed class StoreLedger
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };

    public HashSet<string> Owned { get; init; } = [];

    public List<StorePurchase> Unfinished { get; init; } = [];

    public Dictionary<string, SubscriptionDetails> Subscriptions { get; init; } = [];

    private static string FilePath => DataFolder.PathOf("store.json");

    public static StoreLedger Load()
    {
        try
        {
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize<StoreLedger>(File.ReadAllText(FilePath), Format) ?? new()
                : new();
        }
        catch (JsonException)
        {
            Log.Warning($"The test store's ledger is damaged; it is kept as {SafeFile.SetAside(FilePath)}");
            return new StoreLedger();
        }
    }

    public void Save() => SafeFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(this, Format));
}
