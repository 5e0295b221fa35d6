/*
 * Names the entries for the interstitial check and the delivered transactions.
 */
namespace Numora.Game.Core;

public static partial class PrefKeys
{
    public const string LastInterstitialCheck = "lastINTCheckDt";
    public const string DeliveredTransactions = "deliveredTransactions";
}
