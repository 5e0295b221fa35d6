/*
 * Keeps the test store's purchases in one JSON file in the data folder. LocalStore loads the
 * ledger on first use, changes its collections directly and calls Save after each change.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Numora.StandIns;

/// <summary>What the test store remembers from run to run: what is owned, and what has not been delivered yet.</summary>
public sealed partial class StoreLedger
{
    public HashSet<string> Owned { get; set; } = [];

    /// <summary>
    /// A purchase stays here until the game finishes it, and is handed over again at each
    /// successful start.
    /// </summary>
    public List<StorePurchase> Unfinished { get; set; } = [];

    public Dictionary<string, SubscriptionDetails> Subscriptions { get; set; } = [];

    private static string FilePath => DataFolder.PathOf("store.json");

    public static StoreLedger Load()
    {
        // Only malformed JSON leads to setting the file aside and starting empty; a failure to
        // read the disk reaches the caller.
        try
        {
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize(File.ReadAllText(FilePath), LedgerFormat.Default.StoreLedger) ?? new()
                : new();
        }
        catch (JsonException)
        {
            Log.Warning($"The test store's ledger is damaged; it is kept as {SafeFile.SetAside(FilePath)}");
            return new StoreLedger();
        }
    }

    /// <summary>
    /// Disk failures pass through to LocalStore.Record, which then reloads the ledger to drop the
    /// unsaved change.
    /// </summary>
    public void Save() => SafeFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(this, LedgerFormat.Default.StoreLedger));

    [JsonSourceGenerationOptions(JsonSerializerDefaults.Web, RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(StoreLedger))]
    private sealed partial class LedgerFormat : JsonSerializerContext;
}
