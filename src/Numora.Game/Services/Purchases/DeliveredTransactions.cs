namespace Numora.Game.Services;

/// <summary>The latest transactions that were delivered. A store that missed their finish reports them again.</summary>
internal static class DeliveredTransactions
{
    private const int Capacity = 50;

    private static List<string> Ids =>
        Json.TryRead<List<string>>(PreferenceStore.GetString(PrefKeys.DeliveredTransactions)) ?? [];

    public static bool Contains(string transactionId) => Ids.Contains(transactionId);

    public static void Add(string transactionId)
    {
        PreferenceStore.SetString(PrefKeys.DeliveredTransactions, Json.Write(Ids.Append(transactionId).TakeLast(Capacity)));
        PreferenceStore.Flush();
    }
}
